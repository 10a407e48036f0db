/*
 * Checks the gold that owned lands earn over time, the two ways to claim it, and the battle
 * history behind the same button. Time passes by Wait, by MoveClock while the game runs, or by
 * Restart with a time away. The sums for TenLands follow from 0.07 gold a second: 252 an hour and
 * 1512 in six hours. TaxRule.Parse is tested by itself, without a game.
 */
namespace Orbling.Tests.WorldMap;

public sealed class TaxTests
{
    /// <summary>Ten lands pay 0.07 gold a second.</summary>
    private static readonly HomeProfile TenLands = new() { Conquered = [.. Atlas.Lands.Take(10).Select(land => land.LandName)] };

    private static OffineTax Tax => OffineTax.Instance;

    [Fact]
    public void Time_away_pays_up_to_a_short_first_period_and_then_up_to_six_hours()
    {
        using var game = TestGame.AtHome(TenLands);
        game.Restart(away: TimeSpan.FromHours(8)).Tap("Tax").WaitFor<BattleLogUI>();
        Assert.True(game.Shows("+252/h"));
        Assert.False(game.CanTap("ClaimFullTax"));

        // The first period is ten minutes long: 600 seconds at 0.07 give 42, although eight hours
        // have passed.
        game.Tap("ClaimTax").WaitFor<SpinRewardPanel>();
        Assert.Equal(TenLands.Coins + 42, PrefInfo.GetCoin());

        game.Restart(away: TimeSpan.FromHours(-5));
        Assert.InRange(Tax.TotalTime, 0, 10);
        // The count has to begin again at the set-back clock. Measured from the claim, -5 + 8
        // hours would be 3 and pay only 756.
        game.Restart(away: TimeSpan.FromHours(8));
        Assert.Equal(1512, Tax.TotalTax, tolerance: 0.1);
    }

    [Fact]
    public void A_whole_period_for_an_ad_is_limited_by_the_day()
    {
        using var game = TestGame.AtHome(TenLands);
        // Uses up four of the day's five claims, so the one below is the last.
        Prefs.SetInt("TimeClaimedTax", 4);
        game.Tap("Tax").Tap("ClaimFullTax").WatchAd().WaitFor<SpinRewardPanel>();
        Assert.Equal((TenLands.Coins + 1512, TenLands.Gems + 3), (PrefInfo.GetCoin(), PrefInfo.GetGem()));

        Assert.False(game.Restart().Tap("Tax").WaitFor<BattleLogUI>().CanTap("ClaimFullTax"));
        Assert.True(game.Shows("5/5"));
        game.Restart(away: TimeSpan.FromDays(1));
        Assert.Equal(0, Tax.CurrentClaimed);
    }

    [Fact]
    public void The_treasury_is_called_full_only_once_a_whole_period_has_filled_it()
    {
        using var game = TestGame.AtHome(TenLands);
        game.MoveClock(TimeSpan.FromMinutes(10));
        game.Tap("Tax").WaitFor<BattleLogUI>().Wait(0.5f);
        // Ten minutes fill the first period, so isFull is already true while the screen still
        // speaks of first taxes.
        Assert.True(Tax.isFull && game.Shows("Your first taxes are ready!") && !game.Shows("The treasury is full!"));

        game.Tap("ClaimTax").TakeReward();
        game.MoveClock(TimeSpan.FromHours(5));
        Assert.True(game.Wait(0.5f).Shows("00:59:") && !game.Shows("The treasury is full!"));
        game.MoveClock(TimeSpan.FromHours(1));
        Assert.True(game.Wait(0.5f).Shows("The treasury is full!"));
    }

    /// <summary>
    /// The four seconds of Wait count in full at 2.5 times the speed and at a standstill, and sleep
    /// adds to them: the last row expects 304 more.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 300)]
    public void Tax_follows_real_time_whatever_the_speed_of_the_game_and_while_it_sleeps(float speed, int secondsAsleep)
    {
        using var game = TestGame.AtHome();
        var before = Tax.TotalTime;
        Time.Scale = speed;
        game.MoveClock(TimeSpan.FromSeconds(secondsAsleep));
        game.Wait(4);
        Assert.Equal(before + secondsAsleep + 4, Tax.TotalTime, tolerance: 0.05);
    }

    /// <summary>
    /// One bad field rejects the whole text, as do missing fields, a period of zero and values out
    /// of range. Same asks for the Default object itself, not an equal copy.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0.04,0.003,6")]
    [InlineData("0.04,fast,6,3,5")]
    [InlineData("0.04,0.003,0,3,5")]
    [InlineData("9999,9999,9999,3,5")]
    public void A_broken_rule_gives_the_default(string text) => Assert.Same(TaxRule.Default, TaxRule.Parse(text));

    /// <summary>
    /// The third field is given in hours and kept in seconds, so 2 becomes 7200.
    /// </summary>
    [Fact]
    public void A_remote_rule_is_read_field_by_field() => Assert.Equal(new TaxRule(1.5m, 0.25m, 7200, 9, 4), TaxRule.Parse("1.5,0.25,2,9,4"));

    [Fact]
    public void The_history_is_newest_first_and_offers_a_rematch_only_for_a_land_that_is_not_owned()
    {
        using var game = TestGame.AtHome(new HomeProfile { Conquered = ["Spain"] });
        foreach (var name in (string[])["Spain", "Italy"])
        {
            ResourceManager.Instance.AddCombatLog(new BattleLog((int)BattleLogStatus.Defeated, 0, Atlas.Land(name)!.id, 3, 4, "01:00", "10/03/2026"));
        }

        game.Tap("Tax").Tap("History");
        // Italy was logged last and comes first. Its button is live because Italy is not owned,
        // while Spain is.
        Assert.Equal([true, false], game.Live<LogTag>().Select(row => row.Find<Button>()!.IsLive));
        game.Tap("Rematch").WaitFor<PrefightPanel>();
        Assert.Equal("Italy", WorldMapHandler.Instance.onHolingComponent?.LandName);
    }

    /// <summary>A short history reads from the top of its list, as a long one does, rather than floating in the middle.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_short_history_starts_at_the_top_of_its_list(int battles)
    {
        using var game = TestGame.AtHome(new HomeProfile { Conquered = ["Spain"] });
        foreach (var name in new[] { "Italy", "Germany" }.Take(battles))
        {
            ResourceManager.Instance.AddCombatLog(new BattleLog((int)BattleLogStatus.Victory, 0, Atlas.Land(name)!.id, 3, 4, "01:00", "10/03/2026"));
        }

        game.Tap("Tax").Tap("History").Wait(0.5f);
        var list = game.Live<ScrollView>().Single(view => view.FindAbove<BattleLogUI>() is not null).ScreenBounds;
        var first = game.Live<LogTag>().First().ScreenBounds;
        // One or two rows centred in the list would start further down than these 12 pixels.
        Assert.InRange(first.Y - list.Y, 0, 12);
    }
}
