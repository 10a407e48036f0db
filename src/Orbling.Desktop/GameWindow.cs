using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Extensions.Logging;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orbling.Desktop;

/// <summary>The window, its events, and the size that it had last time.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    /// <summary>
    /// On X11 under a window manager, the library takes a click from the input extension and again from the core events
    /// when its press and release come together, as a tap or a quick click gives them: one click became two. The core
    /// events carry all that the game takes from the pointer, the one finger and the wheel.
    /// </summary>
    private const string X11InputExtension = "SDL_VIDEO_X11_XINPUT2";

    /// <summary>
    /// Windows scales the window of a program that does not draw for each display's own density, and blurs it. The
    /// program's manifest says per monitor (v2) before anything runs; SDL is told the same, so that it asks for nothing else.
    /// </summary>
    private const string WindowsDpiAwareness = "SDL_WINDOWS_DPI_AWARENESS";

    /// <summary>
    /// Every two seconds of frames, what was let go in them goes back to the system. A fight's drawing lets go of a few
    /// megabytes a second that the C library keeps, so ten seconds between trims left the game about 40 MB larger just
    /// before each, and each trim held the heap for tens of milliseconds.
    /// </summary>
    private const int FramesBetweenTrims = 120;

    /// <summary>What most window managers draw around a window. Its own frame is known once it is up.</summary>
    private static readonly Frame LikelyFrame = new(4, 32, 4, 4);

    private readonly string placementFile;
    private readonly IScreen screen;
    private readonly WindowFit shape;
    private readonly (int Width, int Height) smallest;
    private readonly ILogger log;
    private Placement placement;
    private Bounds first;
    private bool isTyping;
    private long frames;

    // Parsing the first drawing takes a moment, which the window need not wait for.
    private Task? iconReady = Task.Run(() => Art.Load(WindowIcon.ArtFor(WindowIcon.WindowSide)).Prepare());

    public GameWindow(string placementFile, bool portrait, ILogger log)
    {
        NativeHeap.ReturnLargeBlocks();
        this.placementFile = placementFile;
        this.log = log;
        (shape, smallest) = portrait ? (WindowFit.Portrait, (270, 480)) : (WindowFit.Landscape, (640, 360));
        var remembered = Placement.Load(placementFile);

        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(X11InputExtension, "0");
        SDL_SetHint(WindowsDpiAwareness, "permonitorv2");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) throw new PlatformException("There is no display to open a window on");
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy") throw new IOException("There is no display to open a window on.");

        // A window that comes up larger than the room for it is dealt with by the window manager as it sees fit, which
        // may be with its title bar off screen. So it comes up inside a likely frame, and is fitted to its real one.
        first = shape.Place(UsableArea(SDL_GetPrimaryDisplay()), LikelyFrame, remembered?.Size);
        placement = new Placement(first.Width, first.Height, remembered?.FullScreen ?? false);
        screen = (IScreen?)GlScreen.TryOpen(Open) ?? new CpuScreen(Open(0));
        if (Handle is null) throw new PlatformException("The window could not be opened");
        log.LogInformation("Drawing with {Screen}", screen is GlScreen ? "OpenGL" : "the processor");
        FitToDisplay(remembered?.Size ?? (first.Width, first.Height), stayingPut: false);
        if (remembered is { Maximised: true })
        {
            placement = placement with { Maximised = true };
            SDL_MaximizeWindow(Handle);
        }

        SDL_SetWindowFullscreen(Handle, placement.FullScreen);
    }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    private SDL_Window* Handle => (SDL_Window*)screen.Window;

    /// <summary>Hands the waiting events to the stage; false once the window has been closed.</summary>
    public bool PumpEvents(Stage stage)
    {
        var (width, height) = PixelSize();
        if (stage.Viewport.Pixels != new Vector2(width, height)) stage.Resize(width, height);
        if (iconReady is { IsCompletedSuccessfully: true }) ShowIcon();
        FollowTextFocus(stage.Input.WantsText);

        var toLayout = SDL_GetWindowPixelDensity(Handle) / stage.Viewport.Density;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    return false;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    stage.Input.Move(new Vector2(e.motion.x, e.motion.y) * toLayout);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                    stage.Input.Move(new Vector2(e.button.x, e.button.y) * toLayout);
                    if (e.button.down) stage.Input.Press();
                    else stage.Input.Release();
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    stage.Input.Turn(e.wheel.y - e.wheel.x);
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    stage.Input.Type(e.text.GetText() ?? "");
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN:
                    OnKey(e.key, stage.Input);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                    FitToDisplay(null, stayingPut: true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    NoteSize();
                    break;
            }
        }

        return true;
    }

    public void Present(Action<SKCanvas, Action?> draw)
    {
        var (width, height) = PixelSize();
        screen.Present(width, height, draw);
        if (++frames % FramesBetweenTrims == 0) NativeHeap.GiveBackFreePagesAside();
    }

    /// <summary>Shows the last frame at once rather than when the next one is drawn.</summary>
    public void PutUp() => screen.PutUp();

    public void Dispose()
    {
        NoteSize();
        placement.Save(placementFile);
        screen.Dispose();
        SDL_Quit();
    }

    private nint Open(SDL_WindowFlags flags)
    {
        const SDL_WindowFlags Always = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow("Orbling", first.Width, first.Height, flags | Always);
        if (window is null) return 0;
        SDL_SetWindowMinimumSize(window, Math.Min(smallest.Width, first.Width), Math.Min(smallest.Height, first.Height));
        SDL_SetWindowPosition(window, first.X, first.Y);
        SDL_ShowWindow(window);
        return (nint)window;
    }

    /// <summary>
    /// Keeps the whole window on its display, so that no control is out of reach. A window that still fits stays as it
    /// is, where the player put it. Full screen covers the display anyway, and leaves it for the size fitted before.
    /// </summary>
    /// <param name="wanted">The size to fit; by default the window's own.</param>
    private void FitToDisplay((int Width, int Height)? wanted, bool stayingPut)
    {
        if ((SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED)) != 0) return;
        int x, y, width, height, top, left, bottom, right;
        if (!SDL_GetWindowPosition(Handle, &x, &y) || !SDL_GetWindowSize(Handle, &width, &height)) return;
        if (!SDL_GetWindowBordersSize(Handle, &top, &left, &bottom, &right)) top = left = bottom = right = 0;

        var usable = UsableArea(SDL_GetDisplayForWindow(Handle));
        var fit = shape.Place(usable, new Frame(left, top, right, bottom), wanted ?? (width, height), stayingPut ? (x, y) : null);
        if (fit == new Bounds(x, y, width, height) && stayingPut) return;
        log.LogInformation("The window is {Width}×{Height} at {X}, {Y} in a usable area of {Room}", fit.Width, fit.Height, fit.X, fit.Y, $"{usable.Width}×{usable.Height}");
        SDL_SetWindowMinimumSize(Handle, Math.Min(smallest.Width, fit.Width), Math.Min(smallest.Height, fit.Height));
        SDL_SetWindowSize(Handle, fit.Width, fit.Height);
        SDL_SetWindowPosition(Handle, fit.X, fit.Y);
        placement = placement with { Width = fit.Width, Height = fit.Height };
    }

    /// <summary>The display's area less its panels; where the system cannot tell, the size that the game was laid out for.</summary>
    private static Bounds UsableArea(SDL_DisplayID display)
    {
        SDL_Rect area;
        if (display != 0 && (SDL_GetDisplayUsableBounds(display, &area) || SDL_GetDisplayBounds(display, &area)) && area.w > 0 && area.h > 0)
        {
            return new Bounds(area.x, area.y, area.w, area.h);
        }

        return new Bounds(0, 0, 1280, 720);
    }

    private (int Width, int Height) PixelSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        return (Math.Max(width, 1), Math.Max(height, 1));
    }

    private void OnKey(SDL_KeyboardEvent key, InputQueue input)
    {
        if (key.key == SDL_Keycode.SDLK_BACKSPACE) input.Type("\b");
        if (key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER) input.Type("\n");
        if (key.key == SDL_Keycode.SDLK_ESCAPE && !key.repeat) input.Back();
        if (input.WantsText && EditingKey(key) is { } edit) input.Edit(edit, extend: (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
        if (key.key != SDL_Keycode.SDLK_F11 || key.repeat) return;
        NoteSize();
        placement = placement with { FullScreen = !placement.FullScreen };
        SDL_SetWindowFullscreen(Handle, placement.FullScreen);
    }

    /// <summary>The keys that edit a text, with Control, or Command on a Mac, for the clipboard's.</summary>
    private static TextKey? EditingKey(SDL_KeyboardEvent key)
    {
        var command = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        return key.key switch
        {
            SDL_Keycode.SDLK_LEFT => TextKey.Left,
            SDL_Keycode.SDLK_RIGHT => TextKey.Right,
            SDL_Keycode.SDLK_HOME => TextKey.Home,
            SDL_Keycode.SDLK_END => TextKey.End,
            SDL_Keycode.SDLK_DELETE => TextKey.Delete,
            SDL_Keycode.SDLK_A when command => TextKey.SelectAll,
            SDL_Keycode.SDLK_C when command => TextKey.Copy,
            SDL_Keycode.SDLK_X when command => TextKey.Cut,
            SDL_Keycode.SDLK_V when command => TextKey.Paste,
            SDL_Keycode.SDLK_INSERT when command => TextKey.Copy,
            SDL_Keycode.SDLK_INSERT when (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 => TextKey.Paste,
            _ => null,
        };
    }

    /// <summary>
    /// Remembers the window as the player left it. A maximised window keeps the size that it had before, so that it is
    /// maximised again next time and comes back to that size when the player restores it.
    /// </summary>
    private void NoteSize()
    {
        int width, height;
        if (placement.FullScreen) return;
        if ((SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0) placement = placement with { Maximised = true };
        else if (SDL_GetWindowSize(Handle, &width, &height)) placement = new Placement(width, height);
    }

    private void FollowTextFocus(bool wanted)
    {
        if (wanted == isTyping) return;
        isTyping = wanted;
        if (wanted) SDL_StartTextInput(Handle);
        else SDL_StopTextInput(Handle);
    }

    private void ShowIcon()
    {
        const int Side = WindowIcon.WindowSide;
        iconReady = null;
        using var bitmap = SKBitmap.Decode(PixelTexture.Of(Art.Load(WindowIcon.ArtFor(Side)), Side, Side).ToPng(), new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var surface = SDL_CreateSurfaceFrom(Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    private sealed record Placement(
        int Width,
        int Height,
        bool FullScreen = false,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] bool Maximised = false)
    {
        [JsonIgnore]
        public (int Width, int Height) Size => (Width, Height);

        public static Placement? Load(string file)
        {
            try
            {
                return JsonSerializer.Deserialize<Placement>(File.ReadAllText(file)) is { Width: >= 270 and <= 16384, Height: >= 270 and <= 16384 } saved ? saved : null;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
            {
                return null;
            }
        }

        public void Save(string file)
        {
            try
            {
                File.WriteAllText(file, JsonSerializer.Serialize(this));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The next start simply has the default size.
            }
        }
    }
}
