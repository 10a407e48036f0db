namespace Orbling.Tools;

/// <summary>Sheets of the figures and the other art, for judging them side by side.</summary>
internal static class ArtShots
{
    private const string Country = "26";

    private static readonly (string Animation, float Time)[] UnitPoses =
    [
        ("idle", 0), ("appear", 0.3f), ("move", 0.05f), ("move", 0.3f), ("emote", 0.06f), ("knock_back", 0.16f),
        ("attack", 0.3f), ("attack", 0.45f), ("attack", 0.64f), ("heavy_attack", 0.38f), ("heavy_attack", 0.55f), ("heavy_attack", 0.66f),
        ("win", 0.36f), ("lose", 0.5f), ("die", 0.15f), ("die", 0.45f), ("die", 0.62f),
    ];

    public static IEnumerable<Shot> All =>
    [
        Shot.Sheet("art-units", () => Grid(6, gap: 10, Units.Select(unit => Titled(unit.Name, Pose(unit.Rig, "idle", 0).Sized(196))))),
        .. Units.Select(unit => Shot.Sheet($"art-unit-{Path.GetFileName(unit.Rig)}", () => Poses(unit.Rig, UnitPoses))),
        Shot.Sheet("art-ball", () => Poses("ball", [.. RigData.Load("ball").Animations.Select(animation => (animation.Name, animation.Duration * 0.3f))])),
        Shot.Sheet("art-icons", () => Pictures("icons", columns: 13, side: 84)),
        .. Content.List("scenery", ".json").SelectMany(name => new[] { Landscape(name, cameraSize: 5), Landscape(name, cameraSize: 13) }),
    ];

    private static IEnumerable<(string Name, string Rig)> Units => Content.Load<UnitStats>("battle/units").stats.Select(unit => (unit.name, unit.assets));

    /// <summary>A landscape with a few units on its road, for scale.</summary>
    private static Shot Landscape(string name, float cameraSize) => World($"art-scenery-{name}-{cameraSize}", world =>
    {
        world.Add(new Camera { Size = cameraSize, Position = new(0, -4.4f + (cameraSize - 5) * 0.6f) });
        world.Add(new Scenery()).Show(name);
        var foes = name == "meadow" ? Units.Skip(5).Take(6) : Units.Skip(UnitStats.OwnableKinds);
        foreach (var (i, unit) in Units.Take(5).Index()) world.Add(Standing(unit.Rig, new(-0.8f - i * 1.2f, -5.7f - i % 2), Country));
        foreach (var (i, unit) in foes.Index()) world.Add(Standing(unit.Rig, new(1 + i * 1.3f, -5.7f - i % 2), name == "meadow" ? "30" : "-1")).Scale = new(-1, 1);
    });

    private static Shot World(string name, Action<Node> stage) => Shot.Sheet(name, TestGame.Start, game =>
    {
        foreach (var node in game.Stage.Root.Children.ToList()) node.IsActive = false;
        stage(game.Stage.Root);
    });

    private static RigSprite Standing(string rig, Vector2 place, string skin) =>
        new RigSprite(rig) { Position = place }.OnLayer(SortingLayer.Game, (int)(-place.Y * 100)).Tweak(figure => figure.Rig.SetSkin(skin));

    private static GridBox Poses(string rig, IEnumerable<(string Animation, float Time)> poses) =>
        Grid(6, gap: 16, poses.Select(pose => Titled($"{pose.Animation} {pose.Time:0.##}", Pose(rig, pose.Animation, pose.Time).Sized(140)).Sized(196, 220)));

    private static GridBox Pictures(string folder, int columns, float side) =>
        Grid(columns, gap: 10, Content.List($"art/{folder}", ".svg").Select(name => Titled(name, Kit.Icon($"{folder}/{name}").Sized(side))));

    private static Flex Titled(string title, Widget picture) => Column(gap: 0, picture, Kit.Note().Says(title).Sized(84, 22).FillWidth());

    /// <summary>A rig held still at one moment of an animation.</summary>
    private static RigImage Pose(string rig, string animation, float time, string skin = Country)
    {
        var figure = new RigImage(rig);
        figure.Rig.SetSkin(skin);
        figure.Rig.Play(animation);
        figure.Rig.Advance(time);
        figure.Rig.TimeScale = 0;
        return figure;
    }
}
