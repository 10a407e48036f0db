using SkiaSharp;

namespace Orbling.Engine;

/// <summary>Something that is costly to draw and never changes. Equal sources share their images.</summary>
internal interface IRasterSource
{
    void Rasterise(SKCanvas canvas, int width, int height);
}

/// <summary>
/// Replaying vectors costs about six times as much as drawing an image, so art, panels and text are rasterised once for
/// each size and kept until they have gone unseen for a while.
/// </summary>
internal static class RasterCache
{
    private const int LargestSide = 4096;
    private const long Budget = 64 << 20;
    private const int SweepInterval = 30, KeptFrames = 1800;

    private static readonly Dictionary<(IRasterSource Source, int Width, int Height), Entry> Entries = [];
    private static long frame, bytes;

    public static SKImage Get(IRasterSource source, int width, int height)
    {
        (width, height) = (Math.Clamp(width, 1, LargestSide), Math.Clamp(height, 1, LargestSide));
        if (!Entries.TryGetValue((source, width, height), out var entry))
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            source.Rasterise(surface.Canvas, width, height);
            Entries[(source, width, height)] = entry = new Entry(surface.Snapshot());
            bytes += 4L * width * height;
        }

        entry.LastSeen = frame;
        return entry.Image;
    }

    public static void EndFrame()
    {
        if (++frame % SweepInterval != 0) return;
        foreach (var (key, entry) in Entries)
        {
            if (frame - entry.LastSeen <= (bytes > Budget ? SweepInterval : KeptFrames)) continue;
            Entries.Remove(key);
            entry.Image.Dispose();
            bytes -= 4L * key.Width * key.Height;
        }
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image => image;
        public long LastSeen { get; set; }
    }
}
