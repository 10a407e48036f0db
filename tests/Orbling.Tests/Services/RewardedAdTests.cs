/*
 * Follows a rewarded ad from request to answer: watched, closed early, failed, unavailable or
 * blocked. Request hands the answer to a list, so a test can tell true, false and no answer at all
 * apart. Time.Scale and the pitch of the sound source show whether the game is held during the
 * card and given back after it.
 */
namespace Orbling.Tests.Services;

public sealed class RewardedAdTests
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so the list starts empty each time.
    /// </summary>
    private readonly List<bool> answers = [];

    [Fact]
    public void A_watched_card_pays_the_latest_request_once_even_on_a_machine_without_a_network()
    {
        using var game = TestGame.AtHome();
        game.Device.IsReachable = false;
        // This request is replaced by the next one before any card opens, and its callback must
        // then stay silent.
        MasterControl.Instance.ShowRewardedAd(_ => Assert.Fail("A replaced request was answered."));
        Request();
        // One second short of the reward, the game and its sound are at a stop and the claim
        // button cannot be tapped yet.
        game.Wait(TipCard.RewardSeconds - 1);
        Assert.Equal((0f, 0f, false), (Time.Scale, SoundController.Instance.audioSrc.Pitch, game.CanTap("ClaimAd")));
        game.WatchAd().Wait(2);
        Assert.Equal([true], answers);
        Assert.Equal((1f, 1f), (Time.Scale, SoundController.Instance.audioSrc.Pitch));
        Assert.Single(game.Events, "Ads_Rewarded");
        Assert.Contains("ad_impression", game.Events);
    }

    [Fact]
    public void Closing_early_pays_nothing_and_a_paused_game_stays_paused_through_both_outcomes()
    {
        using var game = TestGame.AtHome();
        Time.Scale = 0;
        Request();
        game.CloseAd().Wait(2);
        // Leaving early calls nothing back, not even with false.
        Assert.Empty(answers);
        Request();
        game.WatchAd();
        Assert.Equal([true], answers);
        Assert.Equal(0, Time.Scale);
    }

    [Fact]
    public void Before_the_reward_the_cross_warns_and_only_a_second_press_in_time_leaves_without_it()
    {
        using var game = TestGame.AtHome();
        var warning = Localization.Text("/Ads/GiveUp");
        Request();
        game.WaitUntil(() => game.CanTap("CloseAd")).Tap("CloseAd").Wait(0.5f);
        Assert.True(game.IsAdOpen && game.Shows(warning));
        // Together with the half second before, 2.7 seconds have passed and the warning has
        // lapsed. The next press therefore only warns again, and it takes the one right after it
        // to leave.
        game.Wait(2.2f);
        Assert.True(game.IsAdOpen && !game.Shows(warning));
        game.Tap("CloseAd").Tap("CloseAd").Wait(0.2f);
        Assert.False(game.IsAdOpen);
        Assert.Empty(answers);

        Request();
        // Once the reward time is over, a single press on the cross closes the card and still
        // pays.
        game.Wait(TipCard.RewardSeconds + 0.5f).Tap("CloseAd").Wait(0.2f);
        Assert.False(game.IsAdOpen);
        Assert.Equal([true], answers);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_card_that_fails_while_showing_pays_nothing_and_gives_back_the_speed_and_the_sound(float speed)
    {
        using var game = TestGame.AtHome();
        Time.Scale = speed;
        Request();
        // Pitch 0 marks the moment when the card has taken over, so the failure arrives while
        // there is something to give back.
        game.WaitUntil(() => SoundController.Instance.audioSrc.Pitch == 0);
        MediationManager.Instance.OnSignal(AdFormat.Rewarded, AdSignal.ShowFailed);
        game.Wait(0.2f);
        Assert.Equal((speed, 1f), (Time.Scale, SoundController.Instance.audioSrc.Pitch));
        Assert.Empty(answers);
    }

    [Fact]
    public void The_answer_is_no_when_the_network_has_nothing_to_show()
    {
        using var game = TestGame.AtHome();
        MasterControl.Instance.ShowInterstitialAd();
        // This wait lets the interstitial open before the reward is asked for. Without it the
        // request would get the card, as in the next test.
        game.Wait(0.2f);
        Request();
        game.Wait(0.2f);
        Assert.Equal([false], answers);
        Assert.Contains("ADS_Reward_NOFILL", game.Events);
    }

    [Fact]
    public void A_reward_asked_for_as_an_interstitial_falls_due_gets_the_card_and_pays()
    {
        using var game = TestGame.AtHome();
        MasterControl.Instance.ShowInterstitialAd();
        // Made in the same frame as the interstitial, before that one can open, so the card takes
        // its place.
        Request();
        game.Wait(0.2f);
        Assert.Empty(answers);
        game.WatchAd().Wait(2);
        Assert.Equal([true], answers);
        Assert.False(game.IsAdOpen);
    }

    // An update looks at the time waited before it adds its own: the thirty-first is the first to find more than half a second.
    [Fact]
    public void The_answer_is_no_in_the_first_update_after_more_than_half_a_second_while_the_networks_have_not_started()
    {
        // The consent question is left unanswered, which keeps the networks from starting.
        using var game = TestGame.AtHome(new GameSetup { Launch = new() { Settings = new() { ConsentRequired = true } } });
        Request();
        game.Step(30);
        Assert.Empty(answers);
        game.Step();
        Assert.Equal([false], answers);
    }

    [Theory]
    [InlineData(AdsState.AdsTest)]
    [InlineData(AdsState.UnlockAll)]
    public void Other_build_modes_show_nothing_and_answer_nothing(AdsState mode)
    {
        using var game = TestGame.AtHome(new GameSetup { Launch = new() { BuildMode = mode } });
        Request();
        // Because of the short circuit, the two seconds pass only if the interstitial was refused,
        // and then no rewarded card may be open either.
        Assert.False(MasterControl.Instance.ShowInterstitialAd() || game.Wait(2).IsAdOpen);
        Assert.Empty(answers);
    }

    [Fact]
    public void Offline_with_a_probe_address_it_opens_the_popup_instead()
    {
        using var game = TestGame.AtHome(new GameSetup { Launch = new() { Settings = new() { ProbeAddress = new Uri("http://127.0.0.1:9/") } } });
        game.Device.IsReachable = false;
        Request();
        game.WaitFor<UINoInternetPanel>();
        game.Device.IsReachable = true;
        // Closing the popup with the network back does not take the request up again: no card
        // opens and no answer comes.
        Assert.False(game.Tap("Ok").Wait(2).IsAdOpen);
        Assert.Empty(answers);
    }

    private void Request() => MasterControl.Instance.ShowRewardedAd(answers.Add);
}
