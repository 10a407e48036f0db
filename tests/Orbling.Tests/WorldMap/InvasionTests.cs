/*
 * Plays attacks on the player's lands from the first alarm to their end: defended, lost, avenged,
 * shielded or settled after time away. Tests start from the Exposed profile, often with stored
 * keys changed through Storing, and begin an attack with Invade, a time jump or a fresh setup of
 * the home scene. PassTime moves past the countdown, after which the report, the owned lands and
 * the coins show the outcome. Restart at the end of a test proves that the outcome was stored.
 */
namespace Orbling.Tests.WorldMap;

public sealed class InvasionTests
{
    /// <summary>The last land of the list is never attacked, so it is always Spain that is.</summary>
    private static readonly HomeProfile Exposed = new() { Level = 7, UnitLevel = 8, Conquered = ["Spain", "Belgium"] };

    /// <summary>
    /// An attack lasts eight minutes, or 480 seconds; this is 486, enough to be past the end
    /// despite the seconds that waits and taps add.
    /// </summary>
    private static readonly TimeSpan PastExpiry = TimeSpan.FromMinutes(8.1);

    private static List<OccupiedArea> Attacks => AutoInvadingSystem.Instance.currentOccupiedAreas;

    [Fact]
    public void The_first_invasion_is_a_lesson_that_never_runs_out_and_pays_once()
    {
        // Without these two keys the game takes this for the first invasion and gives the lesson.
        using var game = TestGame.AtHome(Exposed, Storing(("FirstInvading", null), ("TutPassed_31", null)));
        Assert.False(game.PassTime(PastExpiry).CanTap("Attack"));

        // The second tap on the call comes while the troops are still at work, so it must not pay
        // yet.
        game.Tap("SOS").Tap("FreeTroops").Wait(1).Tap("SOS");
        Assert.Equal(Exposed.Coins, PrefInfo.GetCoin());

        // By now the land is defended. The call is tapped twice, and the reward of 2000 must still
        // be added just once.
        game.Wait(5).Tap("SOS").Tap("SOS").Wait(2);
        Assert.Equal(Exposed.Coins + 2000, PrefInfo.GetCoin());
        Assert.Empty(game.Live<InvadingOnMap>());
        Assert.Equal((1, 1), (Prefs.GetInt("TotalTaskDefendTerritory"), Prefs.GetInt("TotalTaskDefendSendTroops")));
        Assert.Contains("Spain", game.Restart().OwnedLands);
    }

    [Fact]
    public void The_hand_left_on_a_defended_land_after_the_lesson_stays_under_the_popups()
    {
        using var game = TestGame.AtHome(Exposed, Storing(("FirstInvading", null), ("TutPassed_31", null), ("TutHandInInvading", null)));
        game.Tap("SOS").Tap("FreeTroops").Wait(6).Tap("Shield").WaitFor<AutomaticProtectionPopup>();
        // Makes sure that a hand is there; without one, the check of the drawing order below would
        // pass on an empty sequence.
        Assert.Contains(game.Live<Image>(), image => image.Name == "Hand");

        var drawn = HeadlessHost.Drawn().Select(item => item.Widget).ToList();
        // The list is in drawing order, so a lower index means further back.
        var window = drawn.IndexOf(AutomaticProtectionPopup.Instance.Window!);
        Assert.All(drawn.Where(widget => widget.Name == "Hand"), hand => Assert.True(drawn.IndexOf(hand) < window, $"{hand.Path} is drawn over the popup"));
    }

    [Fact]
    public void A_call_for_help_dragged_up_to_the_tip_strip_is_drawn_over_it()
    {
        using var game = TestGame.AtHome(Exposed, Storing(("FirstInvading", "1")));
        MasterControl.Instance.ShowBanner();
        var countdown = game.Invade().Wait(4).Live<Label>().Single(label => label.FindAbove<Button>()?.Name == "SOS");
        var grip = new Vector2(Viewport.Size.X * 0.75f, Viewport.Size.Y * 0.6f);
        // Drags the map up by the label's height on the screen less 6. A label at 300 moves by 294
        // and ends near 6, within the strip at the top.
        game.Drag(grip, grip - new Vector2(0, countdown.ScreenBounds.Y - 6));

        var drawn = HeadlessHost.Drawn().Select(item => item.Widget).ToList();
        var strip = drawn.FindIndex(widget => widget is Box && widget.FindAbove<AdPanel>() is not null);
        Assert.InRange(countdown.ScreenBounds.Y, 0, Kit.Margin);
        // FindIndex gives -1 when there is no band, and any position would be above that, so the
        // band's presence is checked first.
        Assert.True(strip >= 0 && drawn.IndexOf(countdown) > strip);
    }

