using System.Diagnostics;

namespace Orbling.Tools;

/// <summary>Clicks about in the real game and ends it without warning, again and again on one save.</summary>
public sealed class Killer
{
    /// <summary>The tax office counts every frame into this key, so there is always something to be saved.</summary>
    private const string Ticking = "TotalTimeCount";

    private const int LongestPlayMs = 6000;

    private readonly VirtualDisplay screen;
    private readonly Random chance;
    private readonly Vector2[] controls;

    public Killer(VirtualDisplay screen, int seed)
    {
        (this.screen, chance) = (screen, new Random(seed));

        // After the first claim the tax counts for hours, so it outlasts the run.
        var setup = new GameSetup { DataFolder = screen.DataFolder, Start = DateTime.Now.AddMinutes(-1), Profile = () => Prefs.SetFlag("TaxFirstTime") };
        using var game = TestGame.AtHome(new HomeProfile { Level = 12, PlayerLevel = 9 }, setup);
        controls = [.. Target.Controls().Where(control => control.Node!.Name != "Settings").Select(control => control.Point)];
        game.Restart();

        // The controls were found in a game of this size, where the first window would be smaller.
        File.WriteAllText(Path.Combine(screen.DataFolder, "window.json"), """{"Width":1280,"Height":720}""");
    }

    private string SavePath => Path.Combine(screen.DataFolder, "save.json");

    /// <returns>How old the save was at the moment of death.</returns>
    /// <exception cref="Mishap">The game failed, or its save is not what it should be.</exception>
    public TimeSpan PlayAndKill()
    {
        var (before, game) = (screen.Saved(Ticking), screen.StartGame());
        VirtualDisplay.Until(() => screen.Saved(Ticking), now => now != before || game.HasExited);
        var (window, playFor) = (game.HasExited ? "" : screen.Window, chance.Next(LongestPlayMs));
        for (var clock = Stopwatch.StartNew(); clock.ElapsedMilliseconds < playFor && !game.HasExited; Thread.Sleep(chance.Next(200)))
        {
            var at = chance.Next(2) == 0 ? controls[chance.Next(controls.Length)] : new Vector2(chance.Next(1280), chance.Next(720));
            screen.XDoTool("mousemove", "--window", window, $"{(int)at.X}", $"{(int)at.Y}", "click", "1");
        }

        if (game.HasExited) throw new Mishap($"The game ended by itself: {game.StandardError.ReadToEnd()}");
        var death = DateTime.UtcNow;
        game.Kill();
        game.WaitForExit();

        using var store = new SaveStore(new SaveFile(SavePath));
        if (store.Trouble != SaveTrouble.None) throw new Mishap("The save could not be read.");
        if (store["TotalUnlockedLevel_Classic"].Int is not >= 12) throw new Mishap("The progress is gone.");
        if (screen.Read("orbling.log").Split('\n').FirstOrDefault(line => line.Contains(" Error: ")) is { } error) throw new Mishap(error);
        return death - File.GetLastWriteTimeUtc(SavePath);
    }
}
