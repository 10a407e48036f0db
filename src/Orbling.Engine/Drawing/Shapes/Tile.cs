using SkiaSharp;

namespace Orbling.Engine;

/// <summary>A square of a <see cref="TiledDrawing"/>. Each level has √2 times the pixels per unit of the one before.</summary>
internal readonly record struct Tile(int Level, int Column, int Row)
{
    public const int Pixels = 256;

    /// <summary>Pixels repeated from the neighbouring tiles, so that smooth scaling shows no seams.</summary>
    public const int Gutter = 1;

    public Rect Area => Rect.Between(new Vector2(Column, Row) * Side(Level), new Vector2(Column + 1, Row + 1) * Side(Level));

    /// <summary>The area with its gutter.</summary>
    public Rect Painted => Area.Inflate(Gutter * Side(Level) / Pixels);

    public static int LevelFor(float detail) => (int)MathF.Round(2 * float.Log2(detail));

    public static IEnumerable<Tile> Covering(Rect area, int level)
    {
        // The margin keeps out tiles that only share an edge with the area.
        const float Margin = 1e-3f;
        var (min, max) = (area.Min / Side(level) + new Vector2(Margin), area.Max / Side(level) - new Vector2(Margin));
        for (var row = (int)MathF.Floor(min.Y); row < max.Y; row++)
        {
            for (var column = (int)MathF.Floor(min.X); column < max.X; column++) yield return new Tile(level, column, row);
        }
    }

    /// <summary>Paints coats, and then an image of this same tile over them. Safe on any thread.</summary>
    public SKImage Rasterise(Coat[] coats, SKImage? cover = null)
    {
        // A graphics driver that works on the processor copies an opaque image much faster than it blends one.
        var alpha = cover is null ? SKAlphaType.Premul : SKAlphaType.Opaque;
        using var surface = SKSurface.Create(new SKImageInfo(Pixels + 2 * Gutter, Pixels + 2 * Gutter, SKImageInfo.PlatformColorType, alpha));
        var (canvas, area, detail) = (surface.Canvas, Painted, Pixels / Side(Level));
        canvas.Clear(cover is null ? SKColors.Transparent : SKColors.Black);
        canvas.Scale(detail);
        canvas.Translate(-area.X, -area.Y);
        foreach (var coat in coats) coat.Paint(canvas, area, detail);
        canvas.ResetMatrix();
        if (cover is not null) canvas.DrawImage(cover, 0, 0, SKSamplingOptions.Default);
        return surface.Snapshot();
    }

    private static float Side(int level) => Pixels / float.Exp2(level / 2f);
}