    [Fact]
    public void An_unanswered_attack_loses_the_land_and_a_revenge_wins_it_back_without_a_level()
    {
        using var game = TestGame.AtHome(Exposed);
        // Of 480 seconds 11 are left, and the moment the game takes to run brings the clock to
        // 00:10. The next 11 seconds end the attack.
        game.Invade().PassTime(TimeSpan.FromSeconds(469));
        Assert.True(game.Shows("00:10"));

        game.PassTime(TimeSpan.FromSeconds(11)).WaitFor<InvadedReportUI>();
        Assert.DoesNotContain("Spain", game.OwnedLands);

        game.Tap("Rescue").WaitFor<GameUI>().FightUntil(() => game.Events.Contains("Territory_Revenge_Win"));
        Assert.Contains("Spain", game.Wait(6).Restart().OwnedLands);
        // The land is back, but the won battle must not count as a step in the campaign.
        Assert.Equal(Exposed.Level, PrefInfo.GetTotalUnlockedLevel());
    }

    [Fact]
    public void A_lost_revenge_reports_the_land_again_and_offers_another_try()
    {
        using var game = TestGame.AtHome(Exposed);
        // Nobody fights for the player here, so the battle is left to be lost, which needs a
        // longer limit than usual.
        game.Invade().PassTime(PastExpiry).Tap("Rescue").WaitFor<ResultPanelFail>(limit: 400).DismissAd().Tap("Home").WaitFor<InvadedReportUI>();
        Assert.Contains("Territory_Revenge_Lose", game.Events);
        Assert.Equal(InvadedReportUI.RescueFailed, InvadedReportUI.Instance.lastPopup);

        game.Tap("Try again").WaitFor<PrefightPanel>();
        Assert.Equal("Spain", WorldMapHandler.Instance.onHolingComponent?.LandName);
    }

    /// <summary>
    /// A lost revenge leaves its report waiting for the hub to be idle; if the land is won back before that, by any
    /// battle, the report no longer holds and is dropped.
    /// </summary>
    [Fact]
    public void A_land_won_back_before_its_report_comes_is_reported_lost_no_more()
    {
        using var game = TestGame.AtHome(Exposed);
        game.Invade().PassTime(PastExpiry).Tap("Rescue").WaitFor<ResultPanelFail>(limit: 400).DismissAd();
        var spain = Atlas.Lands.Single(land => land.LandName == "Spain").id;
        // Gives the land back in the profile while the result panel is still open, so before the
        // hub has a chance to show the report.
        PrefInfo.AddHavingCountry(spain);

        game.Tap("Home").Wait(5);
        Assert.Contains("Spain", game.OwnedLands);
        Assert.False(InvadedReportUI.Instance.IsLive);
    }

    /// <summary>An attack on a land that the map does not show at the moment still sounds the alarm when it begins.</summary>
    [Fact]
    public void An_attack_out_of_sight_sounds_the_alarm()
    {
        using var game = TestGame.AtHome(Exposed, Storing(("FirstInvading", "1")));
        Camera.Main.Position = Atlas.Land("Japan")!.Position;
        AutoInvadingSystem.Instance.RandomInvading();
        var spain = Atlas.Land(Attacks[^1].landID)!.Position;
        // Confirms that the land really is out of view; otherwise the test would prove nothing
        // about hidden attacks.
        Assert.False(Camera.Main.Bounds.Contains(spain));

        game.Wait(0.7f);
        Assert.Contains(SoundBank.soundClips[(int)SFX_2.SOS], SoundController.Instance.loopAudioSrc.OneShots);
    }

    [Theory]
    [InlineData("Troops")]
    [InlineData("GoToUpgrade")]
    [InlineData("Close")]
    public void The_home_music_comes_back_however_the_report_is_left(string button)
    {
        using var game = TestGame.AtHome(Exposed, new GameSetup { Launch = new() { BuildMode = AdsState.UnlockAll } });
        var music = MusicController.Instance.audiorSrc_1;
        game.Invade().Tap("SOS").WaitFor<InvadedReportUI>();
        Assert.False(music.IsPlaying);

        game.Tap(button).Wait(6.5f);
        // A source faded down to silence still counts as playing, so the volume is checked as
        // well.
        Assert.True(music is { IsPlaying: true, Volume: > 0 });
    }

    [Fact]
    public void Troops_that_come_after_the_attack_has_ended_only_close_the_report()
    {
        using var game = TestGame.AtHome(Exposed);
        // The time passes after the troops are asked for but before the ad ends, so the reward
        // arrives when the attack is already over.
        game.Invade().Tap("SOS").Tap("Troops").PassTime(PastExpiry).WatchAd().Wait(1);

        Assert.Equal(InvadedReportUI.LandLost, InvadedReportUI.Instance.lastPopup);
        Assert.DoesNotContain("Spain", game.Restart().OwnedLands);
    }

