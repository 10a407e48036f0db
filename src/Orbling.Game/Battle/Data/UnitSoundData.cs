namespace Orbling.Game;

/// <summary>One voice of a kind of unit: the names of the clips that it picks from.</summary>
public sealed record UnitSound(string name, string[] attacks, string[] strongAttacks, string[] spawn, string[] hit);

/// <summary>The voices of every kind of unit, by id.</summary>
public sealed record UnitSoundData(string dieSound, UnitSoundData.ListUnitSound[] list)
{
    /// <summary>The first voice whose name contains the key, if any.</summary>
    public UnitSound? GetUnitSound(int type, string id)
    {
        var key = id == "default" ? "-1" : id;
        return list.ElementAtOrDefault(type)?.data.FirstOrDefault(sound => sound.name.Contains(key, StringComparison.Ordinal));
    }

    public sealed record ListUnitSound(UnitSound[] data);
}
