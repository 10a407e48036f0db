namespace Orbling.Game;

/// <summary>The world map: which lands the player owns, which can be attacked, and which one is picked.</summary>
public sealed partial class WorldMapHandler : Singleton<WorldMapHandler>
{
    public IReadOnlyList<CountryData> countryData { get; } = [];
    public List<CountryData> havingCountry { get; } = [];

    /// <summary>The land that the next classic battle attacks. Still held on the way home, it has been conquered.</summary>
    public CountryData? onHolingComponent { get; set; }

    /// <summary>Whether each base of the running battle is on the screen.</summary>
    public bool playerVisible { get; set; }
    public bool enemyVisible { get; set; }

    public CountryData? GetCountryData(int landID) => countryData.ElementAtOrDefault(landID - 1);

    public void SetupForChoosingFirstCountry() => IsActive = true;

    public void SetupForChoosingAttackCountry() => UpdateMap();

    public void UpdateMap()
    {
        (IsActive, onHolingComponent) = (true, null);
        ChoosingComponentUI.Instance.Setup();
    }
}
