namespace Orbling.Game;

/// <summary>One land of the world map. There is one instance for each, in <see cref="Atlas.Lands"/>.</summary>
public sealed class CountryData(LandEntry entry, BakedLand baked, int countryId) : CountrySounds(entry.Voice)
{
    public int id => entry.Id;

    /// <summary>What the lands of one country share. It is a key: players are shown <see cref="CountryTextId"/>.</summary>
    public string countryName => entry.Country;

    /// <summary>The <see cref="Neighbours"/> joined by "_".</summary>
    public string adj { get; } = string.Join('_', baked.Adj);

    public string hexColor => entry.HexColor;

    /// <summary>The id of the country's first land, which is also its skin number.</summary>
    public int CountryId => countryId;

    /// <summary>The land's own name as a key; for a country of one land, the country's.</summary>
    public string LandName => entry.Name ?? countryName;

    public string CountryTextId => $"/Country/{countryName.Replace(" ", "")}";
    public string LandTextId => entry.Name is { } name ? $"/Land/{name.Replace(" ", "")}" : CountryTextId;

    /// <summary>The path of the country's flag, a square picture.</summary>
    public string Flag => $"flags/{countryName.Replace(' ', '-').ToLowerInvariant()}";

    public Color Color { get; } = Color.TryParse(entry.HexColor, out var color) ? color : Color.Clear;
    public IReadOnlyList<int> Neighbours => baked.Adj;
    public Vector2 Position => baked.Position;
    public Region Outline => baked.Outline;

    public override string ToString() => LandName;
}
