namespace Orbling.Game;

/// <summary>Decides when and where the conquered countries strike back.</summary>
public sealed class AutoInvadingSystem : Singleton<AutoInvadingSystem>
{
    public List<OccupiedArea> currentOccupiedAreas { get; } = [];
    public int levelActive => 7;
    public int revengeLevel => 3;
    public int protectTime => Prefs.GetInt("Auto_Shield", 120);
    public bool isOnRevenge { get; set; }
    public bool invadingFailed { get; set; }
    public bool Unlocked => Prefs.GetInt("TotalUnlockedLevel_Classic", 1) >= levelActive;

    public void LoseCountry(int landID) => WorldMapHandler.Instance.havingCountry.RemoveAll(land => land.id == landID);

    public void RemoveInvading(int landID, bool isOccupied) => currentOccupiedAreas.RemoveAll(area => area.landID == landID);
}
