using Microsoft.Extensions.Logging;

namespace Orbling.Engine;

/// <summary>
/// Runs a game without a window, as fast as it can, on a clock and a device of its own. Input goes through the same
/// hit-testing as a mouse, and an exception in any callback is thrown again by the step that it happened in.
/// </summary>
public class HeadlessHost : IDisposable
{
    private readonly Action<Stage> boot;
    private readonly HeadlessOptions options;
    private readonly MemoryLog log = new();
    private Exception? fault;
    private int starts;
    private TimeSpan clockShift;

    /// <param name="boot">Puts the game on a fresh stage; it runs again at every restart.</param>
    public HeadlessHost(Action<Stage> boot, HeadlessOptions? options = null)
    {
        (this.boot, this.options) = (boot, options ??= new HeadlessOptions());
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("orbling-").FullName;
        Device.Language = options.Language;
        Start();
    }

    public Stage Stage { get; private set; } = null!;
    public string DataFolder { get; }
    public HeadlessDevice Device { get; } = new();

    /// <summary>Everything logged so far, over all restarts.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> LogLines => log.Lines;

    /// <summary>Whether a frame waits for requests and other background jobs; off, they take their real time.</summary>
    public bool AwaitsBackgroundWork { get; set; } = true;

    /// <summary>Called as a frame begins, once the background jobs that it waits for have ended.</summary>
    public event Action? Stepping;

    /// <summary>Called after every frame.</summary>
    public event Action? Stepped;

