namespace Orbling.Game;

public enum MapConcept { City, Roadwork, Night_City }

/// <summary>One battle of the campaign, named like "Easy_01_01".</summary>
public sealed record CampaignChapter(string name, LevelData? levelData);

public sealed record CampaignMap(MapConcept concept);

/// <summary>The player's way through the campaign against the zombies.</summary>
public sealed class CampaignManager : Singleton<CampaignManager>
{
    private const string PassedKey = "TotalPassChapterCampaign";

    /// <summary>The zombies, as a country that is on no map.</summary>
    public CountryData campaignData { get; } = new(new LandEntry(-1, "Zombies", "#6D862B", Voice: -1), new BakedLand(-1, default, [], new Region([])), -1);

    /// <summary>For a chapter without a level of its own.</summary>
    public LevelData defaultData { get; } = new()
    {
        w1 = "3_11_1",
        w2 = "2_11_1 1_12_1 1_15_1",
        w3 = "3_11_1 2_13_1 1_15_1 1_16_1",
        wb = "1_14_1",
        spawnDelay = 3,
        waveDelay = 8,
        baseHp = 2400,
        baseDist = 720,
    };

    public static int TotalUnlockChapter() => Prefs.GetInt(PassedKey);

    public bool isUnlocked => PlayerProgress.Level >= GetUnlockPlayerLevel() || Prefs.GetFlag("UnlockCampaignAd");

    public int GetUnlockPlayerLevel() => int.TryParse(Prefs.GetString("Mode_Campaign").Split(',')[0], out var level) ? level : 8;

    /// <summary>The player has been told that the campaign is open.</summary>
    public bool IsShowPopUp() => Prefs.GetFlag("ShowPopUpCampagin");

    public void SetShowPopUp() => Prefs.SetFlag("ShowPopUpCampagin");

    public CampaignMap GetPlayingMap() => new(MapConcept.City);

    public CampaignChapter GetPlayingChapter() => new("Easy_01_01", null);

    public void OnFinishChapter() => Prefs.Increase(PassedKey);

    public float GetElixir(float timePlay, bool isWin)
    {
        var n = Math.Max(TotalUnlockChapter() - 1, 0);
        return (Math.Min(6840, 160 + 120 * n) + Math.Min(11, Math.Min(240, timePlay) * (1 + 0.2f * n))) * (isWin ? 1 : 0.3f);
    }
}
