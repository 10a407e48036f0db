namespace Orbling.Game;

/// <summary>A land and the country that owns it at the start, which is also the one that invades it.</summary>
public sealed record LandInfo(int id, int countryID, string adj);