    [Fact]
    public void A_land_lost_just_before_a_change_of_country_is_not_offered_for_revenge()
    {
        using var game = TestGame.AtHome(Exposed);
        // The land falls while the settings are open, so its report is still waiting when the
        // country changes, and must go with the old lands.
        game.Invade().Tap("Settings").PassTime(PastExpiry).Tap("ChangeCountry").Tap("KeepProgress").Tap("Continue").Tap("ConfirmChange");
        game.PickCountry("Brazil").Wait(1);
        Assert.False(InvadedReportUI.Instance.IsLive);
    }

    [Fact]
    public void Attacks_that_were_left_running_are_settled_at_the_next_start_and_rubbish_is_skipped()
    {
        // The list mixes an entry without the right shape, a land that does not exist, the home
        // country 26, Spain as 28 and an entry ending in 1. Spain is lost, France stays, and the
        // last entry pays 2000 as a defended land. The two times cannot be read as times and must
        // not stop the start.
        using var game = TestGame.AtHome(Exposed, Storing(("InvadingCountry", "junk,999:1:0,26:26:0,28:28:0,66:66:1,"), ("ProtectTime", "soon"), ("LastLoginTime", "31/31/31")));
        game.WaitFor<InvadedReportUI>();

        Assert.Equal(["France", "Belgium"], game.OwnedLands);
        Assert.Equal((Exposed.Coins + 2000, ""), (PrefInfo.GetCoin(), PrefInfo.GetInvadingCountry()));
        game.Tap("Close").TapLand("Spain");
        Assert.Equal("Spain", WorldMapHandler.Instance.onHolingComponent?.LandName);
    }

    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(3, false, 1)]
    [InlineData(3, true, 0)]
    public void Hours_away_bring_an_attack_unless_a_shield_is_up(int hours, bool shielded, int attacks)
    {
        using var game = TestGame.AtHome(Exposed);
        // A shield runs two hours from the time given, so this one lasts four hours and outlives
        // the three away.
        if (shielded) PrefInfo.RegisterShield(Clock.Now.AddHours(2));
        game.Restart(away: TimeSpan.FromHours(hours));
        Assert.Equal(attacks, Attacks.Count);
    }

    [Fact]
    public void The_timer_waits_for_the_hub_and_never_attacks_one_land_twice()
    {
        using var game = TestGame.AtHome(Exposed);
        Prefs.SetString("Protect_Territory", "7,0,120,8,3,2,2");
        PrefInfo.RegisterShield(Clock.Now);
        GameManager.Instance.SetupHome();
        game.Wait(1);
        // With the hub closed, two hours go by and the shield runs out, yet no attack may begin
        // until the home scene is set up again.
        ChoosingComponentUI.Instance.Deactive();
        game.Wait(1).PassTime(TimeSpan.FromHours(2)).Wait(1);
        Assert.Empty(Attacks);

        GameManager.Instance.SetupHome();
        Assert.Single(Attacks);
        // Spain is the one land that can be attacked here and already is, so another setup must
        // add nothing.
        GameManager.Instance.SetupHome();
        game.Wait(1);
        Assert.Single(Attacks);
    }

    [Fact]
    public void A_shield_counts_down_on_the_hub_and_a_report_cannot_shorten_it()
    {
        using var game = TestGame.AtHome(Exposed);
        game.Tap("Shield").Tap("Protect").WatchAd().Wait(3);
        // The text stops before the last digit, so the check holds for any second from 01:59:50 to
        // 01:59:59.
        Assert.True(game.Shows("01:59:5"));

        // Two hours on top of 26.5 make 28.5, which reads as one day and four hours. Protecting
        // again would give just two hours from now, so the report must not offer it.
        PrefInfo.RegisterShield(Clock.Now.AddHours(26.5));
        game.Invade().Tap("SOS").WaitFor<InvadedReportUI>();
        Assert.True(game.Shows("01d:04h"));
        Assert.False(game.CanTap("Protect"));
    }

    /// <summary>
    /// Covers an empty text, one field too few and a field that is no number. One bad field
    /// discards the whole rule, and the result is the shared default object itself, not an equal
    /// copy.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("5,5,120,8,3,2")]
    [InlineData("5,5,soon,8,3,2,2")]
    public void A_broken_rule_gives_the_default(string text) => Assert.Same(InvasionRule.Default, InvasionRule.Parse(text));

    /// <summary>Stores texts; a key with none is deleted.</summary>
    private static GameSetup Storing(params (string Key, string? Text)[] entries) => new()
    {
        Profile = () =>
        {
            // Runs when the game calls Profile, not when Storing is called, so the keys are
            // written as part of the start.
            foreach (var (key, text) in entries)
            {
                if (text is null) Prefs.Delete(key);
                else Prefs.SetString(key, text);
            }
        },
    };
}
