using System.Diagnostics;
using System.Runtime.InteropServices;
using Orbling.Game;
using static SDL.SDL3;

namespace Orbling.Desktop;

/// <summary>The game in a window: sixty updates a second whatever the display does.</summary>
internal sealed class DesktopHost : IDisposable
{
    /// <summary>After a longer stall the game slows down rather than racing to catch up.</summary>
    private const int MostStepsPerPicture = 5;

    private readonly Stack<IDisposable> owned = [];
    private readonly SaveStore store;
    private readonly AudioOutput audio;
    private volatile bool isTerminating;

    public DesktopHost(string? dataFolder, Launch launch)
    {
        try
        {
            // First of all, so that being told to end while the game starts up ends it as gently as later on.
            foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT }) Own(PosixSignalRegistration.Create(signal, Terminate));
            _ = Content.Folder;
            WarmUp.FirstFrame();
            DataFolder = OpenDataFolder(dataFolder);
            launch = launch with { Settings = GameSettings.Load(DataFolder) };
            store = Own(new SaveStore(new SaveFile(Path.Combine(DataFolder, launch.SaveName))));
            var log = new FileLog(LogIn(DataFolder));
            Window = Own(new GameWindow(Path.Combine(DataFolder, launch.Puzzles ? "puzzle-window.json" : "window.json"), launch.Puzzles, log));
            Stage = Own(new Stage(new Platform(store, DataFolder, new SdlDevice()) { Logger = log, Seed = Environment.TickCount }));
            Stage.Faulted += fault => BrokenContent ??= fault as ContentException;
            audio = Own(new AudioOutput(Stage.Mixer));
            launch.BootWithScores(Stage);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string DataFolder { get; }
    public GameWindow Window { get; }
    public Stage Stage { get; }

    /// <summary>
    /// A content file that could not be read. Other faults end only the callback that met them, but without its content
    /// the game cannot be played as it was made, and a screen that it breaks stays blank: so the game stops, and says which.
    /// </summary>
    public ContentException? BrokenContent { get; private set; }

    /// <summary>Plays until the window is closed, the game quits or the process is told to end.</summary>
    public void Run()
    {
        Stage.Step();
        Window.PumpEvents(Stage);
        Window.Present(Stage.Draw);
        Window.PutUp();
        Log.Info("The first frame is up");
        _ = WarmUp.Screens();
        Stage.Scenes.Loaded += _ => Settle();

        var clock = Stopwatch.StartNew();
        var due = 0.0;
        while (Window.PumpEvents(Stage) && !Stage.QuitRequested && !isTerminating && BrokenContent is null)
        {
            audio.IsPaused = Window.IsMinimised;
            if (Window.IsMinimised)
            {
                store.Save();
                Thread.Sleep(100);
                due = clock.Elapsed.TotalSeconds;
                continue;
            }

            // Half a frame of slack keeps a 60 Hz display at exactly one update a picture.
            var now = clock.Elapsed.TotalSeconds;
            var dropped = Math.Max(now - MostStepsPerPicture * Time.Step - due, 0);
            due += dropped;

            // However much the game slows down, the save keeps to the clock on the wall.
            store.Tick((float)dropped);
            if (due > now) SDL_DelayPrecise((ulong)((due - now) * 1e9));
            do
            {
                Stage.Step();
                due += Time.Step;
            }
            while (due < now - Time.Step / 2);

            Window.Present(Stage.Draw);
        }
    }

    /// <summary>Lets the game put its things away and waits for the save; false when that could not be written.</summary>
    public bool Close()
    {
        Stage.SetPaused(true);
        return store.Flush();
    }

    public void Dispose()
    {
        while (owned.TryPop(out var resource)) resource.Dispose();
    }

    /// <summary>
    /// Done as a scene changes, behind its cover. The first collection of young objects after it would otherwise copy
    /// all that the scene built, within a frame of play: 8 to 13 ms for the 4 MB that a game's start leaves. And the
    /// pages that the screens before it freed go back to the system.
    /// </summary>
    internal static void Settle()
    {
        // Each full collection moves what survives it one generation up.
        GC.Collect();
        GC.Collect();
        NativeHeap.GiveBackFreePages();
    }

    /// <summary>The log of the data folder, whether or not the folder can be opened; without one, the temporary folder's.</summary>
    public static string LogIn(string? dataFolder) => Path.Combine(FolderFor(dataFolder) ?? Path.GetTempPath(), "orbling.log");

    private static string? FolderFor(string? chosen) => chosen is null or "" ? SDL_GetPrefPath("", "Orbling") : Path.GetFullPath(chosen);

    private static string OpenDataFolder(string? chosen)
    {
        var folder = FolderFor(chosen) ?? throw new PlatformException("There is no data folder");
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {folder} cannot be written to.");
        }
    }

    private T Own<T>(T resource) where T : IDisposable
    {
        owned.Push(resource);
        return resource;
    }

    private void Terminate(PosixSignalContext signal) => signal.Cancel = isTerminating = true;
}

/// <summary>The system refused something that the game cannot do without.</summary>
internal sealed class PlatformException(string what) : Exception($"{what} ({SDL_GetError()}).");
