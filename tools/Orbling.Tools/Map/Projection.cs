using NetTopologySuite.Geometries;

namespace Orbling.Tools;

/// <summary>
/// Lays the globe flat for play rather than for truth: continents drift to narrow the oceans, and lenses enlarge the
/// regions that are crowded with small countries.
/// </summary>
/// <param name="Frame">Half the size that the land is stretched to, in world units.</param>
internal sealed record Projection(Vector2 Frame, Projection.Drift[] Drifts, Projection.Lens[] Lenses)
{
    /// <summary>The map's left edge, in the Bering Strait.</summary>
    private const float Seam = -168.5f;

    /// <summary>Beyond this latitude there is little to conquer, so it gets less room.</summary>
    private const float Arctic = 66, ArcticSquash = 0.55f;

    private Matrix3x2 fit = Matrix3x2.Identity;

    /// <summary>Moves every line that starts within a box; the first such box counts.</summary>
    public sealed record Drift(Vector2 From, Vector2 To, Vector2 By);

    /// <summary>Magnifies its centre by 1 + <paramref name="Power"/> and pushes the rest of the world aside.</summary>
    public sealed record Lens(Vector2 Center, float Radius, float Power);

    /// <summary>Scales the projection so that these lines just fill the frame.</summary>
    public void Fit(IEnumerable<Vector2[]> lines)
    {
        fit = Matrix3x2.Identity;
        var points = lines.SelectMany(Project).ToList();
        var extent = Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        fit = Matrix3x2.CreateTranslation(-extent.Center) * Matrix3x2.CreateScale(2 * Frame / extent.Size);
    }

    public Vector2 Project(Vector2 place) => Project([place])[0];

    /// <summary>A line stays in one piece: all of it goes to the side of the seam, and drifts the way, that its start does.</summary>
    public Vector2[] Project(Vector2[] line)
    {
        var start = line[0].X < Seam ? line[0] + new Vector2(360, 0) : line[0];
        var drift = Drifts.FirstOrDefault(drift => Rect.Between(drift.From, drift.To).Contains(start))?.By ?? default;
        return Array.ConvertAll(line, place => Warp(place.WithX(start.X + float.Ieee754Remainder(place.X - start.X, 360)) + drift));
    }

    /// <summary>A polygon drawn by hand with a few corners, bent as the map is.</summary>
    public Geometry Area(Vector2[] corners) => Geometries.Polygon(Project(Geometries.Resample([.. corners, corners[0]], step: 1)));

    private Vector2 Warp(Vector2 place)
    {
        var flat = Miller(place);
        return Vector2.Transform(Lenses.Aggregate(flat, (point, lens) => point + Push(lens, flat)), fit);
    }

    private static Vector2 Push(Lens lens, Vector2 point)
    {
        var away = point - Miller(lens.Center);
        var reach = Math.Max(away.Length() / lens.Radius, 1e-6f);
        return away * (lens.Power * MathF.Tanh(reach) / reach);
    }

    private static Vector2 Miller(Vector2 place)
    {
        var latitude = place.Y > Arctic ? Arctic + (place.Y - Arctic) * ArcticSquash : place.Y;
        return place.WithY(float.RadiansToDegrees(1.25f * MathF.Asinh(float.TanPi(0.8f * latitude / 180))));
    }
}
