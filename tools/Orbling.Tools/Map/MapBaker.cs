/*
 * Turns territory outlines into the baked world: each land's area, ball position and neighbours,
 * the boat links, the coast with its shallows, and the scenery. The constructor does the carving:
 * it moves ground between territories by the corrections, then lets each land take its share out
 * of the unclaimed outlines. Bake reads the finished areas, and what is still unclaimed near a
 * land becomes neutral ground. Since claiming uses up the outlines, the order of those steps
 * decides who gets what.
 */
using NetTopologySuite;
using NetTopologySuite.Algorithm.Construct;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Distance;

namespace Orbling.Tools;

/// <summary>Makes the lands of the table out of the world's territories, and works out what follows from their shapes.</summary>
internal sealed class MapBaker
{
    private const double Speck = 0.012, Touching = 0.004;

    /// <summary>A neutral island this far from every land is left off the map.</summary>
    private const double Remote = 1;

    /// <summary>Boats need this much water between two coasts; beyond the longest crossing, a link goes round the back of the map.</summary>
    private const float ShortestCrossing = 1.1f, LongestCrossing = 14, Offshore = 0.25f;

    /// <summary>
    /// How far each band reaches from the coast, widest first; Bake keeps this order in its result.
    /// </summary>
    private static readonly double[] ShallowsWidths = [1.5, 1, 0.6, 0.3, 0.085];

    private readonly Projection projection = Content.Read<Projection>("map/projection");
    /// <summary>
    /// What is left of each territory, by name; it shrinks as lands claim their parts.
    /// </summary>
    private readonly Dictionary<string, Geometry> unclaimed;
    private readonly Dictionary<int, Geometry> areas = [];

    public MapBaker(string outlinesFile)
    {
        // This process-wide setting selects the overlay engine, and is made before the first
        // outline is read.
        NtsGeometryServices.Instance = new NtsGeometryServices(GeometryOverlay.NG);
        // Reading also fits the projection, which Apply and Claim need to place their polygons.
        unclaimed = Outlines.Read(outlinesFile, projection);
        foreach (var correction in Content.Read<Correction[]>("map/borders")) Apply(correction);
        // False sorts before true, so lands with a cut take their share first, and a land without
        // one then takes all that remains of its sources.
        foreach (var land in Atlas.Table.OrderBy(land => land.Cut is null)) areas[land.Id] = Claim(land);
    }

    public BakedWorld Bake()
    {
        BakedLand[] lands = [.. Atlas.Table.Select(land => new BakedLand(land.Id, Position(land), Neighbours(land), areas[land.Id].ToRegion()))];
        var neutral = unclaimed.Values.Merge().WithoutSpecks(Speck).Pieces()
            .Where(piece => areas.Values.Any(area => area.IsWithinDistance(piece, Remote)))
            .Merge();
        Geometry[] ground = [.. areas.Values, neutral];
        // Merging dissolves the borders between lands and neutral ground, so only the shores are
        // left.
        var coast = ground.Merge().WithoutSpecks(Speck);
        var scenery = new SceneryPlanter(projection, coast, areas.Values, lands).Plant();
        return new BakedWorld(lands, [.. Boats()], coast.ToRegion(), neutral.ToRegion(), [.. ShallowsWidths.Select(width => Shallows(coast, width))], scenery);
    }

    private void Apply(Correction correction)
    {
        var (holder, area) = (unclaimed[correction.From], projection.Area(correction.Within));
        unclaimed[correction.To] = new[] { unclaimed[correction.To], holder.Intersection(area) }.Merge();
        unclaimed[correction.From] = holder.Difference(area);
    }

    private Geometry Claim(LandEntry land)
    {
        var cut = land.Cut is null ? null : Meander(projection.Area(land.Cut));
        List<Geometry> parts = [];
        foreach (var source in land.Sources ?? [land.Country])
        {
            var whole = unclaimed.GetValueOrDefault(source) ?? throw new ContentException($"{Atlas.TablePath}.json", $"there is no outline \"{source}\"");
            parts.Add(cut is null ? whole : whole.Intersection(cut));
            // The same wandering cut serves both halves, so the land and what is left over share
            // one border.
            unclaimed[source] = cut is null ? Polygon.Empty : whole.Difference(cut);
        }

        // Islands dropped here are already out of the unclaimed outlines, so they do not come back
        // as neutral ground.
        return parts.Merge().WithoutSpecks(Speck);
    }

