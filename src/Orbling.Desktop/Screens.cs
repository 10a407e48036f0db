using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orbling.Desktop;

/// <summary>A way to get Skia's drawing into a window.</summary>
internal interface IScreen : IDisposable
{
    nint Window { get; }

    /// <summary>Has a frame drawn and shows it. The drawing may send its parts on ahead through the action that it is given.</summary>
    void Present(int width, int height, Action<SKCanvas, Action?> draw);

    /// <summary>Shows the last frame now, if it is still waiting for the next.</summary>
    void PutUp() { }
}

/// <summary>
/// Draws on the window's OpenGL frame buffer. A frame goes up when the next one is first sent on, so that while the
/// last of it is rasterised, the next one is already being drawn; where OpenGL runs in software that is a third of
/// the frame's time.
/// </summary>
internal sealed unsafe class GlScreen(nint window, nint gl, GRContext context) : IScreen
{
    private const uint Rgba8 = 0x8058;
    private const int StencilBits = 8;

    /// <summary>
    /// Skia keeps a texture for every image that it has drawn, and where OpenGL runs in software each is a copy in the
    /// process's own memory. One unused for this long is let go: sending it again, should it be seen again, is a copy.
    /// </summary>
    private const long UnusedMilliseconds = 5000;

    private const int PurgeInterval = 60;

    private readonly delegate* unmanaged<void> flushGl = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private Action? send;
    private bool waitingToGoUp;
    private long frames;

    public nint Window => window;

    /// <summary>Null on a machine without usable OpenGL.</summary>
    public static GlScreen? TryOpen(Func<SDL_WindowFlags, nint> openWindow)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = (SDL_Window*)openWindow(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null) return null;

        // Under GLX every name resolves to something, so Skia would take a stub for a working EGL.
        var gl = SDL_GL_CreateContext(window);
        var functions = gl is null ? null : GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
        {
            SDL_GL_SetSwapInterval(1);
            context.SetResourceCacheLimit(128 << 20);
            return new GlScreen((nint)window, (nint)gl, context);
        }

        if (gl is not null) SDL_GL_DestroyContext(gl);
        SDL_DestroyWindow(window);
        return null;
    }

    public void Present(int width, int height, Action<SKCanvas, Action?> draw)
    {
        send ??= Send;
        if (surface is null || target?.Size != new SKSizeI(width, height))
        {
            PutUp();
            ReleaseSurface();
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        draw(surface.Canvas, send);
        Send();
        waitingToGoUp = true;
        if (++frames % PurgeInterval == 0) context.PurgeUnusedResources(UnusedMilliseconds);
    }

    /// <summary>Hands Skia's work so far to OpenGL and has it started on at once, after the frame before has gone up.</summary>
    private void Send()
    {
        PutUp();
        context.Flush();
        flushGl();
    }

    public void PutUp()
    {
        if (waitingToGoUp) SDL_GL_SwapWindow((SDL_Window*)window);
        waitingToGoUp = false;
    }

    public void Dispose()
    {
        ReleaseSurface();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext((SDL_GLContextState*)gl);
        SDL_DestroyWindow((SDL_Window*)window);
    }

    private void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}

/// <summary>Draws in memory and copies the picture to the window.</summary>
internal sealed unsafe class CpuScreen(nint window) : IScreen
{
    private SKBitmap? bitmap;

    public nint Window => window;

    public void Present(int width, int height, Action<SKCanvas, Action?> draw)
    {
        if (bitmap?.Info.Size != new SKSizeI(width, height))
        {
            bitmap?.Dispose();
            bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        }

        using (var canvas = new SKCanvas(bitmap)) draw(canvas, null);
        var picture = SDL_CreateSurfaceFrom(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_BlitSurface(picture, null, SDL_GetWindowSurface((SDL_Window*)window), null);
        SDL_DestroySurface(picture);
        SDL_UpdateWindowSurface((SDL_Window*)window);
    }

    public void Dispose()
    {
        bitmap?.Dispose();
        SDL_DestroyWindow((SDL_Window*)window);
    }
}
