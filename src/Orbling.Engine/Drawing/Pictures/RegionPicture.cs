using SkiaSharp;

namespace Orbling.Engine;

/// <summary>
/// The main body of a <see cref="Region"/>, filled and outlined, a hundred art pixels across and held by its middle.
/// </summary>
public sealed class RegionPicture(Region region, Color fill, Color outline) : Picture, IRasterSource
{
    private const float Extent = 100, LineWidth = 3;

    /// <summary>
    /// A ring whose box is smaller than this share of the largest is a far-off islet that would only shrink the rest.
    /// </summary>
    private const float SmallestShare = 0.06f;

    public override Rect Bounds => Rect.Around(default, new Vector2(Extent + 2 * LineWidth));

    void IRasterSource.Rasterise(SKCanvas canvas, int width, int height)
    {
        var least = region.Rings.Max(AreaAround) * SmallestShare;
        Vector2[][] rings = [.. region.Rings.Where(ring => AreaAround(ring) >= least)];
        var box = BoxAround([.. rings.SelectMany(ring => ring)]);
        var scale = new Vector2(1, -1) * Extent / Math.Max(box.Width, box.Height);
        using var builder = new SKPathBuilder();
        foreach (var ring in rings)
        {
            builder.AddPoly([.. ring.Select(point => (point - box.Center) * scale).Select(at => new SKPoint(at.X, at.Y))], true);
        }

        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 2 * LineWidth, StrokeJoin = SKStrokeJoin.Round };
        canvas.Scale(width / Bounds.Width, height / Bounds.Height);
        canvas.Translate(Bounds.Max.X, Bounds.Max.Y);
        (paint.IsStroke, paint.Color) = (true, outline.ToSkia());
        canvas.DrawPath(path, paint);
        (paint.IsStroke, paint.Color) = (false, fill.ToSkia());
        canvas.DrawPath(path, paint);
    }

    internal override SKImage? Image(int width, int height) => RasterCache.Get(this, width, height);

    private static Rect BoxAround(Vector2[] points) => Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    private static float AreaAround(Vector2[] ring) => BoxAround(ring) is var box ? box.Width * box.Height : 0;
}
