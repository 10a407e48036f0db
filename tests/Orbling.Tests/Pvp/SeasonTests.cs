/*
 * Follows the end of a season from the last standing to the rewards in the player's hands. Restart
 * with a time span brings the game back later, and with killed set it is cut off instead of being
 * closed. The ended season is first noted in OwedSeasons, then RewardPvpPanel shows a page for the
 * player and one for the country. The tests compare the holdings with the reward tables, so a
 * reward that is lost or paid twice shows up as a wrong amount.
 */
namespace Orbling.Tests.Pvp;

public sealed class SeasonTests
{
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    private static (int Elixir, int Tornadoes) Holdings => (PrefInfo.TotalElixir(), PrefInfo.NumBooster((int)Booster.Tornado));

    [Fact]
    public void The_champion_is_paid_exactly_once_wherever_the_game_is_quit()
    {
        using var game = TestGame.WithPoints(50_000, WithoutGifts(new GameSetup())).OpenRanked();
        // Kept from before the restart, since the manager's own seasonID moves on with the new
        // season.
        var season = PVPManager.Instance.seasonID;

        // Killed while the popup only waits, and again on its first page.
        ((HeadlessHost)game).Restart(Week);
        game.WaitUntil(() => OwedSeasons.Any);
        // At this point the score is already reset but nothing is paid, so the stored debt is all
        // that can still bring the reward after a kill.
        Assert.Equal((0, 0, false), (UserData.SCORE, PrefInfo.TotalElixir(), OwedSeasons.isClaimedRewardSeason(season)));
        game.Restart(killed: true).WaitFor<RewardPvpPanel>();
        // The "<" belongs to the markup that follows the number and keeps "#1" from matching "#10"
        // or "#12".
        Assert.True(game.Shows("#1<"));
        game.Restart(killed: true).Wait(3);

        // The popup does not return after a kill on its first page, so by then both rewards must
        // have been paid, including that of the country page, which was not reached.
        Assert.False(RewardPvpPanel.Instance.IsLive);
        Assert.Equal(Amount(SeasonRules.Table.rewardPlayer[0], TypeGiftDailyReward.Elixir), PrefInfo.TotalElixir());
        Assert.Equal(Amount(SeasonRules.Table.rewardCountry[0], TypeGiftDailyReward.Meteor), PrefInfo.NumBooster((int)Booster.Meteor));
    }

    [Fact]
    public void A_claim_that_failed_holds_up_the_next_match_and_outlives_it()
    {
        using var server = new StubServer();
        // One request, the one for the old standings, is refused while the others succeed, so it
        // is the claim that blocks the match and not the board.
        server.Answer = path => path.EndsWith("topRankOld") ? """{"success":false}""" : StubServer.NoRows;
        using var game = TestGame.WithPoints(300, WithoutGifts(server.Setup)).Restart(Week).Tap("Ranked").Wait(1);
        Assert.True(game.Shows("score server") && !game.CanTap("Match"));

        server.Answer = _ => StubServer.NoRows;
        game.Tap("Back").OpenRanked().StartMatch().EndMatch(won: false);
        // The match has joined the new season, yet the old reward is still unpaid and must wait
        // for the next start.
        Assert.Equal((PVPManager.Instance.seasonID, (0, 0)), (PVPManager.Instance.JoiningSeason, Holdings));

        // Neither the player nor the country was listed, which is the last tier twice.
        game.Restart().TakeSeasonRewards();
        Assert.True(game.Shows("New season"));
        // The exact amounts also show that the player's last tier adds neither elixir nor
        // tornadoes to what the country's brings.
        Assert.Equal((0, Amount(SeasonRules.Table.rewardCountry[^1], TypeGiftDailyReward.Tornado)), Holdings);
        game.OpenRanked();
    }

    [Fact]
    public void A_season_ends_on_what_was_reached_in_it_and_a_return_a_day_later_pays_only_what_it_shows()
    {
        using var game = TestGame.WithPoints(56, profile: TestGame.Challenger with { PlayerLevel = 8 }).OpenRanked();
        // Rank and country row are copied before the season ends, because the popup has to show
        // these and not the standings of the new season.
        var (rank, country) = (UserData.Rank, PVPManager.Instance.GetData(Leaderboard.Countries)[PVPManager.Instance.GetRank(Leaderboard.Countries)]);
        var countryRank = 1 + PVPManager.Instance.GetRank(Leaderboard.Countries);
        var coins = CoinManager.Instance.GetCoin();

        // The time left plus a day lands one day into the next season, so a daily gift falls due
        // as well.
        game.Tap("Back").Restart(PVPManager.Instance.TimeLeft + TimeSpan.FromDays(1));
        game.WaitFor<RewardPvpPanel>().WaitUntil(() => game.CanTap("Next"));
        Assert.True(game.Shows($"#{rank}<") && game.Shows("56"), string.Join(" | ", game.Texts));
        // Coins are added up from the visible cards, page by page, so that the balance at the end
        // can be held against what the player was shown.
        var shown = CoinsOnCards(game);
        game.Tap("Next").WaitUntil(() => game.CanTap("Next"));
        Assert.True(game.Shows($"#{countryRank}<") && game.Shows($"{country.score}"), string.Join(" | ", game.Texts));
        shown += CoinsOnCards(game);
        Assert.Equal(Amount(SeasonRules.Table.rewardPlayer.For(rank), TypeGiftDailyReward.Gold)
            + Amount(SeasonRules.Table.rewardCountry.For(countryRank), TypeGiftDailyReward.Gold), shown);

        // The daily gift of the day away comes on a card of its own.
        game.Tap("Next").WaitFor<PvPLockPanel>().Tap("Close").WaitFor<SpinRewardPanel>().Wait(1);
        shown += CoinsOnCards(game);
        game.WaitUntil(() => !SpinRewardPanel.Instance.IsOpen);
        Assert.Equal(coins + shown, CoinManager.Instance.GetCoin());

        game.Restart().Wait(5);
        Assert.False(RewardPvpPanel.Instance.IsOpen || SpinRewardPanel.Instance.IsOpen);
        // One more start must neither open a popup nor change the balance, which rules out a
        // second payment.
        Assert.Equal((coins + shown, 0), (CoinManager.Instance.GetCoin(), UserData.SCORE));
    }

    [Fact]
    public void The_countdown_runs_on_whatever_the_device_clock_is_set_to()
    {
        using var game = TestGame.WithPoints(0);
        var left = PVPManager.Instance.TimeLeft;
        // The device clock jumps a week ahead, but the countdown may lose just the three seconds
        // that really pass.
        game.MoveClock(Week);
        game.Wait(3);
        Assert.Equal(3, (left - PVPManager.Instance.TimeLeft).TotalSeconds, tolerance: 0.01);
    }

    /// <summary>The daily gift would pay boosters for the week away.</summary>
    private static GameSetup WithoutGifts(GameSetup setup) => setup with { Profile = () => StoredDate.Write("LastRewardTime", Clock.Now.AddYears(1)) };

    /// <summary>
    /// Single makes the test fail with an exception if the tier lacks this kind of reward or lists
    /// it twice.
    /// </summary>
    private static int Amount(PVPReward tier, TypeGiftDailyReward kind) => tier.rewards.Single(reward => reward.rewardType == kind).amount;

    private static int CoinsOnCards(TestGame game) => game.Live<RewardCell>().Where(cell => cell.Kind == TypeGiftDailyReward.Gold).Sum(cell => cell.Amount);
}
