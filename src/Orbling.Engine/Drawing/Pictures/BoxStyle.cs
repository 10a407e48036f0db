using SkiaSharp;

namespace Orbling.Engine;

/// <summary>The look of a rounded box of any size. Lengths are in layout units, and all of it stays inside the box.</summary>
public sealed record BoxStyle(Color Face, float Radius = 0) : IRasterSource
{
    /// <summary>A taller box is drawn by stretching the middle of one this high.</summary>
    private const float TallestDrawn = 200;

    public Color Outline { get; init; }
    public float OutlineWidth { get; init; }

    /// <summary>A darker band along the bottom that makes the box look thick.</summary>
    public Color Lip { get; init; }
    public float LipHeight { get; init; }

    /// <summary>Opacity of the white shine across the top.</summary>
    public float Gloss { get; init; }

    /// <summary>A thin line that runs round inside the edge.</summary>
    public Color Inlay { get; init; }

    private Vector2 DrawnSize { get; init; }

    /// <summary>The smallest drawing of this style whose middle stretches to the size.</summary>
    internal BoxStyle FittedTo(Vector2 size)
    {
        var radius = MathF.Floor(Math.Min(Radius, Math.Min(size.X, size.Y) / 2));
        return this with { Radius = radius, DrawnSize = Vector2.Round(Vector2.Min(size, new Vector2(2 * radius + 64, Math.Max(TallestDrawn, 2 * radius + 4)))) };
    }

    internal SKImage? Image(float detail) => RasterCache.Get(this, (int)MathF.Round(DrawnSize.X * detail), (int)MathF.Round(DrawnSize.Y * detail));

    void IRasterSource.Rasterise(SKCanvas canvas, int width, int height)
    {
        canvas.Scale(width / Math.Max(DrawnSize.X, 1), height / Math.Max(DrawnSize.Y, 1));
        using var paint = new SKPaint { IsAntialias = true };
        var outer = Rect.Between(default, DrawnSize);
        var inner = outer.Inflate(-OutlineWidth / 2);
        var radius = Math.Max(Radius - OutlineWidth / 2, 0);

        if (LipHeight > 0) Round(inner, radius, Lip);
        Round(inner with { Height = inner.Height - LipHeight - (LipHeight > 0 ? OutlineWidth / 2 : 0) }, radius, Face);

        var inset = OutlineWidth + Math.Min(DrawnSize.Y * 0.06f, 5);
        var shine = new Rect(inset + radius / 6, inset, outer.Width - 2 * inset - radius / 3, Math.Min(DrawnSize.Y * 0.27f, 24));
        if (Gloss > 0 && !shine.IsEmpty) Round(shine, Math.Min(radius * 0.75f, shine.Height / 2), Color.White.WithAlpha(Gloss));

        paint.IsStroke = true;
        paint.StrokeWidth = 4;
        Round(outer.Inflate(-OutlineWidth - 10), Math.Max(radius - 10, 0), Inlay);
        paint.StrokeWidth = OutlineWidth;
        if (OutlineWidth > 0) Round(inner, radius, Outline);

        void Round(Rect rect, float corner, Color color)
        {
            paint.Color = color.ToSkia();
            canvas.DrawRoundRect(rect.ToSkia(), corner, corner, paint);
        }
    }
}
