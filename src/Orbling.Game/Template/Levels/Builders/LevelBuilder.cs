namespace Orbling.Game;

/// <summary>Makes a level out of a row of the tables.</summary>
public static class LevelBuilder
{
    public static PuzzoraLevelMap Build(LevelSpec spec)
    {
        var map = new PuzzoraLevelMap(spec.Hint);
        For(spec.Mechanic)(map.Add(new Board(spec, map)));
        return map;
    }

    private static Action<Board> For(Mechanic mechanic) => mechanic switch
    {
        Mechanic.Slots => SlotsLevel.Build,
        _ => throw new ArgumentOutOfRangeException(nameof(mechanic)),
    };
}
