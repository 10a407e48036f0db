using System.Diagnostics;
using SkiaSharp;

namespace Orbling.Engine;

/// <summary>Something that is costly to draw and never changes. Equal sources share their images.</summary>
internal interface IRasterSource
{
    /// <summary>Whether a worker thread may rasterise it while the main loop goes on.</summary>
    bool RasterisesAnywhere => false;

    /// <summary>Whether a large one goes to a worker even in a frame with time to spare, and stands in blurred meanwhile.</summary>
    bool WaitsWhenLarge => RasterisesAnywhere;

    void Rasterise(SKCanvas canvas, int width, int height);
}

/// <summary>
/// Replaying vectors costs about six times as much as drawing an image, so art, panels and text are rasterised once for
/// each size and kept until they have gone unseen for a while.
/// </summary>
/// <remarks>
/// A large image takes tens of milliseconds, which would hold up the frame in which a screen first shows it. In a
/// frame that may be caught up with, such an image is rasterised on a worker, and until it is ready a smaller one of
/// the same art stands in for it, stretched. Once the frame has spent its share of time on rasterising, as a screen
/// full of new icons and labels would otherwise add up to the same, the rest go to the workers too, and show a frame
/// or two later: a stand-in for a small one would cost about as much as the image itself. A still picture waits for
/// the real ones.
/// </remarks>
internal static class RasterCache
{
    private const int LargestSide = 4096;
    private const long Budget = 64 << 20;
    private const int SweepInterval = 30, KeptFrames = 1800;

    /// <summary>Images of fewer pixels take a few milliseconds at most, so they are rasterised where they are needed.</summary>
    private const int DeferredPixels = 160 * 160;

    /// <summary>What a frame may spend rasterising before it hands small images to the workers too.</summary>
    private static readonly TimeSpan FrameShare = TimeSpan.FromMilliseconds(8);

    /// <summary>How much narrower and lower than the real image its stand-in is.</summary>
    private const int StandInShrink = 4;

    private const int Workers = 2;

    private static readonly TaskFactory Background = new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Workers).ConcurrentScheduler);
    private static readonly Dictionary<(IRasterSource Source, int Width, int Height), Entry> Entries = [];
    private static long frame, bytes;
    private static TimeSpan spentThisFrame;

    /// <summary>Set while a frame is drawn that a later one can make good, so that a large image need not be waited for.</summary>
    public static bool MayDefer { get; set; }

    /// <summary>The image, or null in a frame that goes on without it while a worker makes it.</summary>
    public static SKImage? Get(IRasterSource source, int width, int height) => Get(source, width, height, MayDefer);

    /// <remarks>A stand-in is drawn at once, as one that stood in for it in turn would show for a frame of its own.</remarks>
    private static SKImage? Get(IRasterSource source, int width, int height, bool mayDefer)
    {
        (width, height) = (Math.Clamp(width, 1, LargestSide), Math.Clamp(height, 1, LargestSide));
        var key = (source, width, height);
        if (!Entries.TryGetValue(key, out var entry))
        {
            var large = width * height >= DeferredPixels && source.WaitsWhenLarge;
            var later = mayDefer && source.RasterisesAnywhere && (large || spentThisFrame >= FrameShare);
            Entries[key] = entry = later ? RasteriseLater(source, width, height, large) : new Entry(RasteriseHere(source, width, height));
            bytes += 4L * width * height;
        }

        entry.LastSeen = frame;
        if (entry.Image is { } image) return image;
        if (!mayDefer || entry.Job!.IsCompleted) return entry.Finish();
        Misses++;
        return entry.HasStandIn ? Get(source, Math.Max(width / StandInShrink, 1), Math.Max(height / StandInShrink, 1), mayDefer: false) : null;
    }

    /// <summary>How often an image was not ready, so that something else stood in for it or nothing was drawn.</summary>
    public static long Misses { get; private set; }

    public static void EndFrame()
    {
        spentThisFrame = TimeSpan.Zero;
        if (++frame % SweepInterval != 0) return;
        foreach (var (key, entry) in Entries)
        {
            if (frame - entry.LastSeen <= (bytes > Budget ? SweepInterval : KeptFrames)) continue;
            Entries.Remove(key);
            entry.Forget();
            bytes -= 4L * key.Width * key.Height;
        }
    }

    /// <remarks>Apart from <see cref="Get"/>, whose every call would otherwise make room for what the job captures.</remarks>
    private static Entry RasteriseLater(IRasterSource source, int width, int height, bool withStandIn) =>
        new(Background.StartNew(() => Rasterise(source, width, height))) { HasStandIn = withStandIn };

    private static SKImage RasteriseHere(IRasterSource source, int width, int height)
    {
        var start = Stopwatch.GetTimestamp();
        var image = Rasterise(source, width, height);
        spentThisFrame += Stopwatch.GetElapsedTime(start);
        return image;
    }

    private static SKImage Rasterise(IRasterSource source, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        source.Rasterise(surface.Canvas, width, height);
        return surface.Snapshot();
    }

    /// <summary>An image, or the job that is making it.</summary>
    private sealed class Entry
    {
        public Entry(SKImage image) => Image = image;

        public Entry(Task<SKImage> job) => Job = job;

        public SKImage? Image { get; private set; }
        public Task<SKImage>? Job { get; }
        public bool HasStandIn { get; init; }
        public long LastSeen { get; set; }

        public SKImage Finish() => Image ??= Job!.GetAwaiter().GetResult();

        public void Forget()
        {
            if (Image is not null) Image.Dispose();
            else Job!.ContinueWith(job => job.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously);
        }
    }
}
