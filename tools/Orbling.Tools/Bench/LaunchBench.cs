using System.Diagnostics;

namespace Orbling.Tools;

/// <summary>The real program, timed from outside by what it writes to its log.</summary>
internal static class LaunchBench
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60), Watched = TimeSpan.FromSeconds(5);

    /// <param name="program">A packaged game; without one, the development build.</param>
    public static Figures Run(string dataFolder, string? program)
    {
        using (var player = TestGame.AtHome(new GameSetup { DataFolder = dataFolder })) player.Restart();

        var clock = Stopwatch.StartNew();
        using var game = Process.Start(program ?? Path.Combine(AppContext.BaseDirectory, "Orbling"), ["--data-dir", dataFolder]);
        try
        {
            var figures = new Figures { ["first_frame_s"] = SecondsUntil("The first frame is up"), ["launch_to_home_s"] = SecondsUntil("The home screen is up") };

            // A window manager minimises the window when asked to. Without one, nothing does, and unmapping the window
            // is how it is minimised; under one, unmapping would take the window from it rather than minimise it.
            if (!OperatingSystem.IsLinux()) return figures;
            Thread.Sleep(Watched);
            OnVisibleWindow("windowminimize");
            Thread.Sleep(TimeSpan.FromSeconds(1));
            OnVisibleWindow("windowunmap");
            Thread.Sleep(Watched);
            var before = game.TotalProcessorTime;
            Thread.Sleep(Watched);
            game.Refresh();
            figures["minimised_cpu_percent"] = 100 * (game.TotalProcessorTime - before) / Watched;
            return figures;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }

        static void OnVisibleWindow(string command) => Process.Start("xdotool", ["search", "--onlyvisible", "--name", "^Orbling$", command]).WaitForExit();

        double SecondsUntil(string logged)
        {
            var log = Path.Combine(dataFolder, "orbling.log");
            while (!File.Exists(log) || !File.ReadAllText(log).Contains(logged, StringComparison.Ordinal))
            {
                if (clock.Elapsed > Patience || game.HasExited) throw new TimeoutException($"The game never said \"{logged}\".");
                Thread.Sleep(5);
            }

            return clock.Elapsed.TotalSeconds;
        }
    }
}
