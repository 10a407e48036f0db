namespace Orbling.Game;

/// <summary>The food that units are paid with. It starts at nothing in every battle and trickles in up to a cap.</summary>
public sealed class FoodManager : Singleton<FoodManager>
{
    private const double TickSeconds = 0.1;
    private const int CheatFood = 9999999, CheatSpeed = 1000;

    /// <summary>The first battle's tutorial does not wait for the food of its upgrade step: the one amount jumps to the other.</summary>
    private const int TutorialHurryFrom = 25, TutorialHurryTo = 50;

    private readonly FoodProductionInfo[] levels = Content.Load<FoodProduction>("battle/food").foodProductionInfo;
    private float foodGenerateSpeed, speedAddFromUpgrade, maxFoodAddFromUpgrade;

    /// <summary>A food level was bought.</summary>
    public event Action? Upgraded;

    public float currentFood { get; set; }
    public int maxFood { get; set; }

    /// <summary>From 0.</summary>
    public int currentFoodLevel { get; private set; }

    /// <summary>The food as a counter shows it.</summary>
    public int RoundedFood => (int)MathF.Round(currentFood, MidpointRounding.AwayFromZero);

    public int UpgradePrice => (currentFoodLevel + 1) * UpgradeManager.Instance.GetFeeUp();

    public bool IsAtTopLevel => currentFoodLevel == levels.Length - 1;

    public void Setup(int startFood)
    {
        StopRoutines();
        var cheats = GameManager.CheatEnable;
        speedAddFromUpgrade = UpgradeManager.Instance.GetMoneyIncome();
        maxFoodAddFromUpgrade = cheats ? CheatFood : UpgradeManager.Instance.GetMoneyWallet();
        Reach(0);
        currentFood = startFood;
        if (cheats) (currentFood, maxFood, foodGenerateSpeed) = (CheatFood, CheatFood, CheatSpeed);
        Run(Income());
    }

    /// <summary>A reward, as far as there is room for it.</summary>
    public void AddFood(int add) => currentFood = Math.Min(currentFood + add, maxFood);

    /// <summary>Pays if there is enough.</summary>
    public bool ReduceFood(int food)
    {
        if (currentFood < food) return false;
        currentFood -= food;
        return true;
    }

    public void UpgradeFood()
    {
        if (IsAtTopLevel || !ReduceFood(UpgradePrice)) return;
        Reach(currentFoodLevel + 1);
        Upgraded?.Invoke();
    }

    private void Reach(int level)
    {
        (currentFoodLevel, foodGenerateSpeed) = (level, levels[level].foodSpeed);
        maxFood = (int)((maxFoodAddFromUpgrade + 1) * levels[level].maxFood);
    }

    // A wait ends with a frame, and so too late at the higher speeds; counted from one to the next, up to a fifth of the food would be lost.
    private IEnumerable<Wait> Income()
    {
        for (var next = Time.Now + TickSeconds; ; next += TickSeconds)
        {
            AddFood();
            yield return Wait.Seconds((float)(next - Time.Now));
        }
    }

    private void AddFood()
    {
        if (currentFood < maxFood) currentFood += foodGenerateSpeed * (speedAddFromUpgrade + 1) * (float)TickSeconds * BoosterManager.moneyArgs;
        else currentFood = maxFood;

        if (TutorialController.Instance.tut3Step3 && currentFood >= TutorialHurryFrom && GameManager.IsFirstLevel) currentFood = TutorialHurryTo;
    }
}
