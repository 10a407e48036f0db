/*
 * Covers mining jobs on campaign lands: starting them with or without tools, letting time pass,
 * skipping for gems, and claiming from the card, the list or the info screen. Tests open the
 * campaign with a given number of chapters won, start a job by taps and then move the clock or
 * restart the game. Wallet balances are compared to show that a job pays once and that a skip
 * takes the right price. The last tests check paging through the lands, the price steps and the
 * adding up of drops without a job.
 */
namespace Orbling.Tests.Campaign;

public sealed class MiningTests
{
    private static CampaignLand Park => CampaignManager.lands[0];
    private static CampaignLand Bakery => CampaignManager.lands[1];
    private static CoinManager Wallet => CoinManager.Instance;

    [Fact]
    public void A_job_with_tools_goes_on_while_the_game_is_closed_and_pays_once()
    {
        using var game = TestGame.WithCampaign(4);
        MinningProfile.SaveNew(new CampaignProfileData { bonusGold = 0.2f, bonusDropRate = 1 });
        game.OpenCampaign().TapIn(Bakery.name, "Mine").Tap("Time2").Tap("PickAxe1").WatchAd().Tap("Boooster0").WatchAd();
        // 6h 24m is eight hours run at 1.25 times the speed. The rate shown is the gain per real
        // hour, so it rises as the job gets shorter.
        Assert.True(game.Shows("Time: 6h 24m") && game.Shows("3000/h") && !game.CanTap("Boooster1"));

        game.Tap("Start").Wait(0.1f).Restart(away: TimeSpan.FromDays(2), killed: true);
        // Read after the restart and before the claim, so the differences below hold what the
        // claim paid and nothing else.
        var (coins, tornadoes, gems) = (Wallet.GetCoin(), PrefInfo.NumBooster(0), Wallet.GetGem());
        game.OpenCampaign().Tap("Claim").Wait(2).Tap("Close").Wait(0.5f);
        // Eight hours at 1000, times 1.2 for the gold bonus and 2 for the tool, make 19200, the
        // same as 6.4 hours at the 3000 shown. The speed shortens the wait without changing the
        // sum. The product comes before the division, so integer arithmetic loses nothing.
        Assert.Equal(8 * 1000 * 12 / 10 * 2, Wallet.GetCoin() - coins);
        Assert.Equal((19, gems), (PrefInfo.NumBooster(0) - tornadoes, Wallet.GetGem()));
        Assert.Equal((false, 0), (Bakery.IsMinning, CampaignManager.GetTotalSlotUsing));
        Assert.Equal([CampaignPanel.Instance], game.OpenScreens);
    }

    [Fact]
    public void A_bought_tool_stays_in_stock_until_one_start_uses_it()
    {
        using var game = TestGame.WithCampaign(1, new GameSetup { Profile = () => PrefInfo.SetGem(9) });
        // The first tap on Time2 buys and selects the tool, and the second takes it out again,
        // which brings back the plain two hours. The gem that is left does not pay for PickAxe2,
        // so a message appears.
        game.OpenCampaign().Tap("Mine").Tap("Time2").Tap("Time2").Tap("PickAxe2").WaitFor<MessagePanel>().Tap("Ok");
        Assert.True(game.Shows("Time: 2h 0m"));

        // Keeping the position lets both taps hit the same spot even if the button has gone after
        // the first. The quick second tap must not start another job or use another tool.
        var start = game.Tap("Close").Tap("Mine").Tap("Time2").Live<Button>().Single(button => button.Name == "Start").ScreenPosition;
        game.Tap(start);
        game.Tap(start);
        // Of the 9 gems 8 went into the tool, once. Selecting it again after reopening the screen
        // cost nothing, and the start took it out of stock.
        Assert.Equal((1, 0), (Wallet.GetGem(), CampaignManager.GetItemAmount(MinningItemType.Time, 2)));
        Assert.Equal((8, 1), (Park.MinningWork!.Length.TotalHours, CampaignManager.GetTotalSlotUsing));
    }

    [Fact]
    public void A_skip_on_the_card_keeps_the_drops_seen_so_far_and_rolls_no_more()
    {
        using var game = TestGame.WithCampaign(4);
        // A bonus of 1 makes drops certain, so the number of them can be asserted.
        MinningProfile.GetData().bonusDropRate = 1;
        game.OpenCampaign().TapIn(Bakery.name, "Mine").Tap("Start").PassTime(TimeSpan.FromMinutes(65)).Tap("Progress").Tap("Close");
        game.WaitFor<CampaignMineProgessPanel>().Tap("Close");

        var (coins, tornadoes) = (Wallet.GetCoin(), PrefInfo.NumBooster(0));
        // The hours after the skip would bring more drops if the job were still rolling.
        game.Tap("Skip").PassTime(TimeSpan.FromHours(3));
        Assert.True(CampaignBtn.HasNoti());
        game.Tap("Claim").Wait(0.5f);
        // The coins are those of the full two hours, though the job was cut short, while the drops
        // stop at those rolled in the first 65 minutes. The 55 minutes left cost 6 gems.
        Assert.Equal((2000, 3, 35 - 6), (Wallet.GetCoin() - coins, PrefInfo.NumBooster(0) - tornadoes, Wallet.GetGem()));
    }

