/*
 * Sells food levels during a battle and takes part in the first battle's lesson. Update checks
 * each frame whether the next level can be paid for, and starts the lesson when it is due. A click
 * completes the lesson step if it is under way, has FoodManager make the upgrade, and then redraws
 * level and price.
 */
namespace Orbling.Game;

/// <summary>Buys the next food level.</summary>
public sealed class FoodUpgradeButton : Button
{
    /// <summary>The food at which the first battle stops to point this button out.</summary>
    private const int LessonFood = 50;

    private readonly Label level = Kit.SmallCaption();
    private readonly PriceTag price = new();
    private readonly Motion eager = Motion.Bob(new Vector2(0, -7), 0.7f);

    public FoodUpgradeButton() : base(Styles.Raised(Tone.Green))
    {
        Clicked += UpgradeFoodSpeed;
        this.Named("UpgradeFood").Sized(152, 122).Padded(10, 8, 10, 12).With(
            Column(gap: 0,
                Row(gap: 0, Kit.Icon("icons/food", 50), Kit.Icon("icons/upgrade", 36).With(eager)),
                level.Sized(128, 24),
                price));
    }

    protected override void OnEnable() => ShowLevel();

    protected override void Update()
    {
        var (food, tutorial) = (FoodManager.Instance, TutorialController.Instance);
        // One condition drives both the bobbing arrow and the button, so it moves exactly when it
        // can be pressed.
        eager.Enabled = Interactable = !food.IsAtTopLevel && food.currentFood >= food.UpgradePrice;
        var isLessonDue = food.currentFood >= LessonFood && !tutorial.tut3Step4 && TutorialController.IsFirstBattleLesson;
        // A lesson that is due but may not interrupt yet is not lost, as the next frame asks
        // again.
        if (isLessonDue && TutorialController.MayInterrupt) tutorial.Tut3Step4();
    }

    private void ShowLevel()
    {
        var food = FoodManager.Instance;
        price.Show("icons/food", $"{food.UpgradePrice}");
        price.IsActive = !food.IsAtTopLevel;
        // Levels are stored from 0 and shown from 1, so a stored 2 reads as 3.
        level.Localize(food.IsAtTopLevel ? "/Battle/FoodMax" : "/Battle/FoodLevel", food.currentFoodLevel + 1);
    }

    private void UpgradeFoodSpeed()
    {
        var tutorial = TutorialController.Instance;
        if (tutorial.tut3Step4) tutorial.CompleteStep(() => tutorial.tut3Step3 = false);
        this.Squeeze();
        FoodManager.Instance.UpgradeFood();
        // Must follow the upgrade, or the button would go on showing the old level and price.
        ShowLevel();
        SoundController.Instance.PlaySoundEffect(SFX_2.UpgradeInplay);
    }
}