    /// <summary>Makes a ruled line wander like a border.</summary>
    private static Geometry Meander(Geometry cut) => Geometries.Polygon([.. Geometries
        .Resample([.. cut.Coordinates.Select(Geometries.ToVector)], step: 0.04f)
        .Select(point => point + 0.05f * new Vector2(Wander(point.Y), Wander(point.X)))]);

    /// <summary>
    /// Stays within 1.5 either way, so Meander shifts a point by at most 0.075 on each axis.
    /// </summary>
    private static float Wander(float along) => MathF.Sin(7 * along) + 0.5f * MathF.Sin(17 * along);

    private Vector2 Position(LandEntry land) =>
        (land.At is { } place ? projection.Project(place) : MaximumInscribedCircle.GetCenter(areas[land.Id], 0.01).Coordinate.ToVector()).Rounded();

    /// <summary>
    /// A sea link listed by either land makes the two neighbours, as does a gap of no more than
    /// Touching between their areas.
    /// </summary>
    private int[] Neighbours(LandEntry land) => [.. Atlas.Table
        .Where(other => other != land)
        .Where(other => land.Sea.Contains(other.Id) || other.Sea.Contains(land.Id) || areas[land.Id].IsWithinDistance(areas[other.Id], Touching))
        .Select(other => other.Id)];

    /// <summary>
    /// Takes the first crossing that is clear of land. The second is worked out only if the first
    /// fails, and a pair with neither gets no link.
    /// </summary>
    private IEnumerable<SeaLink> Boats() =>
        from land in Atlas.Table
        from other in land.Sea
        from link in Crossings(land.Id, other).Where(IsOpenWater).Take(1)
        select link;

    /// <summary>The shortest way between two coasts, then the straight way from ball to ball, for when a third land is in the first's path.</summary>
    private IEnumerable<SeaLink> Crossings(int first, int second)
    {
        // The lookup relies on ids that count from 1 in table order.
        var course = new LineString([Position(Atlas.Table[first - 1]).ToCoordinate(), Position(Atlas.Table[second - 1]).ToCoordinate()]);
        // When the gap between the mainlands is out of range, the straight way is not tried
        // either.
        if (Between(Mainland(first), Mainland(second)) is not { } shortest) yield break;
        yield return shortest;
        if (Between(areas[first].Intersection(course), areas[second].Intersection(course)) is { } straight) yield return straight;

        SeaLink? Between(Geometry near, Geometry far) =>
            near.Distance(far) is > ShortestCrossing and < LongestCrossing && DistanceOp.NearestPoints(near, far) is [var from, var to]
                ? new SeaLink(first, second, Mooring(from.ToVector(), to.ToVector()), Mooring(to.ToVector(), from.ToVector()))
                : null;
    }

    /// <summary>
    /// Moorings lie off their shores, so a link does not touch the two lands it joins merely by
    /// starting and ending there.
    /// </summary>
    private bool IsOpenWater(SeaLink link) =>
        !areas.Values.Any(new LineString([link.FirstMooring.ToCoordinate(), link.SecondMooring.ToCoordinate()]).Intersects);

    /// <summary>A land without its outlying islands.</summary>
    private Geometry Mainland(int id) => areas[id].WithoutSpecks(areas[id].Pieces().Max(piece => piece.Area) / 20);

    /// <summary>
    /// Two offsets of 0.25 out of a gap of more than 1.1 leave about 0.6 or more between the
    /// moorings.
    /// </summary>
    private static Vector2 Mooring(Vector2 shore, Vector2 farShore) => Maths.MoveTowards(shore, farShore, Offshore).Rounded();

    /// <summary>Growing too far and shrinking back rounds the corners between neighbouring coasts.</summary>
    private static Region Shallows(Geometry coast, double width)
    {
        // The two buffers add up to the width: for a width of 1, out by 1.5 and back by 0.5.
        var water = coast.Simplified(width / 20).Pieces().Select(piece => piece.Buffer(1.5 * width, 16)).Merge().Buffer(-0.5 * width, 16);
        var sunk = NetTopologySuite.Geometries.Utilities.AffineTransformation.TranslationInstance(0, -0.04).Transform(water);
        return sunk.WithoutSpecks(Speck).Simplified(0.005).ToRegion();
    }

    /// <summary>Hands what one territory has within a polygon to another.</summary>
    private sealed record Correction(string From, string To, Vector2[] Within);
}
