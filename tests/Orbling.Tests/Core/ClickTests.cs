namespace Orbling.Tests.Core;

public sealed class ClickTests
{
    private static readonly GameSetup UnlockAll = new() { Launch = new Launch { BuildMode = AdsState.UnlockAll } };

    private static readonly string[] Table =
        ["sound switch", "language", "first skill", "finish chapter", "win at top speed", "puzzle home", "wheel back", "puzzle sound switch"];

    public static TheoryData<string, bool> Controls
    {
        get
        {
            var both = new TheoryData<string, bool>();
            foreach (var control in Table)
            {
                both.Add(control, false);
                both.Add(control, true);
            }

            return both;
        }
    }

    /// <summary>Each control of the table does its job once, whether it is clicked within a frame or held down for a while.</summary>
    [Theory]
    [MemberData(nameof(Controls))]
    public void A_control_does_the_same_for_a_quick_click_and_a_held_one(string control, bool held)
    {
        var (game, name, done) = Ready(control);
        using (game)
        {
            _ = held ? game.Hold(name) : game.Tap(name);
            Assert.True(game.TryWaitUntil(done, limit: 10), Open(game));

            // And nothing more comes of it.
            game.Wait(1.5f);
            Assert.True(done(), Open(game));
        }
    }

    [Fact]
    public void A_popup_takes_no_click_while_it_grows_in_nor_one_that_began_before_it_was_shown()
    {
        using var game = TestGame.AtHome().Tap("Settings").Wait(1);
        var language = HeadlessHost.ReachOf(game.Live<Button>().Single(button => button.Name == "Language"))!.Value;

        // The list opens under the pointer, and the next click comes at once, as a second click of a tap used to.
        game.Tap(language);
        game.Tap(language);
        game.Wait(1);
        Assert.Equal("en", Localization.StoredLanguage);

        game.Tap("Close").Wait(1).Tap(language);
        game.Press(language);
        game.Wait(1);
        game.Release();
        game.Wait(1);
        Assert.Equal("en", Localization.StoredLanguage);
        Assert.True(LanguagePanel.Instance.IsOpen);

        // Once it has grown in, the same place picks a language.
        game.Tap(language);
        game.Wait(1);
        Assert.NotEqual("en", Localization.StoredLanguage);
    }

    /// <summary>
    /// Clicks that run on through a lesson, each taken by the lesson to go on, stop there: none spins the wheel the
    /// lesson is about to point at, nor shuts the skill that it has opened. One click aimed at it afterwards does its job.
    /// (After three seconds of clicks the step takes them, so that nobody is locked in.) A slow hand that holds each click
    /// for half a second, with a short pause between, is stopped alike.
    /// </summary>
    [Theory]
    [InlineData("wheel", 0.1f, false)]
    [InlineData("wheel", 0.2f, false)]
    [InlineData("wheel", 0.3f, false)]
    [InlineData("wheel", 0.65f, true)]
    [InlineData("skill tree", 0.1f, false)]
    [InlineData("skill tree", 0.2f, false)]
    [InlineData("skill tree", 0.3f, false)]
    [InlineData("skill tree", 0.65f, true)]
    public void Clicks_that_a_lesson_takes_stop_there(string lesson, float rhythm, bool held)
    {
        var wheel = lesson == "wheel";
        using var game = wheel
            ? TestGame.AtHome(new GameSetup { Profile = () => Prefs.Delete("ShowTutSpin") }).Wait(1).Tap("Spin").WaitFor<NewSpinPanel>()
            : TestGame.WithArmy(new GameSetup { Profile = () => Prefs.Delete("PotentialTut") }).OpenSkillTree().Tap("Ok");
        var spot = game.Live<Button>().Last(button => button.Name == (wheel ? "SpinOnce" : "Skill0")).ScreenBounds.Center;
        var firstSkill = game.Live<NodeController>().FirstOrDefault(node => node.SkillNode.Id == 0);
        bool FirstSkillOpen() => firstSkill?.Find<ToolTipHandler>()!.IsLive == true;

        // Until two seconds after the lesson has pointed at its control; a player who clicks on for longer still gets it.
        var spun = false;
        float clicked = 0, pointedAt = wheel ? float.PositiveInfinity : 0;
        for (; clicked < Math.Min(pointedAt + 2, 10); clicked += rhythm)
        {
            var down = held ? 0.5f : 0;
            game.Press(spot);
            game.Wait(down);
            game.Release();
            game.Wait(rhythm - down - 2 / 60f);
            spun |= NewSpinPanel.Instance.isSpinning;
            if (NewSpinPanel.Instance.tutHand.IsLive) pointedAt = Math.Min(pointedAt, clicked);
            Assert.True(wheel || FirstSkillOpen(), "the skill that the lesson opened was shut");
        }

        Assert.False(spun, "the wheel spun");
        game.Tap(wheel ? "SpinOnce" : "BuySkill").Wait(0.5f);
        Assert.True(wheel ? NewSpinPanel.Instance.isSpinning : firstSkill?.SkillNode.State == ENodeState.upgraded, "a deliberate click did nothing");
    }

