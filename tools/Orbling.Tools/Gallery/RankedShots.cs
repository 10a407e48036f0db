/*
 * Lists the shots of ranked play, from the locked gate through a match to the end of a season.
 * Newcomer and Regular are the two usual starting points, the second with a fixed score. Most
 * steps go on from OpenRanked, and the season shots share SeasonEnd, each going further through
 * the panels that it opens.
 */
namespace Orbling.Tools;

/// <summary>The screens of ranked play.</summary>
internal static class RankedShots
{
    /// <summary>
    /// One score for each Regular shot, so that the standings, matches and season rewards show the
    /// same player.
    /// </summary>
    private const int Points = 1240;

    public static IEnumerable<Shot> All =>
    [
        new("ranked-gate-locked", setup => TestGame.AtHome(new HomeProfile { PlayerLevel = 4 }, setup), OpenGateWithAdOffer),
        new("ranked-gate-open", Newcomer, _ => PvPLockPanel.Instance.SetUp(newSeason: false)),
        new("ranked-tutorial", Newcomer, game => game.Tap("Ranked").Wait(4)),
        new("ranked-tutorial-match", Newcomer, game => game.OpenRanked()),
        new("ranked-players", Regular, game => game.OpenRanked()),
        new("ranked-countries", Regular, game => game.OpenRanked().Tap("Countries").Wait(0.5f)),
        new("ranked-no-server", setup => Regular(WithoutServer(setup)), game => game.Tap("Ranked").Wait(1)),
        new("ranked-rewards", Regular, game => game.OpenRanked().Tap("Rewards")),
        new("ranked-searching", Regular, game => game.OpenRanked().Tap("Match").Wait(0.45f)),
        new("ranked-versus", Regular, game => game.OpenRanked().Tap("Match").Wait(2.6f)),
        new("ranked-victory", Regular, game => game.OpenRanked().StartMatch().EndMatch(won: true)),
        new("ranked-defeat", Regular, game => game.OpenRanked().StartMatch().EndMatch(won: false)),
        new("ranked-season-player", Regular, game => SeasonEnd(game).Wait(1.5f)),
        new("ranked-season-country", Regular, game => SeasonEnd(game).Tap("Next").Wait(1.5f)),
        new("ranked-season-new", Regular, game => SeasonEnd(game).TakeSeasonRewards()),
    ];

    private static TestGame Newcomer(GameSetup setup) => TestGame.AtHome(TestGame.Challenger, setup);

    private static TestGame Regular(GameSetup setup) => TestGame.WithPoints(Points, setup);

    /// <summary>The season that the player's points were won in comes to its end while the game is shut.</summary>
    private static TestGame SeasonEnd(TestGame game)
    {
        // OpenRanked runs before the argument is worked out, so TimeLeft is read with ranked play
        // already open. The extra minute lands past the end of the season, not on it: with two
        // hours left, the game stays shut for two hours and one minute.
        game.OpenRanked().Restart(PVPManager.Instance.TimeLeft + TimeSpan.FromMinutes(1));
        // Returns with the reward panel up, which the callers need before they tap Next or take
        // the rewards.
        return game.WaitFor<RewardPvpPanel>();
    }

    /// <summary>
    /// Points the scores at a port on the local machine, so the shot does not depend on a real
    /// server. Settings is replaced as a whole, and anything else that the launch had set there
    /// falls back to its default.
    /// </summary>
    private static GameSetup WithoutServer(GameSetup setup) =>
        setup with { Launch = setup.Launch with { Settings = new GameSettings { ScoreServer = new Uri("http://127.0.0.1:9/") } } };

    private static void OpenGateWithAdOffer(TestGame game)
    {
        // Has to be stored before the tap, since the tap is what opens the gate.
        Prefs.SetString("Mode_PvP2", "6,1,0");
        game.Tap("Ranked");
    }
}