    [Fact]
    public void With_every_slot_taken_Mine_leads_to_the_list_where_a_job_is_skipped_and_claimed()
    {
        using var game = TestGame.WithCampaign(4, new GameSetup { Profile = () => PrefInfo.SetGem(7) });
        game.OpenCampaign().TapIn(Park.name, "Mine").Tap("Start").TapIn(Bakery.name, "Mine").WaitFor<CampaignMineProgessPanel>();
        // A skip of the full two hours costs 8 gems, one more than the player has, hence the
        // message. After 116 minutes only 4 are left, which cost 1 gem and leave 6.
        game.Tap("Skip").WaitFor<MessagePanel>().Tap("Ok").PassTime(TimeSpan.FromMinutes(116)).Tap("Skip").Tap("Claim").Wait(0.5f);
        // The job has been claimed by now, so setting up the info screen for this land must cope
        // with there being none.
        CampaignMineInfoPanel.Instance.SetUp(Park);
        Assert.Equal((6, 480, 0), (Wallet.GetGem(), Wallet.GetElixir(), CampaignManager.GetTotalSlotUsing));
    }

    [Theory]
    [InlineData(true, 35 - 8)]
    [InlineData(false, 35)]
    public void The_info_screen_claims_on_a_skip_and_takes_no_gems_for_a_job_that_ended_unnoticed(bool running, int gems)
    {
        using var game = TestGame.WithCampaign(1);
        var skip = game.OpenCampaign().Tap("Mine").Tap("Start").Tap("Progress").Wait(0.5f).Live<Button>().Last(button => button.Name == "Skip").ScreenPosition;
        // The clock jumps past the end of the job without the screen having caught up, so the skip
        // button is still there to be tapped.
        if (!running) game.MoveClock(TimeSpan.FromHours(5));
        game.Tap(skip);
        // The second tap hits the same spot and must neither charge nor pay again.
        game.Tap(skip);
        Assert.Equal((gems, 480, false), (Wallet.GetGem(), Wallet.GetElixir(), Park.IsMinning));
    }

    /// <summary>The green bar that says "Done" after a claim closes the screen, clicked quickly or held, as the close button does.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_done_bar_after_a_claim_closes_the_info_screen(bool held)
    {
        using var game = TestGame.WithCampaign(1);
        game.OpenCampaign().Tap("Mine").Tap("Start").Tap("Progress").Wait(0.5f).MoveClock(TimeSpan.FromHours(5));
        // Nothing is tapped to claim here; the open screen ends the job itself once it sees that
        // the time is up.
        game.WaitUntil(() => !Park.IsMinning).Wait(0.5f);
        Assert.True(CampaignMineInfoPanel.Instance.IsOpen);

        _ = held ? game.Hold("Progress", seconds: 0.4f) : game.Tap("Progress");
        game.Wait(0.5f);
        Assert.Equal([CampaignPanel.Instance], game.OpenScreens);
    }

    [Fact]
    public void A_land_without_drops_offers_and_rolls_none_whatever_the_skills()
    {
        using var game = TestGame.WithCampaign(1);
        MinningProfile.GetData().bonusDropRate = 1;
        Assert.False(game.OpenCampaign().Tap("Mine").Wait(0.5f).CanTap("Boooster2"));
        game.Tap("Start").PassTime(TimeSpan.FromHours(1)).Tap("Progress").Wait(0.5f);
        // Even with drops made certain by the bonus, a land that has none must store an empty
        // list.
        Assert.Equal("", Park.MinningWork!.minningData);
    }

    /// <summary>
    /// The rows cover text that is no JSON, dates in a form that is not accepted, and a missing
    /// start. If the job still held its slot, Mine would not lead to the setup screen.
    /// </summary>
    [Theory]
    [InlineData("rubbish")]
    [InlineData("""{"speed":1,"startTime":"31.12.2026 10:00","endTime":"31.12.2026 12:00","lastUpdate":"31.12.2026 10:00"}""")]
    [InlineData("""{"speed":1,"startTime":null}""")]
    public void An_unreadable_job_frees_its_slot(string stored)
    {
        using var game = TestGame.WithCampaign(1);
        game.OpenCampaign().Tap("Mine").Tap("Start");
        Prefs.SetString(Park.Key, stored);
        game.Restart().OpenCampaign().Tap("Mine").WaitFor<CampaignMineSetUpPanel>();
    }

