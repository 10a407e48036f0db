namespace Orbling.Game;

/// <summary>One side of a battle as the screens present it: what its ball wears and the id of its name.</summary>
public readonly record struct Contender(int Skin, string NameId)
{
    public static Contender Player => Of(PrefInfo.GetFirstCountry());

    public static Contender Zombies => new(-1, "/Battle/Zombies");

    /// <summary>The country that a land belongs to before any conquest.</summary>
    public static Contender Of(int landId) => Atlas.Land(landId) is { } land ? new(land.CountryId, land.CountryTextId) : Zombies;
}
