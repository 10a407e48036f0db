namespace Orbling.Game;

/// <summary>All of the map that never changes: sea, shallows, cliffs, ornaments and borders.</summary>
internal static class MapSheet
{
    private const float CliffHeight = 0.075f, CoastInk = 0.028f, BorderInk = 0.019f, RimWidth = 0.11f;

    private static readonly Color DeepSea = Color.Hex(0x3395dc), Shoal = Color.Hex(0x62c6f0), Surf = Color.Hex(0x9fe3f8);
    private static readonly Color Cliff = Color.Hex(0x2c5a94), Border = Color.Hex(0x3d3757), NeutralGround = Color.Hex(0xe6dfd0);
    private static readonly Color Shade = Palette.Ink.WithAlpha(0.17f), Light = Color.White.WithAlpha(0.3f);

    private static readonly Lazy<Coat[]> Painted = new(() => [.. Sea(Atlas.World), .. Ground(Atlas.World)]);

    public static IEnumerable<Coat> Coats => Painted.Value;

    private static IEnumerable<Coat> Sea(BakedWorld world)
    {
        yield return new Coat(null, DeepSea);
        foreach (var (index, band) in world.Shallows.SkipLast(1).Index())
        {
            yield return new Coat(band, Color.Lerp(DeepSea, Shoal, (index + 1f) / (world.Shallows.Length - 1)));
        }

        yield return new Coat(world.Shallows[^1], Surf);
        yield return new Coat(MapGlyphs.Wave.At(world.Scenery.Waves), Light);

        var foot = world.Coast.Moved(new Vector2(0, -CliffHeight));
        yield return new Coat(foot, Cliff);
        yield return new Coat(foot, Cliff) { LineWidth = CoastInk };
    }

    private static IEnumerable<Coat> Ground(BakedWorld world)
    {
        var borders = new Region(world.Lands.SelectMany(land => land.Outline.Rings).Concat(world.Neutral.Rings));
        return
        [
            new(world.Coast, Color.Black) { Blend = CoatBlend.Erase },
            new(world.Neutral, NeutralGround),
            new(borders, Color.White.WithAlpha(0.2f)) { LineWidth = RimWidth, Blend = CoatBlend.Behind },
            new(MapGlyphs.SunnySlope.At(world.Scenery.Peaks), Light),
            new(MapGlyphs.ShadySlope.At(world.Scenery.Peaks), Shade),
            new(MapGlyphs.Tree.At(world.Scenery.Trees), Shade),
            new(MapGlyphs.Dune.At(world.Scenery.Dunes), Shade),
            new(borders, Border) { LineWidth = BorderInk },
            new(world.Coast, Palette.Ink) { LineWidth = CoastInk },
        ];
    }
}