    private TimeSpan Passed => clockShift + TimeSpan.FromSeconds(Stage.Clock.Frame / 60.0);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (AwaitsBackgroundWork) Stage.Work.WaitForAll();
            Stepping?.Invoke();
            Stage.Step();
            ThrowIfFaulted();
            Stepped?.Invoke();
        }
    }

    /// <summary>Lets real seconds pass, frame by frame.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds * 60 - 1e-3f));

    /// <summary>Steps until something holds; false when it still does not after the time limit.</summary>
    public bool TryWaitUntil(Func<bool> condition, float limit)
    {
        for (var frames = (int)(limit * 60); frames > 0 && !condition(); frames--) Step();
        return condition();
    }

    /// <summary>Moves the calendar clock either way, without running frames, as sleep or a changed setting does.</summary>
    public void MoveClock(TimeSpan by) => clockShift += by;

    /// <summary>Clicks at a place on the screen, in layout units.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    public void Press(Vector2 at)
    {
        Stage.Input.Move(at);
        Stage.Input.Press();
        Step();
    }

    public void MovePointer(Vector2 to, int frames = 1)
    {
        var from = Input.Position;
        for (var i = 1; i <= frames; i++)
        {
            Stage.Input.Move(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
    }

    public void Release()
    {
        Stage.Input.Release();
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        Press(from);
        MovePointer(to, frames);
        Release();
    }

    public void Wheel(Vector2 at, float turns)
    {
        Stage.Input.Move(at);
        Stage.Input.Turn(turns);
        Step();
    }

    public void Type(string text)
    {
        Stage.Input.Type(text);
        Step();
    }

    public void Edit(TextKey key, bool extend = false)
    {
        Stage.Input.Edit(key, extend);
        Step();
    }

    /// <summary>Escape, or the phone's back key.</summary>
    public void Back()
    {
        Stage.Input.Back();
        Step();
    }

    /// <summary>A place where a click would reach the widget; null when it is off, covered, disabled or off the screen.</summary>
    public static Vector2? ReachOf(Widget widget) => widget.IsLive ? ReachOf(widget, Stage.Current.Display.Catchers()) : null;

    /// <summary>Every control that a click could reach right now, and where, from back to front.</summary>
    public static List<(Widget Control, Vector2 Point)> Reachable()
    {
        var catchers = Stage.Current.Display.Catchers();
        var found = new List<(Widget, Vector2)>();
        foreach (var item in catchers)
        {
            if (item.Node is Widget widget && widget.Get<IPressHandler>() is not null && ReachOf(widget, catchers) is { } point) found.Add((widget, point));
        }

        return found;
    }

    /// <summary>
    /// Every widget as it is drawn now, from back to front: where it lies on the screen, the clip that it is seen through,
    /// and how opaque it is with everything that it inherits.
    /// </summary>
    public static List<DrawnWidget> Drawn() =>
        [.. Stage.Current.Display.Build(Stage.Current.Root)
            .Where(item => item.Node is Widget)
            .Select(item => new DrawnWidget((Widget)item.Node, ((Widget)item.Node).Bounds.Transform(item.Matrix), item.Clip ?? Viewport.Bounds, item.Alpha))];

    /// <summary>
    /// Ends the game and starts it again on the same save. A killed game gets no notice, and keeps only what it had
    /// stored by then.
    /// </summary>
    public void Restart(TimeSpan away = default, bool killed = false)
    {
        Stop(killed);
        clockShift = Passed + away;
        Start();
    }

    public void SavePicture(string file)
    {
        var picture = PixelTexture.Screenshot();
        ThrowIfFaulted();
        File.WriteAllBytes(file, picture.ToPng());
    }

    public void Dispose()
    {
        Stage.Dispose();
        Stage.Platform.Store.Dispose();
        if (options.DataFolder is null && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private static Vector2? ReachOf(Widget widget, List<DisplayItem> catchers)
    {
        if (widget.FindAbove<IPressHandler>() is not { } handler || handler is Button { Interactable: false }) return null;
        var box = widget.ScreenBounds;
        foreach (var spot in (ReadOnlySpan<Vector2>)[default, new(-0.3f, -0.3f), new(0.3f, -0.3f), new(-0.3f, 0.3f), new(0.3f, 0.3f)])
        {
            var point = box.Center + box.Size * spot;
            if (Viewport.Bounds.Contains(point) && DisplayList.WidgetAt(point, catchers)?.FindAbove<IPressHandler>() == handler) return point;
        }

        return null;
    }

    /// <summary>
    /// The runtime's generator gives nearly the same stream for neighbouring seeds, so each restart gets a well-stirred one.
    /// The first start keeps the given seed.
    /// </summary>
    private static int SeedOfStart(int seed, int start)
    {
        if (start == 0) return seed;
        var mixed = ((ulong)(uint)seed << 32 | (uint)start) + 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return (int)((mixed ^ (mixed >> 31)) & int.MaxValue);
    }

    private void Start()
    {
        // Nothing is written unless a restart needs it: a simulated second is far shorter than a write to disk.
        var store = new SaveStore();
        using (var saved = new SaveStore(new SaveFile(SavePath))) Copy(saved, store);
        Stage = new Stage(new Platform(store, DataFolder, Device) { Clock = new FrameTime(this), Logger = log, Seed = SeedOfStart(options.Seed, starts++) });
        Stage.Faulted += exception => fault ??= exception;
        try
        {
            Stage.Resize(options.Width, options.Height);
            boot(Stage);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private void Stop(bool killed)
    {
        if (!killed) Stage.SetPaused(true);
        using (var saved = new SaveStore(new SaveFile(SavePath)))
        {
            Copy(Stage.Platform.Store, saved);
            saved.Flush();
        }

        Stage.Dispose();
        ThrowIfFaulted();
    }

    private string SavePath => Path.Combine(DataFolder, options.SaveName);

    private static void Copy(SaveStore from, SaveStore to)
    {
        to.Clear();
        foreach (var key in from.Keys) to[key] = from[key];
        to.Trouble = from.Trouble;
    }

    private void ThrowIfFaulted()
    {
        (var thrown, fault) = (fault, null);
        if (thrown is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(thrown);
    }

    /// <summary>The calendar clock: the start, plus the frames run, plus every shift. Unlike a stock fake it can go backwards.</summary>
    private sealed class FrameTime(HeadlessHost host) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
        public override long TimestampFrequency => 60;

        public override long GetTimestamp() => host.Stage.Clock.Frame;

        public override DateTimeOffset GetUtcNow() => new DateTimeOffset(host.options.Start, TimeSpan.Zero) + host.Passed;
    }

    private sealed class MemoryLog : ILogger
    {
        public List<(LogLevel Level, string Message)> Lines { get; } = [];

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel level) => true;

        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format)
        {
            lock (Lines) Lines.Add((level, format(state, exception)));
        }
    }
}

/// <summary>A widget as it was drawn: <see cref="Bounds"/> and <see cref="Clip"/> are on the screen, in layout units.</summary>
public readonly record struct DrawnWidget(Widget Widget, Rect Bounds, Rect Clip, float Alpha)
{
    /// <summary>The part of it that shows through its clip.</summary>
    public Rect Seen => Bounds.Intersect(Clip);
}
