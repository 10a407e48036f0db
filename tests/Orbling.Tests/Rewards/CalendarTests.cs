/*
 * Plays the daily reward calendar over simulated days and checks that the gifts gained are exactly
 * those claimed. Restart with a time span moves to a later day, buttons claim the gifts, and
 * Dismiss clears the popup after each. A Holdings object records what the player owns when it is
 * created, so it has to be made before the first claim it should measure.
 */
namespace Orbling.Tests.Rewards;

public sealed class CalendarTests
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>
    /// Days count from 1 and the table from 0, hence the shift by one.
    /// </summary>
    private static SpinReward Gift(int day, int times = 1) => DataDailyReward.detailGiftDailys[day - 1].AsReward(times);

    private static TestGame Dismiss(TestGame game)
    {
        game.WaitFor<PopUpShowGift>().Wait(0.3f);
        // Some popups need their Ok button and others close by themselves; both end with the popup
        // gone, so the next tap does not land on it.
        return (game.CanTap("Ok") ? game.Tap("Ok") : game).WaitUntil(() => !PopUpShowGift.Instance.IsLive);
    }

    [Fact]
    public void Each_day_played_earns_one_gift_and_three_claims_a_present()
    {
        using var game = TestGame.AtHome();
        // Days played count, not days gone by: the start, one day later and three days after that
        // make three gifts. The last restart on the same day adds none.
        game.Restart(Day).Restart(3 * Day).Restart().Tap("Daily");
        var holdings = new Holdings();

        game.Tap("Day4").Tap("Present3");
        Assert.False(PopUpShowGift.Instance.IsLive);
        Dismiss(game.Tap("Claim"));
        Dismiss(game.Tap("ClaimDouble").WatchAd());
        game.Tap("Day1").Tap("Double").WatchAd().Poke("Double").Tap("Day1");
        Dismiss(game.Tap("Present3")).Poke("Present3");
        Dismiss(game.Tap("Reclaim").WatchAd());

        // The repeated presses on Double and Present3 must leave no trace: each gift is gained
        // twice and the present once.
        holdings.AssertGained(Gift(1, 2), Gift(2, 2), Gift(3, 2), DataDailyReward.stageRewards[0].AsGift().AsReward());
        Assert.True(game.Shows("3/30"));
    }

    [Fact]
    public void Every_day_of_a_month_can_be_claimed_twice_over_and_each_present_opens_on_its_day()
    {
        // February of a leap year has 29 days, and the stored count of 29 makes all of them
        // claimable at once.
        using var game = TestGame.AtHome(new GameSetup { Start = new DateTime(2028, 2, 1), Launch = new() { BuildMode = AdsState.UnlockAll } });
        Prefs.SetInt("DailyRewardOrblingCountOnl", 29);
        game.Tap("Daily");
        var holdings = new Holdings();
        var cells = game.Live<ItemDailyGift>().ToList();

        foreach (var cell in cells)
        {
            DailyRewardUI.Instance.ClaimDefault(cell, times: 2);
            var presents = game.Wait(0.5f).Live<StageProgressUI>().Count(stage => stage.Children.Any(part => part is { Name: "Badge", IsActive: true }));
            // Cells are claimed in day order, so after day 7, say, the presents with a day up to 7
            // must carry a badge.
            Assert.Equal(DataDailyReward.stageRewards.Count(stage => stage.day <= cell.day), presents);
        }

        holdings.AssertGained(Enumerable.Range(1, 29).Select(day => Gift(day, times: 2)));
    }

    [Theory]
    [InlineData("2026-01-29", "2026-02-01", "/28")]
    [InlineData("2026-12-29", "2027-01-01", "/30")]
    [InlineData("2026-03-10", "2027-03-20", "/30")]
    public void A_new_month_starts_afresh_and_counts_the_days_before_its_first_opening(DateTime start, DateTime back,
        string barLength)
    {
        using var game = TestGame.AtHome(new GameSetup { Start = start });
        game.Restart(Day).Restart(Day).Tap("Daily");
        ClaimThreeDaysAndThePresent();

        // Three days are played in the new month before the calendar is opened, and they must all
        // count. The bar is as long as the month but stops at 30, so January reads "/30". In the
        // last case the month is March again and just the year differs.
        game.Restart(back - Clock.Today).Restart(Day).Restart(Day).Tap("Daily");
        Assert.True(game.Shows("0" + barLength));
        ClaimThreeDaysAndThePresent();

        void ClaimThreeDaysAndThePresent()
        {
            var holdings = new Holdings();
            foreach (var button in (string[])["Claim", "Claim", "Claim", "Present3"]) Dismiss(game.Tap(button));
            holdings.AssertGained(Gift(1), Gift(2), Gift(3), DataDailyReward.stageRewards[0].AsGift().AsReward());
            Assert.False(game.CanTap("Claim"));
        }
    }
}
