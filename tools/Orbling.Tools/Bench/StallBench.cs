using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Orbling.Desktop;

namespace Orbling.Tools;

/// <summary>Plays up to every screen of the gallery, and times in a real window the frames in which one opens for the first time.</summary>
/// <remarks>
/// A frame is timed from the start of its update to the end of its drawing, as the window's loop would see it: not the
/// moves of the harness between frames, nor its waits for background jobs, which in the window go on beside the frames.
/// </remarks>
internal sealed class StallBench(GameWindow window)
{
    private const double Stall = 50;
    private const int WatchedFrames = 25;

    /// <summary>The frames between openings are drawn now and then, so that an opening finds done what those did already.</summary>
    private const int DrawnEvery = 6;

    private readonly Dictionary<string, double> worst = [];
    private readonly Stopwatch frame = new();
    private string opening = "";
    private int framesLeft, sinceDrawn;

    public static Figures Run(string dataFolder)
    {
        using var window = new GameWindow(Path.Combine(dataFolder, "window.json"), portrait: false, NullLogger.Instance);
        WarmUp.Screens().Wait();
        var bench = new StallBench(window);

        // As the loading screen does, until the driver has built what drawing needs.
        using (var loader = TestGame.Launch(new GameSetup()))
        {
            do window.Present(loader.Stage.Draw);
            while (Painter.IsRehearsing);
        }

        foreach (var shot in Shot.All.Where(shot => !shot.IsSheet)) bench.Play(shot);

        var figures = new Figures { ["screens_opened"] = bench.worst.Count, ["first_opening_ms"] = bench.worst.Values.Max() };
        foreach (var (screen, time) in bench.worst.Where(pair => pair.Value > Stall)) figures[$"stall_ms_{screen}"] = time;
        return figures;
    }

    private void Play(Shot shot)
    {
        // The games of the shots before are the bench's garbage: a player's game is only ever one.
        GC.Collect();
        using var game = shot.Start(new GameSetup());

        // The player has been looking at whatever the shot starts on, in a game that settles as the window's does.
        for (var i = 0; i < 3; i++) window.Present(game.Stage.Draw);
        DesktopHost.Settle();
        game.Stage.Scenes.Loaded += _ => DesktopHost.Settle();
        var openAtStart = game.OpenScreens.ToList();
        game.Stepping += frame.Restart;
        game.Stepped += () => Watch(game, openAtStart);
        framesLeft = 0;
        shot.Play(game);
        game.Step(WatchedFrames);
    }

    private void Watch(TestGame game, List<Panel> openAtStart)
    {
        var update = frame.Elapsed;

        // A scene is set up behind the loading cover, where a long frame is not seen.
        if (PanelManager.Instance is { } screens && !game.Stage.Root.FindAll<UILoad>().Any(cover => cover.IsLive)
            && screens.Panels.FirstOrDefault(panel => panel.IsLive && !worst.ContainsKey(panel.Name) && !openAtStart.Contains(panel)) is { } newcomer)
        {
            (opening, framesLeft, worst[newcomer.Name]) = (newcomer.Name, WatchedFrames, 0);
        }

        if (framesLeft-- > 0)
        {
            frame.Restart();
            window.Present(game.Stage.Draw);
            worst[opening] = Math.Max(worst[opening], (update + frame.Elapsed).TotalMilliseconds);
        }
        else if (++sinceDrawn % DrawnEvery == 0)
        {
            window.Present(game.Stage.Draw);
        }
    }
}
