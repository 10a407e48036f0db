namespace Orbling.Game;

/// <summary>Seasons, ranks, and the opponents that go with them.</summary>
public sealed class PVPManager : Singleton<PVPManager>
{
    public bool isUnlocked2 => PlayerProgress.Level >= GetUnlockLevel() || Prefs.GetFlag("UnlockPVPAd");

    public int GetUnlockLevel() => int.TryParse(Prefs.GetString("Mode_PvP2").Split(',')[0], out var level) ? level : 6;

    /// <summary>The player has been told that ranked play is open.</summary>
    public bool IsShowPopUp() => Prefs.GetFlag("ShowPopUpPVP");

    public void SetShowPopUp() => Prefs.SetFlag("ShowPopUpPVP");

    public LevelData GetLevelData() => LevelTable.Classic.Level(GameManager.ClassicLevel);

    public int GetRandomLevelRange() => Rng.Range(0, 3);

    public int GetRandomLevelDamage() => Rng.Range(0, 3);

    public int GetRandomLevelRecharge() => Rng.Range(0, 3);

    /// <summary>How many of the player's units the opponent's air strike waits for.</summary>
    public int GetRandomLevelUnit() => Rng.Range(2, 4);

    public int OnUpdatePointAfterMatch(bool isWin, float timePlay) => isWin ? 28 : -12;
}
