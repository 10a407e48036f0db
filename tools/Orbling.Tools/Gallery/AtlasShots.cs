/*
 * Draws the atlas for inspection: the world map from afar, five regions from close by, and sheets
 * of country balls and flags. Map swaps a started game's scene for a bare map and camera, while
 * the sheets are plain grids of widgets.
 */
namespace Orbling.Tools;

internal static class AtlasShots
{
    /// <summary>
    /// Four full rows of the nine-column grid. With 80 countries the pages would hold 36, 36 and 8.
    /// </summary>
    private const int BallsPerSheet = 36;

    public static IEnumerable<Shot> All =>
    [
        Map("atlas-world", size: 13.5f),
        Map("atlas-europe", size: 3, around: "Switzerland"),
        Map("atlas-baltic", size: 3, around: "Lithuania"),
        Map("atlas-asia", size: 5, around: "Myanmar"),
        Map("atlas-africa", size: 5, around: "DR Congo"),
        Map("atlas-americas", size: 5, around: "Colombia"),
        .. Atlas.Countries.Chunk(BallsPerSheet).Select((countries, page) => Shot.Sheet($"atlas-balls-{page + 1}", () => Grid(9, 8, countries.Select(Ball)))),
        Shot.Sheet("atlas-flags", () => Grid(12, 10, Atlas.Countries.Select(country => new Image(country.Flag).Sized(68)))),
    ];

    private static Widget Ball(CountryData country) =>
        Column(gap: 0, Kit.Figure().Wear(country.id).Sized(130), Kit.SmallCaption(country.CountryTextId).Wide(130));

    /// <summary>The bare map in place of the game's scene, with a ball on every land when seen from close by.</summary>
    private static Shot Map(string name, float size, string? around = null) => Shot.Sheet(name, TestGame.Start, game =>
    {
        foreach (var node in game.Stage.Root.Children.ToList()) node.IsActive = false;
        // Without a land to centre on, nothing is highlighted, the camera stays at the origin and
        // no balls are added.
        var middle = around is null ? null : Atlas.Land(around);
        game.Stage.Root.With(new MapView { Highlighted = middle }, new Camera { Size = size, Position = middle?.Position ?? default });
        if (middle is not null) game.Stage.Root.With(Atlas.Lands.Select(Standing));
    });

    private static Node Standing(CountryData land) => new RigSprite("ball")
        .Tweak(ball => ball.Rig.SetSkin($"{land.CountryId}")).Scaled(0.5f).Moved(land.Position.X, land.Position.Y - 0.25f);
}
