namespace Orbling.Game;

/// <summary>Every kind of unit, by id.</summary>
public sealed record UnitStats(UnitStatsData[] stats)
{
    /// <summary>The kinds below this id can be owned; the others only fight for the enemy.</summary>
    public const int OwnableKinds = 11;

    public static UnitStats Table => Content.Load<UnitStats>("battle/units");

    public bool HasUnit(int id) => id >= 0 && id < stats.Length;
}
