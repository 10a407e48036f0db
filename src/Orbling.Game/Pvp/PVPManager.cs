namespace Orbling.Game;

/// <summary>Seasons, ranks, and the opponents that go with them.</summary>
public sealed class PVPManager : Singleton<PVPManager>
{
    public LevelData GetLevelData() => LevelTable.Classic.Level(GameManager.ClassicLevel);

    public int GetRandomLevelRange() => Rng.Range(0, 3);

    public int GetRandomLevelDamage() => Rng.Range(0, 3);

    public int GetRandomLevelRecharge() => Rng.Range(0, 3);

    /// <summary>How many of the player's units the opponent's air strike waits for.</summary>
    public int GetRandomLevelUnit() => Rng.Range(2, 4);

    public int OnUpdatePointAfterMatch(bool isWin, float timePlay) => isWin ? 28 : -12;
}
