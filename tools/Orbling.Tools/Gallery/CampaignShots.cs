/*
 * Lists the gallery's pictures of the campaign, from its locked gate to the result of a battle.
 * Newcomer starts with an army and no chapters set, and After starts with a given number won. The
 * small extension methods then prepare jobs or end a battle, and return the game where more taps
 * are to follow.
 */
namespace Orbling.Tools;

internal static class CampaignShots
{
    /// <summary>
    /// The count given to After selects the scenery: the roadwork and night screens differ from
    /// each other only by 57 and 112. AtWork precedes OpenCampaign in the chains, so the screen
    /// opens with the jobs already running.
    /// </summary>
    public static IEnumerable<Shot> All =>
    [
        new("campaign-gate-locked", setup => TestGame.AtHome(setup), game =>
        {
            // The saved mode is overwritten after the game has reached home and before the tap
            // that opens the gate.
            Prefs.SetString("Mode_Campaign", "8,1,0");
            game.Tap("Campaign").Wait(1);
        }),
        new("campaign-gate-open", Newcomer, game => game.Do(CampaignLockPanel.Instance.SetUp).Wait(1)),
        new("campaign-help", Newcomer, game => game.Tap("Campaign").Wait(3.5f)),
        new("campaign-maps-tutorial", Newcomer, game => game.Tap("Campaign").Tap("Ok").Wait(1.5f)),
        new("campaign-tutorial-battle", Newcomer, game => game.OpenCampaign().Wait(1)),
        new("campaign-tutorial-mine", After(1), game => game.Do(() => Prefs.Delete("CampaignPanel_ShowTut1")).OpenCampaign().Wait(1)),
        new("campaign-screen", After(12), game => game.AtWork().OpenCampaign()),
        new("campaign-screen-roadwork", After(57), game => game.OpenCampaign()),
        new("campaign-screen-night", After(112), game => game.OpenCampaign()),
        new("campaign-maps", After(53), game => game.OpenCampaign().Tap("Maps").Wait(1)),
        new("campaign-maps-last", After(34), game => game.OpenCampaign().Tap("Maps").Wait(1)),
        new("campaign-set-up", After(16), game => game.OpenCampaign().TapIn("LeakyPipeline", "Mine").Tap("PickAxe2").Tap("Boooster1")),
        new("campaign-job", After(12), game => game.AtWork().OpenCampaign().TapIn("TownFountain", "Progress")),
        new("campaign-claim", After(12), game => game.AtWork().OpenCampaign().Tap("Claim")),
        new("campaign-jobs", After(12), game => game.AtWork().OpenCampaign().Tap("Jobs")),
        new("campaign-jobs-none", After(3), game => game.OpenCampaign().Tap("Jobs")),
        new("campaign-victory", After(12), game => game.Result(won: true)),
        new("campaign-defeat", After(25), game => game.Result(won: false)),
    ];

    private static TestGame Newcomer(GameSetup setup) => TestGame.WithArmy(setup);

    /// <summary>
    /// Returns a starter and not a game, so the count is fixed in the list while the game is made
    /// when the shot is taken.
    /// </summary>
    private static Func<GameSetup, TestGame> After(int chaptersWon) => setup => TestGame.WithCampaign(chaptersWon, setup);

    /// <summary>
    /// Lets a bare action stand in the middle of a chain of taps.
    /// </summary>
    private static TestGame Do(this TestGame game, Action step)
    {
        step();
        return game;
    }

    /// <summary>Three jobs, of which one is done.</summary>
    private static TestGame AtWork(this TestGame game)
    {
        // This and the lands below belong to the running game, so the method must come after the
        // start.
        MinningProfile.GetData().bonusSlot = 2;
        CampaignManager.lands[1].SetMinning(new MinningWork(speed: 1.25f).StartedNow(TimeSpan.FromHours(4.8)));
        CampaignManager.lands[2].SetMinning(new MinningWork(x2Elixir: true, x2DropRate: true, minningData: "5_1").StartedNow(TimeSpan.FromHours(6)));
        CampaignManager.lands[3].SetMinning(new MinningWork(x2Gold: true).StartedNow(TimeSpan.FromHours(2)));
        // With 3.4 hours gone, the job of 2 hours is finished, and those of 4.8 and 6 have 1.4 and
        // 2.6 left. The claim shot depends on that finished one, so keep the time passed above 2
        // hours and below 4.8.
        return game.PassTime(TimeSpan.FromHours(3.4));
    }

    private static void Result(this TestGame game, bool won)
    {
        game.OnTheLane(PlayingMode.Campaign);
        // The losing side's tower is the one brought down: the enemy's for a victory, the player's
        // for a defeat.
        GameManager.Instance.TowerOf(won ? Side.Enemy : Side.Player).DieNow();
        // The ad is dismissed only after the panel has come, and the wait then lets the panel play
        // out.
        game.WaitFor<ResultCampaignPanel>().DismissAd().Wait(4);
    }
}
