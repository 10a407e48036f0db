namespace Orbling.Game;

/// <summary>The geography of the world: the land table joined with its baked shapes. None of it ever changes.</summary>
public static class Atlas
{
    public const string TablePath = "map/lands", WorldPath = "map/world";

    /// <summary>All land lies within this.</summary>
    public static readonly Rect Bounds = Rect.Around(default, new Vector2(48, 27));

    private static readonly Lazy<CountryData[]> Joined = new(() =>
        [.. Table.Zip(World.Lands, (entry, baked) => new CountryData(entry, baked, Table.First(first => first.Country == entry.Country).Id))]);

    /// <summary>Every land, at the index of its id − 1.</summary>
    public static IReadOnlyList<CountryData> Lands => Joined.Value;

    /// <summary>The first land of every country.</summary>
    public static IEnumerable<CountryData> Countries => Lands.Where(land => land.id == land.CountryId);

    public static IReadOnlyList<SeaLink> Boats => World.Boats;

    public static IReadOnlyList<LandEntry> Table => Content.Load<LandEntry[]>(TablePath);

    internal static BakedWorld World => Content.Load<BakedWorld>(WorldPath);

    public static CountryData? Land(int id) => Lands.ElementAtOrDefault(id - 1);

    /// <summary>The land of that name, or the first land of the country of that name.</summary>
    public static CountryData? Land(string name) => Lands.FirstOrDefault(land => land.countryName == name || land.LandName == name);

    public static CountryData? LandAt(Vector2 point) => Lands.FirstOrDefault(land => land.Outline.Contains(point));

    public static LandInfo? GetLandInfo(int id) => Land(id) is { } land ? new LandInfo(id, land.CountryId, land.adj) : null;

    public static CountryInfo? GetCountryInfo(int id) => Land(id) is { } land ? new CountryInfo(Table[id - 1], land.CountryId) : null;
}
