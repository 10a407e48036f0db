namespace Orbling.Tools;

// Moves in a battle.
public sealed partial class TestGame
{
    /// <summary>How long a person takes between two clicks in a fight, in seconds.</summary>
    private const float Reflex = 0.25f;

    /// <summary>The food levels that are bought before the army, as long as the enemy keeps to its own half.</summary>
    private const int KitchenLevels = 3;

    /// <summary>A lived-in game at the moment when the controls of a classic battle have appeared.</summary>
    public static TestGame InBattle(HomeProfile? profile = null, GameSetup? setup = null)
    {
        var game = AtHome(profile ?? new HomeProfile(), setup);
        return game.Prepare(() => game.Tap("Attack").WaitFor<GameUI>());
    }

    public static TestGame InBattle(GameSetup setup) => InBattle(null, setup);

    /// <summary>Fights, by clicks alone, until a screen has opened, and closes the ad that may come with it.</summary>
    public TestGame FightUntil<T>(float limit = 600) where T : Panel<T> =>
        FightUntil(() => Panel<T>.Instance.IsOpen, limit, typeof(T).Name).Wait(0.3f).DismissAd();

    /// <summary>Follows any tutorial, and otherwise keeps the kitchen growing, the cards busy and the planes in the air.</summary>
    public TestGame FightUntil(Func<bool> condition, float limit = 600, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var giveUpAt = Time.RealNow + limit; !TryWaitUntil(condition, Reflex);)
        {
            if (Time.RealNow > giveUpAt) throw Stuck($"Fought in vain for {what}");
            if (TutorialController.Instance.swapTutRun) SwipeRows().Wait(Reflex);
            else if (BattleChoices().Select(ReachOf).FirstOrDefault(point => point is not null) is { } point) Tap(point);
        }

        return this;
    }

    public TestGame SwipeRows()
    {
        Drag(Viewport.Size / 2, Viewport.Size / 2 - new Vector2(0, 120));
        return this;
    }

    /// <summary>The controls worth a click, the best first.</summary>
    private static IEnumerable<Widget> BattleChoices()
    {
        var (hud, tutorial) = (GameUI.Instance, TutorialController.Instance);
        if (tutorial.tutorialOnRun) return tutorial.Spotlight.FindAll<Button>().Concat(hud.FindAll<Button>().Where(button => button.IsLifted));

        var (battle, food) = (GameManager.Instance, FoodManager.Instance);
        var threats = battle.enemiesUnit.Count(enemy => enemy.X < 0);
        Widget[] strike = threats > 0 ? [hud.Skill] : [];
        if (threats == 0 && food.currentFoodLevel < KitchenLevels && food.UpgradePrice <= food.maxFood) return [hud.FoodUpgrade];

        // Taking the cards in turn gives a mixed army; the cheapest would otherwise eat all the food.
        var cards = hud.Rows.Buttons
            .Where(card => card.IsInFront && SpawnUnitButton.LevelOf(card.id) > 0 && UnitStats.Table.stats[card.id].cost <= food.maxFood).ToList();
        if (cards.Count == 0) return [hud.FoodUpgrade];
        var next = cards[battle.summonedUnit % cards.Count];
        return [.. strike, next, .. next.isOnCoolDown ? cards : []];
    }
}
