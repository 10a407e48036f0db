namespace Orbling.Game;

/// <summary>Who and what appears in the puzzles, from <c>puzzles/cast.json</c>.</summary>
/// <param name="Continents">Countries by continent; no two have flags that could be taken for each other.</param>
/// <param name="Outlines">Countries that can be known by their shape.</param>
public sealed record Cast(
    Dictionary<string, string[]> Continents,
    string[] Outlines,
    string[] Things,
    string[] Treasures,
    string[] Hats,
    string[] Weapons,
    string[] Moods,
    string[] Fighters,
    string[] Zombies,
    string[] Pictures)
{
    public static Cast All => Content.Load<Cast>("puzzles/cast");

    public static IReadOnlyList<CountryData> Countries => [.. All.Continents.Values.SelectMany(names => names).Select(Country)];

    public static CountryData Country(string name) =>
        Atlas.Land(name) ?? throw new ContentException("puzzles/cast.json", $"there is no country \"{name}\"");
}
