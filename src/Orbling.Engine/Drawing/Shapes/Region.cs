using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Orbling.Engine;

/// <summary>
/// An area bounded by closed rings of points; a ring inside another is a hole. It never changes. In a content file it is
/// a list of texts, one a ring, each holding the steps "dx dy dx dy ..." from the origin onwards in five-hundredths of a unit.
/// </summary>
[JsonConverter(typeof(Converter))]
public sealed class Region
{
    private const float StepsPerUnit = 500;

    private readonly (Vector2[] Points, Rect Bounds)[] rings;

    public Region(IEnumerable<Vector2[]> rings)
    {
        this.rings = [.. rings.Select(ring => (ring, Rect.Between(ring.Aggregate(Vector2.Min), ring.Aggregate(Vector2.Max))))];
    }

    public IEnumerable<Vector2[]> Rings => rings.Select(ring => ring.Points);

    public bool Contains(Vector2 point) => rings.Count(ring => ring.Bounds.Contains(point) && Encloses(ring.Points, point)) % 2 == 1;

    /// <summary>False only when no part of the region is in the area.</summary>
    public bool MayTouch(Rect area)
    {
        foreach (var (_, bounds) in rings)
        {
            if (bounds.Overlaps(area)) return true;
        }

        return false;
    }

    public Region Moved(Vector2 by) => new(Rings.Select(ring => Array.ConvertAll(ring, point => point + by)));

    /// <summary>A path that fills like the region within the area.</summary>
    internal SKPath Inside(Rect area)
    {
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var (points, bounds) in rings)
        {
            if (bounds.Overlaps(area)) path.AddPoly(Array.ConvertAll(points, point => new SKPoint(point.X, point.Y)), close: true);
        }

        return path.Detach();
    }

    /// <summary>The stretches of the outline that pass through the area. Skia would stroke all of a path before clipping it.</summary>
    internal SKPath Edges(Rect area)
    {
        using var path = new SKPathBuilder();
        foreach (var (points, _) in rings.Where(ring => ring.Bounds.Overlaps(area)))
        {
            var (from, drawing) = (points[^1], false);
            foreach (var to in points)
            {
                var seen = area.Overlaps(Rect.Between(Vector2.Min(from, to), Vector2.Max(from, to)));
                if (seen && !drawing) path.MoveTo(from.X, from.Y);
                if (seen) path.LineTo(to.X, to.Y);
                (from, drawing) = (to, seen);
            }
        }

        return path.Detach();
    }

    private static bool Encloses(Vector2[] ring, Vector2 point)
    {
        var (from, inside) = (ring[^1], false);
        foreach (var to in ring)
        {
            if (from.Y > point.Y != to.Y > point.Y && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y))) inside = !inside;
            from = to;
        }

        return inside;
    }

    private sealed class Converter : JsonConverter<Region>
    {
        public override Region Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(JsonSerializer.Deserialize<string[]>(ref reader, options)!.Select(Decode));

        public override void Write(Utf8JsonWriter writer, Region value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.Rings.Select(Encode), options);

        private static Vector2[] Decode(string ring)
        {
            var at = Vector2.Zero;
            return [.. ring.Split(' ').Chunk(2).Select(step => (at += ParseStep(step)) / StepsPerUnit)];
        }

        private static Vector2 ParseStep(string[] step) =>
            step is [var dx, var dy] && int.TryParse(dx, CultureInfo.InvariantCulture, out var x) && int.TryParse(dy, CultureInfo.InvariantCulture, out var y)
                ? new Vector2(x, y)
                : throw new JsonException("expected pairs of whole numbers");

        private static string Encode(Vector2[] ring)
        {
            var points = Array.ConvertAll(ring, point => Vector2.Round(point * StepsPerUnit));
            var steps = points.Zip(points.Prepend(default), Vector2.Subtract);
            return string.Join(' ', steps.Select(step => FormattableString.Invariant($"{(int)step.X} {(int)step.Y}")));
        }
    }
}
