/*
 * Turns a level spec into a finished map by letting the builder for its mechanic fill a board that
 * already belongs to the map.
 */
namespace Orbling.Game;

/// <summary>Makes a level out of a row of the tables.</summary>
public static class LevelBuilder
{
    public static PuzzoraLevelMap Build(LevelSpec spec)
    {
        var map = new PuzzoraLevelMap(spec.Hint);
        // The builder is looked up before the board is made, so an unknown mechanic throws before
        // anything is added to the map.
        For(spec.Mechanic)(map.Add(new Board(spec, map)));
        return map;
    }

    /// <summary>
    /// A new mechanic needs an arm here, or building its levels throws.
    /// </summary>
    private static Action<Board> For(Mechanic mechanic) => mechanic switch
    {
        Mechanic.Slots => SlotsLevel.Build,
        Mechanic.Arrange => ArrangeLevel.Build,
        Mechanic.Zone => ZoneLevel.Build,
        Mechanic.Jigsaw => JigsawLevel.Build,
        Mechanic.Pairs => ConnectLevels.Pairs,
        Mechanic.Chains => ConnectLevels.Chains,
        Mechanic.Balls => PointLevels.Balls,
        Mechanic.Points => PointLevels.Objects,
        Mechanic.Rows => SortingLevels.Rows,
        Mechanic.Groups => SortingLevels.Groups,
        Mechanic.Memory => MemoryLevel.Build,
        Mechanic.Rotate => RotateLevel.Build,
        Mechanic.Fold => FoldLevel.Build,
        Mechanic.Scratch => ScratchLevel.Build,
        Mechanic.Tap => TapLevel.Build,
        _ => throw new ArgumentOutOfRangeException(nameof(mechanic)),
    };
}
