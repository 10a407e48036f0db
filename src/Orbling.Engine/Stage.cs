using SkiaSharp;

namespace Orbling.Engine;

/// <summary>
/// One running game: the node tree and every system that moves it. A host creates the stage, then calls
/// <see cref="Step"/> sixty times a second and <see cref="Draw"/> whenever it wants a picture. Game code reaches the
/// systems through static fronts (<see cref="Time"/>, <see cref="Input"/>, <see cref="Prefs"/>, ...), so a process
/// runs one stage at a time.
/// </summary>
public sealed class Stage : IDisposable
{
    private static Stage? current;

    private readonly HashSet<Widget> staleLayouts = [];
    private readonly Painter painter = new();

    public Stage(Platform platform)
    {
        if (current is not null) throw new InvalidOperationException("Another stage is still running.");
        current = this;
        Platform = platform;
        Random = new Random(platform.Seed);
        CosmeticRandom = new Random(~platform.Seed);
        Root = Node.CreateRoot();
        Scenes = new SceneDirector(Root);
    }

    /// <summary>A callback threw. The frame goes on; a test host turns this into a failure.</summary>
    public event Action<Exception>? Faulted;

    public static Stage Current => current ?? throw new InvalidOperationException("No stage is running.");

    public static bool IsRunning => current is not null;

    public Platform Platform { get; }
    public Node Root { get; }
    public SceneDirector Scenes { get; }
    public Viewport Viewport { get; } = new();
    public InputQueue Input { get; } = new();
    public Mixer Mixer { get; } = new();
    public BackgroundWork Work { get; } = new();

    /// <summary>The game asked to end; the host closes after this frame.</summary>
    public bool QuitRequested { get; private set; }

    internal Random Random { get; }
    internal Random CosmeticRandom { get; }
    internal FrameClock Clock { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal PhysicsWorld Physics { get; } = new();
    internal PointerRouter Pointer { get; } = new();
    internal DisplayList Display { get; } = new();
    internal Camera? Camera { get; set; }

    /// <summary>Runs a callback so that an exception ends only that callback.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception fault)
        {
            Report(fault);
        }
    }

    /// <summary>Logs an exception that nobody expected.</summary>
    public static void Report(Exception fault)
    {
        Log.Error(fault.ToString());
        current?.Faulted?.Invoke(fault);
    }

    /// <summary>Advances the game by one sixtieth of a second.</summary>
    public void Step()
    {
        Clock.Advance();
        Scenes.SwitchIfDue();
        Lifecycle.StartNewcomers();
        Work.DeliverResults();
        Input.BeginFrame();
        Pointer.Route(Input);
        Lifecycle.StartNewcomers();

        while (Clock.TakePhysicsStep())
        {
            Lifecycle.Run(Phase.FixedUpdate);
            Physics.Step();
            Routines.ResumeAfterPhysics();
        }

        Lifecycle.StartNewcomers();
        Lifecycle.Run(Phase.Update);
        Routines.Resume();
        Tweens.Advance();
        Lifecycle.Run(Phase.Animate);
        Lifecycle.Run(Phase.LateUpdate);
        LayOut();
        Platform.Store.Tick(Time.Step);
    }

    /// <summary>
    /// Draws the present state onto a canvas of the viewport's pixel size. A screen that rasterises only what it is
    /// sent passes <paramref name="send"/>, which the frame calls now and then to have its first parts rasterised while
    /// the rest is still being drawn.
    /// </summary>
    public void Draw(SKCanvas canvas, Action? send = null) => Draw(canvas, still: false, send);

    /// <summary>Draws a frame or a still picture, which waits for whatever is rasterised in the background.</summary>
    internal void Draw(SKCanvas canvas, bool still, Action? send = null)
    {
        painter.IsStill = still;
        if (send is not null) Painter.Rehearse(canvas, send);
        canvas.Clear((Camera?.Background ?? Color.Black).ToSkia());
        RasterCache.MayDefer = !still;
        painter.Paint(canvas, Display.Build(Root), Viewport.Density, send);
        RasterCache.MayDefer = false;
        RasterCache.EndFrame();
    }

    /// <summary>Brings every live widget's size and place up to date.</summary>
    public void LayOut()
    {
        if (staleLayouts.Count == 0) return;
        foreach (var root in staleLayouts) root.LayOutAsRoot();
        staleLayouts.Clear();
    }

    public void Resize(int pixelWidth, int pixelHeight)
    {
        Viewport.Resize(pixelWidth, pixelHeight);
        foreach (var canvas in Root.FindAll<Canvas>()) canvas.InvalidateLayout();
    }

    /// <summary>Tells every woken behaviour that the application is put away or back; putting it away saves.</summary>
    public void SetPaused(bool paused)
    {
        foreach (var behaviour in Root.FindAll<Behaviour>()) behaviour.NotifyPause(paused);
        if (paused) Platform.Store.Save();
    }

    public void Quit() => QuitRequested = true;

    public void Dispose()
    {
        if (current != this) return;
        Root.Destroy();
        Work.Dispose();
        painter.Dispose();
        current = null;
    }

    internal void RequestLayout(Widget root) => staleLayouts.Add(root);
}
