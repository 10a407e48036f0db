using System.Text.Json;
using Microsoft.Extensions.Logging;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orbling.Desktop;

/// <summary>The window, its events, and the size that it had last time.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string IconArt = "icons/window";

    /// <summary>Every ten seconds of frames, what was let go in them goes back to the system.</summary>
    private const int FramesBetweenTrims = 600;

    private readonly string placementFile;
    private readonly IScreen screen;
    private Placement placement;
    private bool isTyping;
    private long frames;

    // Parsing the first drawing takes a moment, which the window need not wait for.
    private Task? iconReady = Task.Run(() => Art.Load(IconArt).Prepare());

    public GameWindow(string placementFile, bool portrait, ILogger log)
    {
        NativeHeap.ReturnLargeBlocks();
        this.placementFile = placementFile;
        placement = Placement.Load(placementFile) ?? (portrait ? new Placement(495, 880) : new Placement(1280, 720));

        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) throw new PlatformException("There is no display to open a window on");
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy") throw new IOException("There is no display to open a window on.");

        screen = (IScreen?)GlScreen.TryOpen(Open) ?? new CpuScreen(Open(0));
        if (Handle is null) throw new PlatformException("The window could not be opened");
        log.LogInformation("Drawing with {Screen}", screen is GlScreen ? "OpenGL" : "the processor");
        SDL_SetWindowMinimumSize(Handle, portrait ? 270 : 640, portrait ? 480 : 360);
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

    private nint Open(SDL_WindowFlags flags) => (nint)SDL_CreateWindow(
        "Orbling", placement.Width, placement.Height, flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);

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
        if (key.key != SDL_Keycode.SDLK_F11 || key.repeat) return;
        NoteSize();
        placement = placement with { FullScreen = !placement.FullScreen };
        SDL_SetWindowFullscreen(Handle, placement.FullScreen);
    }

    private void NoteSize()
    {
        int width, height;
        if (!placement.FullScreen && SDL_GetWindowSize(Handle, &width, &height)) placement = new Placement(width, height);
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
        const int Side = 128;
        iconReady = null;
        using var bitmap = SKBitmap.Decode(PixelTexture.Of(IconArt, Side, Side).ToPng(), new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var surface = SDL_CreateSurfaceFrom(Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    private sealed record Placement(int Width, int Height, bool FullScreen = false)
    {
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