    /// <summary>A game in front of the control, the control's name, and whether the control has done its job once.</summary>
    private static (TestGame Game, string Control, Func<bool> Done) Ready(string control) => control switch
    {
        "sound switch" => Guarded(TestGame.AtHome(), game => (game.Tap("Settings"), "Sound", () => SoundController.Instance.IsMute)),
        "language" => Guarded(TestGame.AtHome(), game =>
            (game.Tap("Settings"), "Language", () => LanguagePanel.Instance.IsOpen && Localization.StoredLanguage == "en")),
        "first skill" => Guarded(TestGame.WithArmy(new GameSetup { Profile = SkillTreeSeen }), game =>
        {
            var wasOpen = game.OpenSkillTree().Wait(1).CanTap("BuySkill");
            return (game, "Skill0", () => game.CanTap("BuySkill") != wasOpen);
        }),
        "finish chapter" => Guarded(TestGame.AtHome(new HomeProfile { PlayerLevel = 12 }, UnlockAll with { Profile = () => Prefs.SetFlag($"CampaignPanel_ShowTut{CampTut.Battle}") }), game =>
        {
            var chapters = game.Tap("Campaign").WaitFor<CampaignPanel>() is var _ ? CampaignManager.TotalUnlockChapter() : 0;
            return (game, "WinChapter", () => CampaignManager.TotalUnlockChapter() == chapters + 1);
        }),
        "win at top speed" => Guarded(TestGame.InBattle(UnlockAll), game =>
        {
            for (var tries = 0; tries < 4 && Time.Scale < 2.5f; tries++) game.Tap("Speed").Wait(0.5f);
            Assert.Equal(2.5f, Time.Scale);
            return (game, "Debug Win", () => ResultPanel.Exists && ResultPanel.Instance.IsOpen && !ResultPanelFail.Instance.IsLive);
        }),
        "puzzle home" => Guarded(TestGame.AtPuzzleMenu(), game => (game.Tap("Play").Tap("Skip"), "Home", AtPuzzleHomeAlone)),
        "wheel back" => Guarded(TestGame.AtPuzzleMenu(), game => (game.Tap("LuckyWheel").Wait(1), "Back", AtPuzzleHomeAlone)),
        _ => Guarded(TestGame.AtPuzzleMenu(), game => (game.Tap("Settings"), "Sound", () => SoundController.Instance.IsMute)),
    };

    /// <summary>The tree was shown before, and the first node has not been learnt.</summary>
    private static void SkillTreeSeen()
    {
        Prefs.SetString(PotentialManager.VISITED_NODE_LIST, "1");
        Prefs.SetFlag(PotentialManager.ENABLE_POTENTIAL_TUT);
    }

    private static string Open(TestGame game) => $"Open: {string.Join(", ", game.OpenScreens.Select(screen => screen.Name))}";

    private static bool AtPuzzleHomeAlone() => Home.Instance.IsOpen && !HeartPanel.Instance.IsLive;

    /// <summary>A game whose way to the control failed is ended, so that the next test can start one.</summary>
    private static (TestGame, string, Func<bool>) Guarded(TestGame game, Func<TestGame, (TestGame, string, Func<bool>)> steps)
    {
        try
        {
            return steps(game);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
