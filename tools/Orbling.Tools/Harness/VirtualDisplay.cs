using System.Diagnostics;
using System.Globalization;

namespace Orbling.Tools;

/// <summary>An X server of our own with the real game on it, worked by a real pointer.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly List<Process> started = [];
    private readonly string display = "";

    /// <param name="size">The display's width and height, such as "1024x768".</param>
    /// <param name="managed">Whether a window manager frames the windows and answers their requests, as for full screen.</param>
    public VirtualDisplay(string size = "1280x800", bool managed = false)
    {
        display = ":" + Start("Xvfb", "-displayfd", "1", "-screen", "0", $"{size}x24", "-nolisten", "tcp", "-noreset").StandardOutput.ReadLine();
        if (!managed) return;

        // The window manager runs its start-up command once it manages the display.
        var manager = Start("openbox", "--startup", "echo managing");
        while (manager.StandardOutput.ReadLine() is var line && line != "managing")
        {
            if (line is null) throw new InvalidOperationException($"The window manager did not start: {manager.StandardError.ReadToEnd()}");
        }
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("orbling-").FullName;

    public string Window => Until(() => XDoTool("search", "--onlyvisible", "--name", "^Orbling$"), id => id != "").Split('\n')[0];

    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "Orbling.dll");

    public Process StartGame(params string[] options) => Start("dotnet", [GamePath, "--data-dir", DataFolder, .. options]);

    public string XDoTool(params string[] arguments)
    {
        var tool = Start("xdotool", arguments);
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>
    /// The size of the game's window, not counting its frame, and its place. Under a window manager the place is off by
    /// about the frame's left and top edges, to the right and below.
    /// </summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var said = XDoTool("getwindowgeometry", "--shell", Window).Split('\n').Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (said["X"], said["Y"], said["WIDTH"], said["HEIGHT"]);
    }

    /// <summary>Presses a key in the game's window, as a person would.</summary>
    public void Press(string key)
    {
        XDoTool("windowfocus", "--sync", Window);
        XDoTool("key", key);
    }

    /// <summary>
    /// Waits for the game to end, and answers a message box that it puts up on the way with OK, as a person would.
    /// Returns the box's title, or nothing when there was none.
    /// </summary>
    public string AnswerUntilExit(Process game)
    {
        var title = "";
        for (var clock = Stopwatch.StartNew(); !game.WaitForExit(200);)
        {
            if (clock.Elapsed > Patience) throw new TimeoutException("The game did not end.");

            // The box is found by its name, as it has no class of its own. It may come up over the game, which holds the focus.
            var box = XDoTool("search", "--onlyvisible", "--classname", ".*").Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(id => (Id: id, Name: XDoTool("getwindowname", id))).FirstOrDefault(window => window.Name is { Length: > 0 } and not "Orbling");
            if (box.Id is null) continue;
            title = box.Name;
            XDoTool("windowfocus", box.Id);
            XDoTool("key", "Return");
        }

        return title;
    }

    /// <summary>A quick click, its press and release within a few milliseconds, as a tap gives them.</summary>
    public void Click(Vector2 at) => XDoTool("mousemove", "--window", Window, $"{(int)at.X}", $"{(int)at.Y}", "click", "1");

    /// <summary>A click held down for a while, as a slow hand makes it.</summary>
    public void Hold(Vector2 at, TimeSpan held) => XDoTool(
        "mousemove", "--window", Window, $"{(int)at.X}", $"{(int)at.Y}",
        "mousedown", "1", "sleep", held.TotalSeconds.ToString(CultureInfo.InvariantCulture), "mouseup", "1");

    /// <summary>A file of the data folder, or nothing while it does not exist.</summary>
    public string Read(string file) => File.Exists(Path.Combine(DataFolder, file)) ? File.ReadAllText(Path.Combine(DataFolder, file)) : "";

    /// <summary>A value of the save. It is read from a copy, which leaves the running game's own files alone.</summary>
    public StoredValue Saved(string key)
    {
        if (Read("save.json") is not { Length: > 0 } save) return default;
        var copy = Path.Combine(DataFolder, "peek.json");
        File.WriteAllText(copy, save);
        using var store = new SaveStore(new SaveFile(copy));
        return store[key];
    }

    /// <summary>Asks the game to end as the system would, and returns its exit code.</summary>
    public int Terminate(Process game)
    {
        Start("bash", "-c", $"kill -TERM {game.Id}").WaitForExit();
        return game.WaitForExit(Patience) ? game.ExitCode : throw new TimeoutException("The game did not end.");
    }

    /// <summary>Another process keeps its own time, so this is the one place where tests poll.</summary>
    public static T Until<T>(Func<T> look, Func<T, bool> isThere)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Patience; Thread.Sleep(200))
        {
            if (look() is var seen && isThere(seen)) return seen;
        }

        throw new TimeoutException($"Still seeing: {look()}");
    }

    /// <summary>Waits for something to be there and to stay as it is for a second, as a window does once it is fitted.</summary>
    public static T Settled<T>(Func<T> look, Func<T, bool> isThere)
    {
        var (seen, since) = (Until(look, isThere), Stopwatch.StartNew());
        while (since.Elapsed < TimeSpan.FromSeconds(1))
        {
            Thread.Sleep(200);
            if (Until(look, isThere) is var now && !EqualityComparer<T>.Default.Equals(now, seen)) (seen, since) = (now, Stopwatch.StartNew());
        }

        return seen;
    }

    public Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment.Remove("WAYLAND_DISPLAY");
        started.Add(Process.Start(start)!);
        return started[^1];
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(started))
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        Directory.Delete(DataFolder, recursive: true);
    }
}
