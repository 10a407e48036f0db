namespace Orbling.Tests.Pvp;

public sealed class SeasonTests
{
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    private static (int Elixir, int Tornadoes) Holdings => (PrefInfo.TotalElixir(), PrefInfo.NumBooster((int)Booster.Tornado));

    [Fact]
    public void The_champion_is_paid_exactly_once_wherever_the_game_is_quit()
    {
        using var game = TestGame.WithPoints(50_000, WithoutGifts(new GameSetup())).OpenRanked();
        var season = PVPManager.Instance.seasonID;

        // Killed while the popup only waits, and again on its first page.
        ((HeadlessHost)game).Restart(Week);
        game.WaitUntil(() => OwedSeasons.Any);
        Assert.Equal((0, 0, false), (UserData.SCORE, PrefInfo.TotalElixir(), OwedSeasons.isClaimedRewardSeason(season)));
        game.Restart(killed: true).WaitFor<RewardPvpPanel>();
        Assert.True(game.Shows("#1<"));
        game.Restart(killed: true).Wait(3);

        Assert.False(RewardPvpPanel.Instance.IsLive);
        Assert.Equal(Amount(SeasonRules.Table.rewardPlayer[0], TypeGiftDailyReward.Elixir), PrefInfo.TotalElixir());
        Assert.Equal(Amount(SeasonRules.Table.rewardCountry[0], TypeGiftDailyReward.Meteor), PrefInfo.NumBooster((int)Booster.Meteor));
    }

    [Fact]
    public void A_claim_that_failed_holds_up_the_next_match_and_outlives_it()
    {
        using var server = new StubServer();
        server.Answer = path => path.EndsWith("topRankOld") ? """{"success":false}""" : StubServer.NoRows;
        using var game = TestGame.WithPoints(300, WithoutGifts(server.Setup)).Restart(Week).Tap("Ranked").Wait(1);
        Assert.True(game.Shows("score server") && !game.CanTap("Match"));

        server.Answer = _ => StubServer.NoRows;
        game.Tap("Back").OpenRanked().StartMatch().EndMatch(won: false);
        Assert.Equal((PVPManager.Instance.seasonID, (0, 0)), (PVPManager.Instance.JoiningSeason, Holdings));

        // Neither the player nor the country was listed, which is the last tier twice.
        game.Restart().TakeSeasonRewards();
        Assert.True(game.Shows("New season"));
        Assert.Equal((0, Amount(SeasonRules.Table.rewardCountry[^1], TypeGiftDailyReward.Tornado)), Holdings);
        game.OpenRanked();
    }

    [Fact]
    public void The_countdown_runs_on_whatever_the_device_clock_is_set_to()
    {
        using var game = TestGame.WithPoints(0);
        var left = PVPManager.Instance.TimeLeft;
        game.MoveClock(Week);
        game.Wait(3);
        Assert.Equal(3, (left - PVPManager.Instance.TimeLeft).TotalSeconds, tolerance: 0.01);
    }

    /// <summary>The daily gift would pay boosters for the week away.</summary>
    private static GameSetup WithoutGifts(GameSetup setup) => setup with { Profile = () => StoredDate.Write("LastRewardTime", Clock.Now.AddYears(1)) };

    private static int Amount(PVPReward tier, TypeGiftDailyReward kind) => tier.rewards.Single(reward => reward.rewardType == kind).amount;
}
