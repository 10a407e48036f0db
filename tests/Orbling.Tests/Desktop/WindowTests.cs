namespace Orbling.Tests.Desktop;

public sealed class WindowTests : IDisposable
{
    private readonly VirtualDisplay screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void The_window_opens_refuses_a_twin_remembers_its_size_and_closes_cleanly()
    {
        var game = screen.StartGame();
        VirtualDisplay.Until(() => screen.Read("orbling.log"), log => log.Contains("Drawing"));
        screen.XDoTool("windowsize", "--sync", screen.Window, "1024", "768");
        Assert.Contains("already running", Complaint(screen.StartGame()));

        Assert.Equal(0, screen.Terminate(game));
        Assert.Contains("1024", screen.Read("window.json"));
        Assert.Contains("Drawing with OpenGL", screen.Read("orbling.log"));
        Assert.DoesNotContain("Exception", screen.Read("orbling.log"));
    }

    [Fact]
    public void A_country_picked_by_mouse_goes_to_battle_and_is_in_the_save_after_closing()
    {
        var game = screen.Start("env", "LC_ALL=en_US.UTF-8", "LANGUAGE=en", "dotnet", VirtualDisplay.GamePath, "--data-dir", screen.DataFolder);

        // The tax clock in the save is the game's own time, however slow the machine is.
        VirtualDisplay.Until(() => screen.Saved("TotalTimeCount").Float, seconds => seconds > 3);
        var (mexico, letsGo, attack) = PlacesOfTheFirstClicks(screen.Geometry());
        screen.Click(mexico);
        screen.Click(letsGo);
        VirtualDisplay.Until(() => screen.Saved("DoneChoosingCountry").Int, done => done == 1);
        VirtualDisplay.Until(() => { screen.Click(attack); return screen.Read(LocalAnalytics.FileName); }, events => events.Contains("level_start"));

        Assert.Equal(0, screen.Terminate(game));
        Assert.Equal((3, "3_"), (screen.Saved("FirstCountry").Int, screen.Saved("HavingCountry").Text));
        Assert.DoesNotContain("Exception", screen.Read("orbling.log"));
    }

    /// <summary>
    /// A quick click gives its press and release together, as a tap does. On X11 under a window manager such a pair used
    /// to reach the game twice, and a switch that was clicked quickly flipped and flipped back.
    /// </summary>
    [Fact]
    public void A_quick_click_and_a_held_one_each_flip_a_switch_once()
    {
        using var desktop = new VirtualDisplay("1366x800", managed: true);
        Vector2 settings, sound, music;
        var setup = new GameSetup { DataFolder = desktop.DataFolder, Start = DateTime.Now.AddMinutes(-1) };
        using (var profile = TestGame.AtHome(setup))
        {
            settings = PlaceOf(profile, "Settings");
            profile.Tap("Settings").Wait(1);
            (sound, music) = (PlaceOf(profile, "Sound"), PlaceOf(profile, "Music"));
            profile.Restart();
        }

        File.Delete(Path.Combine(desktop.DataFolder, LocalAnalytics.FileName));
        File.WriteAllText(Path.Combine(desktop.DataFolder, "window.json"), $$"""{"Width":{{setup.Width}},"Height":{{setup.Height}}}""");
        var game = desktop.StartGame();
        VirtualDisplay.Until(() => desktop.Read("orbling.log"), log => log.Contains("The home screen is up"));
        Assert.Equal((setup.Width, setup.Height), (desktop.Geometry().Width, desktop.Geometry().Height));

        // The hub takes clicks a moment after it is up. Once the settings are open, a click on the gear is lost behind them.
        VirtualDisplay.Until(() =>
        {
            desktop.Click(settings);
            return desktop.Read(LocalAnalytics.FileName);
        }, events => events.Contains("\"Setting\""));

        // What comes while they grow in is lost too.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        desktop.Click(sound);
        desktop.Hold(music, TimeSpan.FromMilliseconds(80));
        VirtualDisplay.Until(() => desktop.Read(LocalAnalytics.FileName), events => events.Contains("Setting_Sound_Off") && events.Contains("Setting_Music_Off"));

        Assert.Equal(0, desktop.Terminate(game));
        Assert.Equal((0, 0), (desktop.Saved("sound").Int, desktop.Saved("music").Int));
    }

    [Fact]
    public void Without_OpenGL_and_sound_the_game_carries_on()
    {
        var game = screen.Start("env", "SDL_OPENGL_LIBRARY=none", "SDL_FRAMEBUFFER_ACCELERATION=0", "SDL_AUDIO_DRIVER=none",
            "dotnet", VirtualDisplay.GamePath, "--data-dir", screen.DataFolder);
        VirtualDisplay.Until(() => screen.Read("orbling.log"), log => log.Contains("No sound"));
        Assert.NotEmpty(screen.Window);
        Assert.Equal(0, screen.Terminate(game));
        Assert.Contains("Drawing with the processor", screen.Read("orbling.log"));
    }

