/*
 * Lists the shots of the puzzle game's menus and the panels that open from them. A shot starts
 * either from LivedIn, a save with progress and supplies, or from TestGame.AtPuzzleMenu without
 * those additions, and then mostly taps its way to the screen by control name. Screens that take
 * more than taps have their own helpers: LoseEveryLife plays until the lives run out, and Promote
 * moves the clock.
 */
namespace Orbling.Tools;

internal static class PuzzleMenuShots
{
    public static IEnumerable<Shot> All =>
    [
        new("menu-new-player", TestGame.AtPuzzleMenu, _ => { }),
        new("menu-home", LivedIn, _ => { }),
        new("menu-levels", LivedIn, game => game.Tap("Levels")),
        new("menu-lives", LivedIn, game => game.Tap("Lives")),
        new("menu-lives-full", TestGame.AtPuzzleMenu, game => game.Tap("Lives")),
        new("menu-lives-lost", LivedIn, LoseEveryLife),
        new("menu-challenge-levels", LivedIn, game => game.Tap("Challenge1")),
        new("menu-challenge-new", LivedIn, game => game.Tap("Challenge3").Wait(1)),
        new("menu-challenge-done", LivedIn, _ => FinishChallengePanel.Instance.SetUp(Challenge.All[1])),
        new("menu-shop", LivedIn, game => game.Tap("Shop")),
        new("menu-eraser", LivedIn, game => game.Tap("Eraser")),
        new("menu-pack-locked", TestGame.AtPuzzleMenu, game => game.Tap("Packs").Wait(1)),
        new("menu-pack-soon", setup => TestGame.AtPuzzleMenu(setup with { Profile = setup.Profile + (() => PrefInfo.SetTotalUnlockedLevel(21)) }), _ => { }),
        new("menu-pack", LivedIn, game => game.Tap("Packs").Tap("Unlock").WatchAd().Wait(2)),
        new("menu-promotion", LivedIn, Promote),
        new("menu-gift", LivedIn, game => game.Tap("Gift")),
        new("menu-gift-claimed", LivedIn, game => game.Tap("Gift").Tap("Claim").Wait(0.2f)),
        new("menu-lucky-wheel", LivedIn, game => game.Tap("LuckyWheel")),
        new("menu-lucky-wheel-won", LivedIn, game => game.Tap("LuckyWheel").Tap("FreeSpin").WaitUntil(() => game.CanTap("Double"))),
        new("menu-hint-wheel", LivedIn, game => game.Tap("HintWheel").Tap("FreeSpin").WaitUntil(() => game.CanTap("AdSpin")).Wait(1)),
        new("menu-hint-offer", LivedIn, game => game.Tap("Play").Tap("Hint")),
        new("menu-hint", TestGame.AtPuzzleMenu, game => game.Tap("Play").Tap("Hint").Tap("UseHint")),
        new("menu-controls", LivedIn, game => game.Tap("Play").WaitFor<GameUI>()),
        new("menu-controls-challenge", LivedIn, game => game.Tap("Challenge3").Tap("PlayNow").WaitFor<GameUI>().Wait(1)),
    ];

    /// <summary>
    /// The values are written by one action appended to Profile, so they override what earlier
    /// actions stored under the same keys.
    /// </summary>
    private static TestGame LivedIn(GameSetup setup) => TestGame.AtPuzzleMenu(setup with
    {
        Profile = setup.Profile + (() =>
        {
            PrefInfo.SetTotalUnlockedLevel(56);
            // Progress is kept for each mode. Only the first two challenges get some here, and the
            // call above, without a mode, sets the main levels.
            PrefInfo.SetTotalUnlockedLevel(27, Challenge.All[0].mode);
            PrefInfo.SetTotalUnlockedLevel(9, Challenge.All[1].mode);
            PrefInfo.SetCoin(1650);
            PrefInfo.SetHint(4);
            PrefInfo.SetHeart(3);
            Prefs.SetInt(PrefInfo.CurrentDailyIndexStr, 2);
        }),
    });

    /// <summary>
    /// Ends when the panel for lost lives is live instead of counting to the three that LivedIn
    /// sets, so a change to that number needs no change here. It does rely on that panel opening at
    /// last, as nothing else ends the loop.
    /// </summary>
    private static void LoseEveryLife(TestGame game)
    {
        game.Tap("Play");
        while (!HeartPanel.Instance.IsLive)
        {
            // Waiting for the puzzle in each round makes sure that the loss goes to a board in
            // play, also after the previous round has ended one.
            game.WaitForPuzzle().Board.Map.Lose();
            // Gives the panel time to open before the loop looks for it; without the pause another
            // round could start too early.
            game.Wait(1.5f);
        }

        game.Wait(1);
    }

    private static void Promote(TestGame game)
    {
        // The clock moves first, so the panel is set up when the seven minutes have already
        // passed.
        game.MoveClock(TimeSpan.FromMinutes(7));
        AdInterPanel.Instance.SetUp();
    }
}
