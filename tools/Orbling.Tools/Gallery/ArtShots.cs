/*
 * Composes sheets of art from the game's content, so that a new unit, rig, icon or scenery shows
 * up without a change here. Flat sheets are made of widgets: Pose freezes a rig at one moment,
 * Titled captions it, and Grid, Row or Column lays the results out. Landscapes and particles go
 * through World instead, which starts a game, switches its scene off and stages nodes in its
 * place.
 */
namespace Orbling.Tools;

/// <summary>Sheets of the figures and the other art, for judging them side by side.</summary>
internal static class ArtShots
{
    /// <summary>
    /// The skin worn by posed figures and by our side of the landscapes, unless a caller names
    /// another.
    /// </summary>
    private const string Country = "26";

    /// <summary>
    /// Each pair is an animation and how far to advance into it. A name listed several times, such
    /// as attack at 0.3, 0.45 and 0.64, follows one movement through its stages. The same list is
    /// posed on the rig of each unit, so a name added here has to suit them all.
    /// </summary>
    private static readonly (string Animation, float Time)[] UnitPoses =
    [
        ("idle", 0), ("appear", 0.3f), ("move", 0.05f), ("move", 0.3f), ("emote", 0.06f), ("knock_back", 0.16f),
        ("attack", 0.3f), ("attack", 0.45f), ("attack", 0.64f), ("heavy_attack", 0.38f), ("heavy_attack", 0.55f), ("heavy_attack", 0.66f),
        ("win", 0.36f), ("lose", 0.5f), ("die", 0.15f), ("die", 0.45f), ("die", 0.62f),
    ];

    /// <summary>
    /// Shared by the tower and the lair, so both rows of the sheet can be compared pose by pose.
    /// </summary>
    private static readonly (string Animation, float Time)[] BasePoses =
        [("idle1", 0), ("idle1.1", 0.2f), ("lose1.2", 0), ("lose1", 0.45f), ("lose1", 0.7f), ("lose1", 1.6f)];

    /// <summary>
    /// The unit and scenery lists are read as soon as this property is, because they decide how
    /// many shots there are, while the pictures themselves are built only when a shot is taken. A
    /// unit's sheet is named after the last part of its rig path, so a/b gives art-unit-b. Each
    /// scenery yields two shots, one close and one wide.
    /// </summary>
    public static IEnumerable<Shot> All =>
    [
        Shot.Sheet("art-units", () => Grid(6, gap: 10, Units.Select(unit => Titled(unit.Name, Pose(unit.Rig, "idle", 0).Sized(196))))),
        .. Units.Select(unit => Shot.Sheet($"art-unit-{Path.GetFileName(unit.Rig)}", () => Poses(unit.Rig, UnitPoses))),
        Shot.Sheet("art-ball", () => Poses("ball", [.. RigData.Load("ball").Animations.Select(animation => (animation.Name, animation.Duration * 0.3f))])),
        Shot.Sheet("art-bases", () => Column(gap: 20, Base("bases/tower", Country), Base("bases/lair", "-1"))),
        Shot.Sheet("art-effects", () => Grid(6, gap: 10, RigsIn("effects").Select(pose => Titled(pose.Title, pose.Figure.Sized(196))))),
        Shot.Sheet("art-titles", () => Grid(3, gap: 30, RigsIn("titles").Select(pose => Titled(pose.Title, pose.Figure.Sized(390, 260))))),
        Shot.Sheet("art-map", () => Column(gap: 170, Pictures("map", columns: 10, side: 100), Grid(8, gap: 10, RigsIn("map").Select(pose => Titled(pose.Title, pose.Figure.Sized(140)))))),
        World("art-particles", Particles),
        Shot.Sheet("art-icons", () => Pictures("icons", columns: 13, side: 84)),
        .. Content.List("scenery", ".json").SelectMany(name => new[] { Landscape(name, cameraSize: 5), Landscape(name, cameraSize: 13) }),
    ];

    /// <summary>
    /// The order of the data file matters: Landscape picks its two sides from this list by
    /// position.
    /// </summary>
    private static IEnumerable<(string Name, string Rig)> Units => Content.Load<UnitStats>("battle/units").stats.Select(unit => (unit.name, unit.assets));

