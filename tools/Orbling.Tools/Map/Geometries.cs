/*
 * Converts between vectors and the geometry library's types, and holds the shape operations that
 * the map code chains together. Points become coordinates on the way in, and ToRegion turns
 * finished areas back into rings of vectors. Merge and WithoutSpecks first break an area into its
 * non-empty polygons, so stray points and lines fall away.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Simplify;

namespace Orbling.Tools;

/// <summary>Between the game's points and shapes and the geometry library's.</summary>
internal static class Geometries
{
    public static Coordinate ToCoordinate(this Vector2 point) => new(point.X, point.Y);

    public static Geometry ToPoint(this Vector2 point) => GeometryFactory.Default.CreatePoint(point.ToCoordinate());

    public static Vector2 ToVector(this Coordinate point) => new((float)point.X, (float)point.Y);

    public static Vector2 Rounded(this Vector2 point) => Vector2.Round(point * 100) / 100;

    /// <summary>The area within a ring, even one that crosses itself.</summary>
    public static Geometry Polygon(Vector2[] ring) => ring.Length < 3
        ? NetTopologySuite.Geometries.Polygon.Empty
        : GeometryFixer.Fix(new Polygon(new LinearRing([.. ring.Append(ring[0]).Select(ToCoordinate)])));

    /// <summary>
    /// The union of an empty sequence comes back as null, which becomes an empty polygon here.
    /// </summary>
    public static Geometry Merge(this IEnumerable<Geometry> parts) =>
        OverlayNGRobust.Union(parts.SelectMany(Pieces).ToList<Geometry>()) ?? NetTopologySuite.Geometries.Polygon.Empty;

    public static IEnumerable<Polygon> Pieces(this Geometry area) => PolygonExtracter.GetPolygons(area).Cast<Polygon>().Where(piece => !piece.IsEmpty);

    /// <summary>Leaves out islands and fills holes of less than an area.</summary>
    public static Geometry WithoutSpecks(this Geometry area, double least) => area.Pieces()
        .Where(piece => piece.Area >= least)
        .Select(piece => new Polygon(piece.Shell, [.. piece.Holes.Where(hole => new Polygon(hole).Area >= least)]))
        .Merge();

    public static Geometry Simplified(this Geometry geometry, double tolerance) => DouglasPeuckerSimplifier.Simplify(geometry, tolerance);

    /// <summary>
    /// Each piece gives its shell first and then its holes, and each ring drops the closing point
    /// that repeats its first.
    /// </summary>
    public static Region ToRegion(this Geometry area) => new(area.Pieces()
        .SelectMany(piece => piece.Holes.Prepend(piece.Shell))
        .Select(ring => ring.Coordinates.SkipLast(1).Select(ToVector).ToArray()));

    /// <summary>Points at even distances along a line, its two ends among them.</summary>
    public static Vector2[] Resample(Vector2[] line, float step)
    {
        var legs = line.Zip(line.Skip(1), Vector2.Distance).ToArray();
        var count = Math.Max((int)MathF.Round(legs.Sum() / step), 1);
        var (spacing, leg, along) = (legs.Sum() / count, 0, 0f);
        List<Vector2> points = [line[0]];
        while (points.Count < count)
        {
            // Carries the distance over corners: with legs of 1 and 2 and a spacing of 1.5, the
            // walk passes leg 0 and lands 0.5 into leg 1. The bound on leg keeps float error from
            // running past the last one.
            for (along += spacing; along > legs[leg] && leg < legs.Length - 1; leg++) along -= legs[leg];
            points.Add(Vector2.Lerp(line[leg], line[leg + 1], Maths.InverseLerp(0, legs[leg], along)));
        }

        return [.. points, line[^1]];
    }
}
