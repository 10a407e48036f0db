namespace Orbling.Game;

/// <summary>Which country a land belongs to.</summary>
public static class Helper
{
    /// <summary>The id of the first land of the land's country, which is also its skin. A negative id passes; no land gives -1.</summary>
    public static int GetSkin(int landID) => landID < 0 ? landID : Atlas.Land(landID)?.CountryId ?? -1;

    /// <summary>The country's key; players are shown <see cref="CountryData.CountryTextId"/>.</summary>
    public static string GetCountryName(int landID) => Atlas.Land(landID)?.countryName ?? "";

    /// <summary>A text that is no colour gives transparent black.</summary>
    public static Color HexToColor(string text) => Color.TryParse(text, out var color) ? color : Color.Clear;
}
