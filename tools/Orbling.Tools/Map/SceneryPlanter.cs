/*
 * Picks spots for the map's ornaments: candidates come from a jittered grid or along a ridge line,
 * and those without enough room are dropped. Waves are tested against the coast and the sea sights
 * alone. The land ornaments go through Settle, which shares one list of taken spots, so a kind
 * planted earlier wins the room. Jitter draws from one seeded generator, so the order of the calls
 * and the number of candidates shape everything that follows.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;

namespace Orbling.Tools;

/// <summary>Scatters the map's ornaments, clear of borders, balls and each other, and the same way every time.</summary>
internal sealed class SceneryPlanter(Projection projection, Geometry coast, IEnumerable<Geometry> areas, BakedLand[] lands)
{
    private const float BorderRoom = 0.15f, BallRoom = 0.4f, OrnamentRoom = 0.27f, WaveRoom = 0.6f, SightRoom = 1.3f;

    private readonly Random chance = new(1);
    /// <summary>
    /// Each area shrinks before the merge, which leaves a strip of 0.15 free on both sides of a
    /// border.
    /// </summary>
    private readonly IPreparedGeometry inland = PreparedGeometryFactory.Prepare(areas.Select(area => area.Buffer(-BorderRoom)).Merge());
    private readonly List<Vector2> taken = [];

    public MapScenery Plant()
    {
        var plan = Content.Read<Plan>("map/scenery");
        var inshore = PreparedGeometryFactory.Prepare(coast.Simplified(0.05).Buffer(WaveRoom));
        return new MapScenery(
            Waves: [.. Scatter(Atlas.Bounds.Inflate(8), spacing: 1.35f).Where(spot => !inshore.Contains(spot.ToPoint()) && IsClearOfSights(spot))],
            Peaks: Settle(plan.Ranges.SelectMany(Ridge)),
            Pines: Settle(plan.Forests.SelectMany(forest => Within(forest, spacing: 0.55f))),
            Trees: Settle(plan.Woods.SelectMany(wood => Within(wood, spacing: 0.5f))),
            Dunes: Settle(plan.Deserts.SelectMany(desert => Within(desert, spacing: 0.7f))));
    }

    private static bool IsClearOfSights(Vector2 spot) => SeaSight.Table.All(sight => Vector2.Distance(sight.At, spot) > SightRoom * sight.Scale);

    /// <summary>
    /// Candidates 0.06 apart are far denser than OrnamentRoom allows, and Settle thins them out.
    /// </summary>
    private IEnumerable<Vector2> Ridge(Vector2[] range) =>
        Geometries.Resample(projection.Project(range), step: 0.06f).Select(spot => Jitter(spot, 0.4f));

    /// <summary>
    /// The region is built once for each outline, when the filter is set up, not once for each
    /// spot.
    /// </summary>
    private IEnumerable<Vector2> Within(Vector2[] corners, float spacing) =>
        Scatter(Atlas.Bounds, spacing).Where(projection.Area(corners).ToRegion().Contains);

    /// <summary>
    /// Odd rows move half a spacing sideways, and partial rows and columns are dropped: a width of
    /// 10 at spacing 1.35 gives 7 columns.
    /// </summary>
    private IEnumerable<Vector2> Scatter(Rect area, float spacing) =>
        from row in Enumerable.Range(0, (int)(area.Height / spacing))
        from column in Enumerable.Range(0, (int)(area.Width / spacing))
        select Jitter(area.Min + spacing * new Vector2(column + row % 2 / 2f, row), 0.6f * spacing);

    /// <summary>
    /// A range of 0.4 moves a spot by up to 0.2 on each axis. It uses two draws even for a spot
    /// that is later refused.
    /// </summary>
    private Vector2 Jitter(Vector2 spot, float range) => (spot + range * new Vector2(chance.NextSingle() - 0.5f, chance.NextSingle() - 0.5f)).Rounded();

    private Vector2[] Settle(IEnumerable<Vector2> spots)
    {
        var before = taken.Count;
        foreach (var spot in spots)
        {
            if (IsFree(spot)) taken.Add(spot);
        }

        // The list holds the earlier kinds too, so only what this call added is returned.
        return [.. taken.Skip(before)];
    }

    private bool IsFree(Vector2 spot) => inland.Contains(spot.ToPoint())
        && lands.All(land => Vector2.Distance(land.Position, spot) > BallRoom)
        && taken.All(other => Vector2.Distance(other, spot) > OrnamentRoom);

    private sealed record Plan(Vector2[][] Ranges, Vector2[][] Forests, Vector2[][] Woods, Vector2[][] Deserts);
}