    [Fact]
    public void A_clock_set_back_leaves_the_whole_job_to_go()
    {
        using var game = TestGame.WithCampaign(1);
        // A negative span sets the clock three days before the start. The time left must not grow
        // beyond the two hours of the job, nor the yield fall below zero.
        game.OpenCampaign().Tap("Mine").Tap("Start").PassTime(TimeSpan.FromDays(-3)).Tap("Progress").Wait(0.5f);
        Assert.True(game.Shows("02:00:00 left") && game.Shows("+0"));
    }

    [Fact]
    public void A_new_land_gives_one_skill_point_however_soon_the_game_is_killed()
    {
        using var game = TestGame.WithCampaign(3);
        CampaignManager.Instance.OnFinishChapter();
        game.Tap("Campaign").Wait(0.2f).Restart(killed: true);
        Assert.Equal(6, PotentialManager.Instance.TotalPointHas);
        game.OpenCampaign().Wait(2);
        // The same count before and after the campaign is opened shows that the point was stored
        // with the win and that presenting the land does not grant it again.
        Assert.Equal(6, PotentialManager.Instance.TotalPointHas);
    }

    [Fact]
    public void The_claim_lesson_is_only_for_the_first_land_and_any_claim_ends_it()
    {
        using var game = TestGame.WithCampaign(4, new GameSetup { Profile = () => Prefs.Delete("CampaignPanel_ShowTut2") });
        game.OpenCampaign().TapIn(Bakery.name, "Mine").Tap("Start").PassTime(TimeSpan.FromHours(2)).Wait(2.5f);
        game.Tap("Jobs").Tap("Claim").Tap("Close").TapIn(Park.name, "Mine").Tap("Start").PassTime(TimeSpan.FromHours(2)).Wait(2.5f);
        // A running lesson would block Battle. The claim on another land has already ended it, so
        // the first land's finished job leaves both buttons free.
        Assert.True(game.CanTap("Claim") && game.CanTap("Battle"));
    }

    [Fact]
    public void Pages_turn_by_arrow_wheel_and_pull_and_stop_at_the_last_land()
    {
        using var game = TestGame.WithCampaign(0);
        var pages = game.OpenCampaign().Live<ScrollView>().Single();
        Assert.False(game.CanTap("arrow-left"));
        Assert.Equal(1, Settle(game.Tap("arrow-right")));
        // A short pull springs back to the same page, and a longer one turns exactly one page, in
        // either direction.
        Assert.Equal(1, Settle(Pull(-80)));
        Assert.Equal(2, Settle(Pull(-120)));
        Assert.Equal(1, Settle(Pull(120)));

        for (var turn = 0; turn < 30; turn++) game.Wheel(pages.ScreenPosition, -1);
        // Thirty turns are meant to overshoot. The last stop is three short of the number of
        // lands, not the last index.
        Assert.Equal(CampaignManager.lands.Count - 3, Settle(game));
        Assert.True(game.Shows("Mother Lode") && !game.CanTap("arrow-right"));

        // The argument is evaluated first, so the tap or drag has happened before the wait. The
        // offset is divided by the page size to give the page number.
        float Settle(TestGame played)
        {
            played.Wait(1.5f);
            return pages.Offset.X / pages.PageSize;
        }

        TestGame Pull(float distance)
        {
            game.Drag(pages.ScreenPosition, pages.ScreenPosition + new Vector2(distance, 0), frames: 60);
            return game;
        }
    }

    /// <summary>
    /// The upper bounds belong to the cheaper step: 300 seconds still cost 1 gem and 301 cost 4,
    /// and five hours cost 12 but one second more costs 15.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(300, 1)]
    [InlineData(301, 4)]
    [InlineData(18_000, 12)]
    [InlineData(18_001, 15)]
    public void A_skip_costs_more_the_more_time_is_left(int seconds, int gems) =>
        Assert.Equal(gems, MiningRules.Table.SkipPrice(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Kind 1 comes twice, 2 + 3 = 5, and keeps its first place. The unreadable "x" and the unknown
    /// kind 44 are dropped without stopping the rest.
    /// </summary>
    [Fact]
    public void Drops_add_up_by_kind_in_the_order_in_which_they_came() =>
        Assert.Equal("1_5 2_1", DropList.Parse("1_2 2_1 x 44_1 1_3").Aggregate("", DropList.Add));
}
