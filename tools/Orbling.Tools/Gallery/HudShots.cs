/*
 * Lists the shots of the battle screens, each pairing a name with a setup that starts a game and a
 * step that plays it to the moment to show. The setups layer on one another: Forgetting and
 * Seasoned return a copied GameSetup with one more action on its Profile, and TestGame starts from
 * that copy. Some steps tap like a player, while others open a panel or end the battle directly
 * through the game's singletons.
 */
namespace Orbling.Tools;

/// <summary>The screens around a battle, and its controls.</summary>
internal static class HudShots
{
    /// <summary>
    /// Shared by Seasoned and the row swap lesson; whatever is not set here keeps HomeProfile's
    /// default.
    /// </summary>
    private static readonly HomeProfile Veteran = new() { Level = 9, PlayerLevel = 12 };
    /// <summary>
    /// Spells out an empty start, with no coins and nothing conquered, so that FirstBattle does not
    /// depend on HomeProfile's defaults.
    /// </summary>
    private static readonly HomeProfile Recruit = new() { Level = 1, PlayerLevel = 1, UnitLevel = 1, Coins = 0, Conquered = [] };

    public static IEnumerable<Shot> All =>
    [
        new("hud-versus", TestGame.AtHome, game => game.Tap("Attack").Wait(1)),
        new("hud-start", TestGame.AtHome, game => game.Tap("Attack").Wait(6)),
        new("hud-controls", Seasoned, game => game.FightUntil(() => GameManager.Instance.timeCounting > 50)),
        new("hud-boss-warning", Seasoned, _ => GameUI.Instance.ShowWarningSift()),
        new("hud-tip-strip", Seasoned, game =>
        {
            MasterControl.Instance.ShowBanner();
            game.Wait(5);
        }),
        new("hud-pause", TestGame.InBattle, game => game.Tap("Pause")),
        new("hud-pause-debug", setup => TestGame.InBattle(setup with { Launch = setup.Launch with { BuildMode = AdsState.UnlockAll } }), game => game.Tap("Pause")),
        new("hud-lesson-base", FirstBattle, game => game.Wait(4.5f)),
        new("hud-lesson-spawn", FirstBattle, game => game.FightUntil<GameUI>()),
        new("hud-lesson-food", FirstBattle, game => game.FightUntil(() => GameUI.Instance.FoodUpgrade.IsLifted)),
        new("hud-lesson-skill", FirstBattle, game => game.FightUntil(() => GameUI.Instance.Skill.IsLifted).Wait(0.5f)),
        new("hud-lesson-booster", setup => TestGame.InBattle(Forgetting(Tutorial.Tornado, setup)), _ => TutorialController.Instance.Tut7Step1()),
        new("hud-lesson-swap", setup => TestGame.InBattle(Veteran, Forgetting(Tutorial.RowSwap, setup)), game => game.SwipeRows().Wait(0.5f)),
        new("hud-victory", TestGame.InBattle, game => End<ResultPanel>(game, InfomationDebugger.WinShift)),
        new("hud-defeat", TestGame.InBattle, game => End<ResultPanelFail>(game, InfomationDebugger.LoseShift)),
    ];

    /// <summary>
    /// The boosters are added by an action appended to Profile, so it runs after those already
    /// there, and the caller's setup stays as it was.
    /// </summary>
    private static TestGame Seasoned(GameSetup setup) =>
        TestGame.InBattle(Veteran, setup with { Profile = setup.Profile + (() => PrefInfo.AddNumBooster((int)Booster.Tornado, 3)) });

    private static TestGame FirstBattle(GameSetup setup) => TestGame.AtHome(Recruit, Forgetting(Tutorial.FirstBattle, setup)).Tap("Attack");

    /// <summary>
    /// Deleting the key has to come last in Profile, or an earlier action that marks the tutorial
    /// as passed would win. The number is part of the key: tutorial 7 would delete TutPassed_7.
    /// </summary>
    private static GameSetup Forgetting(int tutorial, GameSetup setup) => setup with { Profile = setup.Profile + (() => Prefs.Delete($"TutPassed_{tutorial}")) };

    /// <summary>
    /// T must be the panel that the given outcome opens, ResultPanel for a win and ResultPanelFail
    /// for a loss, because the wait is for that type alone.
    /// </summary>
    private static void End<T>(TestGame game, Action fall) where T : Panel<T>
    {
        fall();
        game.WaitFor<T>().DismissAd().Wait(4);
    }
}
