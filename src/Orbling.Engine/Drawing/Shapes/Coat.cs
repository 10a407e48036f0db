using SkiaSharp;

namespace Orbling.Engine;

/// <summary>How a coat meets the coats before it.</summary>
public enum CoatBlend
{
    Over,

    /// <summary>Shows only where they are transparent.</summary>
    Behind,

    /// <summary>Cuts a hole in them.</summary>
    Erase,
}

/// <summary>One colour of a <see cref="TiledDrawing"/>, laid over a region or, without one, everywhere.</summary>
public sealed record Coat(Region? Region, Color Color)
{
    /// <summary>A line is never thinner than this many pixels, however far away it is seen from.</summary>
    private const float Hairline = 1.3f;

    /// <summary>Above 0, the region's outline is drawn this wide and its inside is left alone.</summary>
    public float LineWidth { get; init; }

    public CoatBlend Blend { get; init; }

    internal bool MayTouch(Rect area) => Region?.MayTouch(area.Inflate(LineWidth)) ?? true;

    internal void Paint(SKCanvas canvas, Rect area, float detail)
    {
        if (!MayTouch(area)) return;
        var width = LineWidth > 0 ? Math.Max(LineWidth, Hairline / detail) : 0;
        using var paint = new SKPaint
        {
            Color = Color.ToSkia(),
            IsAntialias = true,
            IsStroke = width > 0,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            BlendMode = Blend switch { CoatBlend.Behind => SKBlendMode.DstOver, CoatBlend.Erase => SKBlendMode.DstOut, _ => SKBlendMode.SrcOver },
        };
        using var path = width > 0 ? Region?.Edges(area.Inflate(width)) : Region?.Inside(area);
        if (path is null) canvas.DrawPaint(paint);
        else canvas.DrawPath(path, paint);
    }
}