    [Theory]
    [InlineData("{ \"timePort\": \"soon\" }", "", "timePort")]
    [InlineData("{ \"storePage\": \"file:///etc/passwd\" }", "", "storePage")]
    [InlineData("{ \"colour\": 1 }", "", "colour")]
    [InlineData("{}", "--build-mode Easy", "Easy")]
    [InlineData("{}", "--fast", "--fast")]
    public void A_bad_setting_or_option_is_named_in_one_sentence(string settings, string options, string named)
    {
        // A mistyped option comes from a command line, where the answer is read.
        File.WriteAllText(Path.Combine(screen.DataFolder, GameSettings.FileName), settings);
        Assert.Contains(named, Complaint(screen.StartGame(options.Split(' ', StringSplitOptions.RemoveEmptyEntries)), boxed: options == ""));
    }

    [Fact]
    public void A_missing_display_or_an_unwritable_folder_is_named_in_one_sentence()
    {
        Assert.Contains("no display", Complaint(screen.Start("env", "DISPLAY=", "dotnet", VirtualDisplay.GamePath, "--data-dir", screen.DataFolder), boxed: false));
        Assert.Contains("cannot be written", Complaint(screen.Start("dotnet", VirtualDisplay.GamePath, "--data-dir", "/dev/null/orbling")));
    }

    [Fact]
    public void A_missing_content_folder_is_named_in_one_sentence()
    {
        Assert.StartsWith("There is no content folder", Complaint(screen.Start("dotnet", StrayGame(), "--data-dir", screen.DataFolder)));
        Assert.Contains("Error: There is no content folder", screen.Read("orbling.log"));
    }

    [Fact]
    public void A_broken_content_file_stops_the_game_and_is_named_rather_than_leaving_the_window_blank()
    {
        var game = StrayGame();
        Copy(Content.Folder, Path.Combine(Path.GetDirectoryName(game)!, "content"));
        var units = Path.Combine(Path.GetDirectoryName(game)!, "content", "battle", "units.json");
        File.WriteAllText(units, File.ReadAllText(units).Replace("\"id\": 0,", "\"id\": 0, \"hp\": \"plenty\","));
        Assert.StartsWith("content/battle/units.json: line", Complaint(screen.Start("dotnet", game, "--data-dir", screen.DataFolder)));
    }

    /// <summary>A copy of the program and its libraries, which a box needs, without the content; it is in the data folder.</summary>
    private string StrayGame()
    {
        var folder = Path.Combine(screen.DataFolder, "game");
        Copy(AppContext.BaseDirectory, folder);
        return Path.Combine(folder, Path.GetFileName(VirtualDisplay.GamePath));
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>The save's age is left to <c>./dev monkey kill</c>: among all the other tests it would measure the machine.</summary>
    [Fact]
    public void A_game_killed_in_play_leaves_a_save_that_the_next_start_goes_on_from()
    {
        var killer = new Killer(screen, seed: 1);
        for (var i = 0; i < 2; i++) killer.PlayAndKill();
    }

    /// <summary>A windowless game of the same size tells where the controls are, in pixels.</summary>
    private static (Vector2 Mexico, Vector2 LetsGo, Vector2 Attack) PlacesOfTheFirstClicks((int X, int Y, int Width, int Height) window)
    {
        using var game = TestGame.Start(new GameSetup { Width = window.Width, Height = window.Height });
        var (mexico, letsGo) = (PlaceOf("Mexico"), PlaceOf("LetsGo"));
        game.PickCountry("Mexico");
        return (mexico, letsGo, PlaceOf("Attack"));

        Vector2 PlaceOf(string name) => game.Live<Button>().Single(button => button.Name == name).ScreenBounds.Center * game.Stage.Viewport.Density;
    }

    private static Vector2 PlaceOf(TestGame game, string name) =>
        game.Live<Button>().Single(button => button.Name == name && button.IsLive).ScreenBounds.Center * game.Stage.Viewport.Density;

    /// <summary>What the game said as it stopped. A game that could start its window says it in a box as well.</summary>
    private string Complaint(System.Diagnostics.Process game, bool boxed = true)
    {
        var said = game.StandardError.ReadToEndAsync();
        Assert.Equal(boxed ? "Orbling stopped" : "", screen.AnswerUntilExit(game));
        Assert.Equal(1, game.ExitCode);
        Assert.DoesNotContain("   at ", said.Result);
        return said.Result.Trim().Split('\n')[^1];
    }
}
