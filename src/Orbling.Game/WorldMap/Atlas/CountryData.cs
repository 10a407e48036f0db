namespace Orbling.Game;

/// <summary>One land of the world map. The lands that share a name are a country.</summary>
public sealed record CountryData(int id, string countryName, string adj, string hexColor);
