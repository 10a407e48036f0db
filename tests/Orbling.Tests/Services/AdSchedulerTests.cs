/*
 * Checks when interstitial, banner and app-open ads may appear and what state they leave behind.
 * One theory puts plain numbers to AdRules; the other tests start a game, ask for ads through
 * MasterControl or let them come by themselves, and move time on with Wait, Step or MoveClock. The
 * game has to be started first, because the singletons they read belong to the running game.
 */
namespace Orbling.Tests.Services;

public sealed class AdSchedulerTests
{
    /// <summary>
    /// Read afresh at every use, so it follows the game that the current test has started.
    /// </summary>
    private static MasterControl Services => MasterControl.Instance;

    /// <summary>
    /// The rows sit on both sides of each limit. Level 2 is refused whatever else is true; at level
    /// 3 with two games, 44 seconds are too few and 45 enough, while three games at level 14 need
    /// no time at all. After a reward the limit at level 3 is 60 seconds.
    /// </summary>
    [Theory]
    [InlineData(2, 9, 999, false, false)]
    [InlineData(3, 2, 44, false, false)]
    [InlineData(3, 2, 45, false, true)]
    [InlineData(14, 3, 0, false, true)]
    [InlineData(15, 2, 0, false, true)]
    [InlineData(35, 0, 49, false, false)]
    [InlineData(500, 0, 54, false, false)]
    [InlineData(500, 0, 55, false, true)]
    [InlineData(3, 0, 59, true, false)]
    [InlineData(3, 0, 60, true, true)]
    public void The_default_rules_go_by_level_games_and_time(int level, int games, int seconds, bool afterReward, bool allowed) =>
        Assert.Equal(allowed, new AdRules().AllowsInterstitial(level, games, seconds, afterReward));

    [Fact]
    public void Interstitials_bring_their_screen_back_and_stay_ten_minutes_apart()
    {
        using var game = TestGame.AtHome();
        Assert.True(Services.ShowInterstitialAd(SettingPanel.Instance));
        game.CloseAd().WaitFor<SettingPanel>().Wait(1);
        Assert.Contains("Ads_Interstitial", game.Events);
        // 9.5 minutes are still refused; one more makes 10.5 and passes the limit.
        game.MoveClock(TimeSpan.FromMinutes(9.5));
        Assert.False(Services.ShowInterstitialAd());
        game.MoveClock(TimeSpan.FromMinutes(1));
        Assert.True(Services.ShowInterstitialAd());
    }

    [Fact]
    public void An_interstitial_that_fails_while_showing_gives_the_game_and_its_sound_back()
    {
        using var game = TestGame.AtHome();
        Services.ShowInterstitialAd(SettingPanel.Instance);
        // Lets the ad get on screen first, so that the signal reports a failure during the show
        // and not before it.
        game.Wait(0.2f);
        MediationManager.Instance.OnSignal(AdFormat.Interstitial, AdSignal.ShowFailed);
        game.WaitFor<SettingPanel>(limit: 1);
        Assert.Equal((1f, 1f), (Time.Scale, SoundController.Instance.audioSrc.Pitch));
        Assert.DoesNotContain("Ads_Interstitial", game.Events);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_interstitial_leaves_a_battle_running_or_paused_as_it_found_it(bool paused, float speedAfter)
    {
        // The ad stops time itself, so closing it must bring back the speed from before: 0 stays
        // 0, and 1 returns to 1.
        using var game = TestGame.InBattle();
        if (paused) Time.Scale = 0;
        Assert.True(Services.ShowInterstitialAd());
        game.CloseAd().Wait(0.5f);
        Assert.Equal(speedAfter, Time.Scale);
    }

    [Fact]
    public void An_ad_can_open_and_close_while_the_loader_runs()
    {
        using var game = TestGame.Launch(new GameSetup { Profile = new HomeProfile().Store });
        game.Wait(0.5f);
        Assert.True(Services.ShowInterstitialAd());
        game.CloseAd().WaitUntil(() => Controller.Exists);
    }

    [Fact]
    public void The_banner_comes_after_four_seconds_unless_it_was_hidden_meanwhile()
    {
        using var game = TestGame.AtHome();
        Services.ShowBanner();
        Services.HideBanner();
        // Five seconds is longer than the banner's delay, so an empty result shows that hiding
        // cancelled the request and did not merely postpone it.
        Assert.Empty(game.Wait(5).Live<TipStrip>());
        Services.ShowBanner();
        Assert.Empty(game.Wait(3.5f).Live<TipStrip>());
        Assert.Single(game.Wait(1).Live<TipStrip>());
    }

    // Each update first looks at the time waited and only then adds its own, so four seconds of frames are not yet enough.
    [Fact]
    public void The_banner_is_asked_for_in_the_first_update_after_four_seconds_of_waiting()
    {
        using var game = TestGame.AtHome();
        // Hiding and then waiting ensures that no earlier request is still being timed when the
        // steps are counted from ShowBanner.
        Services.HideBanner();
        game.Wait(5);
        Services.ShowBanner();
        game.Step(241);
        Assert.Empty(game.Live<TipStrip>());
        game.Step();
        Assert.Single(game.Live<TipStrip>());
    }

    [Fact]
    public void App_open_ads_when_switched_on_start_with_the_second_launch()
    {
        using var game = RemoteConfigTests.StartWith("""{ "Open_ADS": "1,2" }""");
        Assert.False(game.IsAdOpen);
        game.Restart().CloseAd().Wait(1);
        // Coming back from a pause counts as another opening, which gives the second of the two
        // events expected below.
        game.Stage.SetPaused(true);
        game.Stage.SetPaused(false);
        game.CloseAd();
        Assert.Equal(2, game.Events.Count(name => name == "OpenAd"));
    }

    [Fact]
    public void The_timed_interstitial_comes_by_itself()
    {
        using var game = RemoteConfigTests.StartWith("""{ "Add_InterPosition": "0,0,1", "AdSetting_time_normal": "10,10,10,10" }""");
        // Nothing here asks for an ad: it has to open between four and six seconds after the
        // start.
        Assert.False(game.Wait(4).IsAdOpen);
        Assert.True(game.Wait(2).IsAdOpen);
    }
}
