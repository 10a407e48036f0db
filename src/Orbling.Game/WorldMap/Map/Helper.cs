namespace Orbling.Game;

/// <summary>Which country a land belongs to.</summary>
public static class Helper
{
    /// <summary>The id of the first land of the land's country, which is also its skin. A negative id passes; no land gives -1.</summary>
    public static int GetSkin(int landID) => landID < 0 ? landID : FirstLandOf(GetCountryName(landID))?.id ?? -1;

    public static string GetCountryName(int landID) => Lands.ElementAtOrDefault(landID - 1)?.countryName ?? "";

    public static CountryData? FirstLandOf(string countryName) => Lands.FirstOrDefault(land => land.countryName == countryName);

    /// <summary>A text that is no colour gives transparent black.</summary>
    public static Color HexToColor(string text) => Color.TryParse(text, out var color) ? color : Color.Clear;

    private static IReadOnlyList<CountryData> Lands => WorldMapHandler.Exists ? WorldMapHandler.Instance.countryData : [];
}