    /// <summary>A landscape with a few units on its road, for scale.</summary>
    private static Shot Landscape(string name, float cameraSize) => World($"art-scenery-{name}-{cameraSize}", world =>
    {
        // The camera rises by 0.6 for each step of size beyond 5, so the wide view does not spend
        // its extra height on the ground below the road. Size 5 puts it at -4.4 and size 13 at
        // 0.4.
        world.Add(new Camera { Size = cameraSize, Position = new(0, -4.4f + (cameraSize - 5) * 0.6f) });
        world.Add(new Scenery()).Show(name);
        world.Add(Standing("bases/flag", new(-7.6f, -6), Country));
        // Standing 0.01 lower than the flag gives the tower order 601 against the flag's 600,
        // which settles how the two overlap.
        world.Add(Standing("bases/tower", new(-7.6f, -6.01f), Country));
        // On the meadow the foes are the six units after our five. Elsewhere they are the units
        // past the ownable kinds, which wear skin -1.
        var foes = name == "meadow" ? Units.Skip(5).Take(6) : Units.Skip(UnitStats.OwnableKinds);
        // Odd places stand one lower, making two staggered rows: unit 0 is at (-0.8, -5.7) and
        // unit 1 at (-1.9, -6.7).
        foreach (var (i, unit) in Units.Take(5).Index()) world.Add(Standing(unit.Rig, new(-0.8f - i * 1.1f, -5.7f - i % 2), Country));
        // The negative horizontal scale mirrors the foes, so that they face our units.
        foreach (var (i, unit) in foes.Index()) world.Add(Standing(unit.Rig, new(1 + i * 1.3f, -5.7f - i % 2), name == "meadow" ? "30" : "-1")).Scale = new(-1, 1);
    });

    private static Shot World(string name, Action<Node> stage) => Shot.Sheet(name, TestGame.Start, game =>
    {
        // The old scene is switched off before the stage is built, as doing it afterwards would
        // hide the new nodes too.
        foreach (var node in game.Stage.Root.Children.ToList()) node.IsActive = false;
        stage(game.Stage.Root);
    });

    private static RigSprite Standing(string rig, Vector2 place, string skin) =>
        new RigSprite(rig) { Position = place }.OnLayer(SortingLayer.Game, (int)(-place.Y * 100)).Tweak(figure => figure.Rig.SetSkin(skin));

    private static GridBox Poses(string rig, IEnumerable<(string Animation, float Time)> poses) =>
        Grid(6, gap: 16, poses.Select(pose => Titled($"{pose.Animation} {pose.Time:0.##}", Pose(rig, pose.Animation, pose.Time).Sized(140)).Sized(196, 220)));

    private static Flex Base(string rig, string skin) =>
        Row(gap: 10, BasePoses.Select(pose => Titled($"{pose.Animation} {pose.Time:0.##}", Pose(rig, pose.Animation, pose.Time, skin).Sized(200, 300))));

    /// <summary>Every animation of a folder's rigs, a little before its middle, but for those that every ball has.</summary>
    private static IEnumerable<(string Title, RigImage Figure)> RigsIn(string folder) =>
        from name in Content.List($"rigs/{folder}", ".json")
        let rig = RigData.Load($"{folder}/{name}")
        from animation in rig.Animations
        where rig.Find("rate1") is null || RigData.Load("ball").Find(animation.Name) is null
        select ($"{name}: {animation.Name}", Pose(rig.Name, animation.Name, animation.Duration * 0.4f));

    /// <summary>The battle's particles, each started so that the picture catches it at its fullest.</summary>
    private static void Particles(Node world)
    {
        (string Name, float Age)[] effects =
        [
            ("hit", 0.08f), ("tower-hit", 0.12f), ("spawn", 0.2f), ("explosion", 0.15f), ("explosion", 0.4f),
            ("cloud-burst", 0.25f), ("firework", 0.35f), ("smoke-heavy", 0.5f), ("boss-aura", 0.5f), ("smoke-light", 0.5f),
        ];
        world.Add(new Camera { Position = new(0, -4.4f) });
        world.Add(new Scenery()).Show("meadow");
        foreach (var (i, (name, age)) in effects.Index())
        {
            // Five emitters to a row, 3.4 apart, and the second row 4 lower. The effect at index 7
            // lands at x = 2 * 3.4 - 7 = -0.2 and y = -6.
            var emitter = world.Add(new ParticleEmitter(name).Moved(i % 5 * 3.4f - 7, -2 - i / 5 * 4).OnLayer(SortingLayer.Effects));
            // All effects reach their listed age half a second after staging: hit, at 0.08, waits
            // 0.42, while those at 0.5 start at once. An age above 0.5 would ask for a negative
            // delay.
            emitter.After(0.5f - age, emitter.Play);
        }
    }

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
        // Time is stopped last, once Advance has brought the figure to its moment, so later
        // updates of the sheet leave the pose as it is.
        figure.Rig.TimeScale = 0;
        return figure;
    }
}
