/*
 * Builds the ordered coats that MapView paints as one sheet over the lands' flat colours. Sea
 * comes first, then Ground, whose opening coat erases the whole coast area so that those colours
 * show through. The list is made once from the baked world and kept, while Glow makes a fresh set
 * for one land at each call.
 */
namespace Orbling.Game;

/// <summary>All of the map that never changes: sea, shallows, cliffs, ornaments and borders.</summary>
internal static class MapSheet
{
    private const float CliffHeight = 0.075f, CoastInk = 0.028f, BorderInk = 0.019f, RimWidth = 0.11f;

    private static readonly Color DeepSea = Color.Hex(0x3395dc), Shoal = Color.Hex(0x62c6f0), Surf = Color.Hex(0x9fe3f8);
    private static readonly Color Cliff = Color.Hex(0x2c5a94), Border = Color.Hex(0x3d3757), NeutralGround = Color.Hex(0xd2d2d9);
    /// <summary>
    /// Partly transparent, so the ornaments lighten or darken a land's colour, which can change,
    /// without hiding it.
    /// </summary>
    private static readonly Color Shade = Palette.Ink.WithAlpha(0.22f), Light = Color.White.WithAlpha(0.3f), Glint = Color.White.WithAlpha(0.16f);

    /// <summary>
    /// Made on first use. MapView.Prepare asks for it on a background task, so the work can be done
    /// before a view needs it.
    /// </summary>
    private static readonly Lazy<Coat[]> Painted = new(() => [.. Sea(Atlas.World), .. Ground(Atlas.World)]);

    public static Coat[] Coats => Painted.Value;

    /// <summary>What is laid over the sheet to single a land out.</summary>
    public static Coat[] Glow(Region land) =>
    [
        new(land, Glint),
        new(land, Light) { LineWidth = 1.6f * RimWidth },
        new(land, Palette.Ink) { LineWidth = 2.8f * CoastInk },
        new(land, Color.White) { LineWidth = 1.6f * CoastInk },
    ];

    private static IEnumerable<Coat> Sea(BakedWorld world)
    {
        yield return new Coat(null, DeepSea);
        foreach (var (index, band) in world.Shallows.SkipLast(1).Index())
        {
            // With four bands the first three get 1/3, 2/3 and 1 of the way to Shoal, and the last
            // is left for Surf.
            yield return new Coat(band, Color.Lerp(DeepSea, Shoal, (index + 1f) / (world.Shallows.Length - 1)));
        }

        yield return new Coat(world.Shallows[^1], Surf);
        yield return new Coat(MapGlyphs.Wave.At(world.Scenery.Waves), Light);

        // The coast, shifted down by the cliff height. Ground later erases the coast itself, which
        // leaves just the strip below it showing as a cliff.
        var foot = world.Coast.Moved(new Vector2(0, -CliffHeight));
        yield return new Coat(foot, Cliff);
        yield return new Coat(foot, Cliff) { LineWidth = CoastInk };
    }

    private static IEnumerable<Coat> Ground(BakedWorld world)
    {
        var borders = new Region(world.Lands.SelectMany(land => land.Outline.Rings).Concat(world.Neutral.Rings));
        // The erasing coat must precede whatever is drawn on land, or it would wipe that out too.
        // The ink lines come last, to stay on top of the ornaments.
        return
        [
            new(world.Coast, Color.Black) { Blend = CoatBlend.Erase },
            new(world.Neutral, NeutralGround),
            new(borders, Color.White.WithAlpha(0.2f)) { LineWidth = RimWidth, Blend = CoatBlend.Behind },
            .. Ornaments(world.Scenery),
            new(borders, Border) { LineWidth = BorderInk },
            new(world.Coast, Palette.Ink) { LineWidth = CoastInk },
        ];
    }

    /// <summary>Only light and shade, so that they suit whatever colour their land has.</summary>
    private static Coat[] Ornaments(MapScenery scenery) =>
    [
        new(MapGlyphs.SunnySlope.At(scenery.Peaks), Light),
        new(MapGlyphs.ShadySlope.At(scenery.Peaks), Shade),
        new(MapGlyphs.Snow.At(scenery.Peaks), Color.White.WithAlpha(0.65f)),
        new(MapGlyphs.Trunk.At([.. scenery.Pines, .. scenery.Trees]), Palette.Ink.WithAlpha(0.35f)),
        new(MapGlyphs.Pine.At(scenery.Pines), Shade),
        new(MapGlyphs.PineLight.At(scenery.Pines), Glint),
        new(MapGlyphs.Crown.At(scenery.Trees), Shade),
        new(MapGlyphs.CrownLight.At(scenery.Trees), Glint),
        new(MapGlyphs.Dune.At(scenery.Dunes), Shade),
        new(MapGlyphs.Dune.At(scenery.Dunes.Select(dune => dune + new Vector2(0.11f, -0.08f))), Light),
    ];
}
