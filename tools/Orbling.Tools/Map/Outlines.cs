using System.Text.Json.Nodes;
using NetTopologySuite.Geometries;

namespace Orbling.Tools;

/// <summary>
/// Reads the territories of a TopoJSON file, projected and rounded off. The file holds each border once, as an arc that
/// both sides refer to, so smoothing the arcs leaves no gaps between neighbours.
/// </summary>
internal static class Outlines
{
    private const float SouthernLimit = -57, Step = 0.01f, Tolerance = 0.003f;
    private const int SmoothingPasses = 22;

    public static Dictionary<string, Geometry> Read(string file, Projection projection)
    {
        var topology = JsonNode.Parse(File.ReadAllText(file))!;
        var toDegrees = Maths.Compose(Pair(topology["transform"]!["translate"]), 0, Pair(topology["transform"]!["scale"]));
        var lines = topology["arcs"]!.AsArray().Select(arc => Decode(arc!.AsArray(), toDegrees)).ToList();
        projection.Fit(lines.Where(IsOnMap));
        var arcs = lines.ConvertAll(line => IsOnMap(line) ? Smooth(projection.Project(line)) : []);

        return topology["objects"]!["countries"]!["geometries"]!.AsArray().ToDictionary(
            territory => (string)territory!["properties"]!["name"]!,
            territory => (string)territory!["type"]! == "Polygon" ? Piece(territory["arcs"]) : territory["arcs"]!.AsArray().Select(Piece).Merge());

        Geometry Piece(JsonNode? rings) => rings!.AsArray().Select(Ring).Aggregate((area, hole) => area.Difference(hole));

        // An arc that is walked backwards is given as the complement of its index.
        Geometry Ring(JsonNode? ring) =>
            Geometries.Polygon([.. ring!.AsArray().GetValues<int>().SelectMany(index => index < 0 ? Enumerable.Reverse(arcs[~index]) : arcs[index])]);
    }

    private static bool IsOnMap(Vector2[] line) => line[0].Y > SouthernLimit;

    private static Vector2 Pair(JsonNode? pair) => new((float)pair![0]!, (float)pair[1]!);

    private static Vector2[] Decode(JsonArray steps, Matrix3x2 toDegrees)
    {
        var at = Vector2.Zero;
        return [.. steps.Select(step => Vector2.Transform(at += Pair(step), toDegrees))];
    }

    /// <summary>The ends stay where they are, since other arcs meet them there; an island has no ends.</summary>
    private static Vector2[] Smooth(Vector2[] arc)
    {
        var points = Geometries.Resample(arc, Step);
        for (var pass = 0; pass < SmoothingPasses; pass++)
        {
            Vector2[] rough = [.. points];
            for (var i = 1; i < rough.Length - 1; i++) points[i] = (rough[i - 1] + 2 * rough[i] + rough[i + 1]) / 4;
            if (arc[0] == arc[^1]) points[0] = points[^1] = (rough[^2] + 2 * rough[0] + rough[1]) / 4;
        }

        return [.. new LineString([.. points.Select(Geometries.ToCoordinate)]).Simplified(Tolerance).Coordinates.Select(Geometries.ToVector)];
    }
}
