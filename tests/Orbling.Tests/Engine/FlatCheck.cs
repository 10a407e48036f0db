using SkiaSharp;

namespace Orbling.Tests.Engine;

/// <summary>Compares the window drawn as frames, where what holds still is drawn from pictures, with a still picture.</summary>
public static class FlatCheck
{
    /// <summary>A small image drawn from the sprite sheet or by itself differs a little at its smooth edge.</summary>
    public const float Allowed = 8 / 255f;

    /// <summary>The largest difference of a colour, and where it is, after enough frames for what holds still to be pictured.</summary>
    public static (float Worst, int X, int Y) Worst(HeadlessHost host)
    {
        var pixels = host.Stage.Viewport.Pixels;
        using var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y);
        using (var canvas = new SKCanvas(bitmap))
        {
            for (var frame = 0; frame < 6; frame++) host.Stage.Draw(canvas);
        }

        using var still = SKBitmap.Decode(PixelTexture.Screenshot().ToPng()).Copy(bitmap.ColorType);
        var shown = bitmap.GetPixelSpan();
        var expected = still.GetPixelSpan();
        var worst = (Worst: 0, At: 0);
        for (var i = 0; i < shown.Length; i++)
        {
            if (Math.Abs(shown[i] - expected[i]) is var off && off > worst.Worst) worst = (off, i);
        }

        var place = worst.At / 4;
        return (worst.Worst / 255f, place % bitmap.Width, place / bitmap.Width);
    }
}
