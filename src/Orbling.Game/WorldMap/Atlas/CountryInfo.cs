namespace Orbling.Game;

/// <summary>The country that a land belongs to.</summary>
public sealed class CountryInfo(LandEntry entry, int countryId) : CountrySounds(entry.Voice)
{
    public int ID => countryId;
    public string CountryName => entry.Country;
    public string hexColor => entry.HexColor;
}
