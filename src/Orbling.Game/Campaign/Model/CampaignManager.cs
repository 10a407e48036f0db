using System.Globalization;

namespace Orbling.Game;

/// <summary>The map being played, and at which difficulty. The members' names are those of the stored text.</summary>
public sealed record CampaignProgressData(int mapPlaying = 1, MapDifficult diffPlaying = MapDifficult.Easy);

/// <summary>The player's way through the campaign: every map in turn on Easy, then on Medium, then on Hard.</summary>
public sealed partial class CampaignManager : Singleton<CampaignManager>
{
    private const string ProgressKey = "CampaignProgress", ChaptersKey = "TotalPassChapterCampaign", MapsKey = "TotalPassMapCampaign";
    private const string AdUnlockKey = "UnlockCampaignAd", AnnouncedKey = "ShowPopUpCampagin", SkillTreeKey = "CampaignUnlockPotential";
    private const string GateKey = "Mode_Campaign", ElixirKey = "Campaign_Elixir_Reward";
    private const int DefaultUnlockLevel = 8;

    private CampaignProgressData progress = new();
    private ElixirTuning elixir = ElixirTuning.Default;

    public static IReadOnlyList<CampaignMap> maps { get; } = CampaignTable.Load();

    /// <summary>The zombies, as a country that is on no map.</summary>
    public CountryData campaignData { get; } = new(new LandEntry(-1, "Zombies", "#6D862B", Voice: -1), new BakedLand(-1, default, [], new Region([])), -1);

    /// <summary>For a chapter without a level of its own.</summary>
    public LevelData defaultData => maps[0].GetChapter(MapDifficult.Easy, 0)!.levelData!;

    public bool isUnlocked => PlayerProgress.Level >= GetUnlockPlayerLevel() || IsUnlockwithAd;

    public bool IsUnlockwithAd => Prefs.GetFlag(AdUnlockKey);

    /// <summary>The way to the skill tree is open.</summary>
    public bool IsUnlockPotential => Prefs.GetFlag(SkillTreeKey);

    /// <summary>Every chapter of the playing map has been won at the playing difficulty.</summary>
    public bool IsPlayingMapDone => GetPlayingMap().GetLatestChapter(progress.diffPlaying) > GetPlayingMap().TotalChapter(progress.diffPlaying);

    public static int TotalUnlockChapter() => Prefs.GetInt(ChaptersKey);

    /// <summary>The maps finished, each difficulty counting anew.</summary>
    public static int TotalUnlockMap() => Math.Max(Prefs.GetInt(MapsKey), 0);

    public static bool IsPassChapter(string name) => Prefs.GetFlag($"Pass_{name}");

    public static void SetPassChapter(string name, bool passed = true) => Prefs.SetFlag($"Pass_{name}", passed);

    public static CampaignChapter? FindChapter(string name) =>
        maps.SelectMany(map => map.Chapters).SelectMany(chapters => chapters).FirstOrDefault(chapter => chapter.name == name);

    /// <summary>The map that a chapter's name points to, the second in "Easy_02_05"; none when the name points to no map.</summary>
    public static CampaignMap? GetMapFromUnlockString(string chapterName) =>
        chapterName.Split('_') is [_, var number, ..] && int.TryParse(number, CultureInfo.InvariantCulture, out var id) && id >= 1 && id <= maps.Count
            ? maps[id - 1]
            : null;

    /// <summary>The id of the difficulty's name.</summary>
    public static string StringType(MapDifficult difficulty) => $"/Camp/{difficulty}Text";

    /// <summary>The same from a difficulty as a chapter's name spells it; what is neither medium nor hard reads as easy.</summary>
    public static string StringType_2(string difficulty) => StringType(difficulty switch
    {
        nameof(MapDifficult.Medium) => MapDifficult.Medium,
        nameof(MapDifficult.Hard) => MapDifficult.Hard,
        _ => MapDifficult.Easy,
    });

    public static bool IsUnlockMap(CampaignMap map, MapDifficult difficulty) => map.mapID > 1
        ? maps[map.mapID - 2].IsFinishMapDiff(difficulty)
        : difficulty == MapDifficult.Easy || maps[^1].IsFinishMapDiff(difficulty - 1);

    public int GetUnlockPlayerLevel() => GateField(0) ?? DefaultUnlockLevel;

    public bool IsUsingAdToUnlock() => GateField(1) == 1;

    public void SetIsUnlockWithAd() => Prefs.SetFlag(AdUnlockKey);

    public void SetUnlockPotential() => Prefs.SetFlag(SkillTreeKey);

    /// <summary>The player has been told that the campaign is open.</summary>
    public bool IsShowPopUp() => Prefs.GetFlag(AnnouncedKey);

    public void SetShowPopUp() => Prefs.SetFlag(AnnouncedKey);

    public CampaignMap GetPlayingMap() => maps[progress.mapPlaying - 1];

    public MapDifficult GetPlayingDifficult() => progress.diffPlaying;

    /// <summary>The chapter that is up next; on a finished map, its last one.</summary>
    public CampaignChapter GetPlayingChapter() => NextChapter() ?? GetPlayingMap().Chapters[progress.diffPlaying].Last();

    public void SetPlaying(CampaignMap map, MapDifficult difficulty) => StoredJson.Write(ProgressKey, progress = new(map.mapID, difficulty));

    /// <summary>No map comes after the playing one, whether or not that is done.</summary>
    public bool IsFinishAllMap() => progress.mapPlaying >= maps.Count && progress.diffPlaying == MapDifficult.Hard;

    public void OnFinishChapter()
    {
        if (NextChapter() is not { } chapter)
        {
            Log.Error("Finish all");
            return;
        }

        GetPlayingMap().SetLatestChapter(chapter.Difficulty, chapter.Number + 1);
        if (IsPassChapter(chapter.name)) return;
        Prefs.Increase(ChaptersKey);
        SetPassChapter(chapter.name);
        if (IsPlayingMapDone) Prefs.Increase(MapsKey);
    }

    public float GetElixir(float timePlay, bool isWin) => elixir.Elixir(TotalUnlockChapter(), timePlay, isWin);

    /// <summary>Starts the campaign over, for testers. The totals, the gate and the tools in stock stay.</summary>
    public void DeleteProgress()
    {
        SetPlaying(maps[0], MapDifficult.Easy);
        foreach (var map in maps) map.ClearAll();
        foreach (var land in lands.Where(land => land.IsMinning)) land.SetClaimMinning();
    }

    protected override void InitAwake()
    {
        InitProgress();
        MendJobs();
    }

    protected override void Start() => LoadRemote();

    private static int? GateField(int index) =>
        int.TryParse(Prefs.GetString(GateKey).Split(',').ElementAtOrDefault(index), out var number) ? number : null;

    private CampaignChapter? NextChapter() => GetPlayingMap().GetChapter(progress.diffPlaying, GetPlayingMap().GetLatestChapter(progress.diffPlaying) - 1);

    // The chapters won are stored apart from this record, so falling back to the first map loses none of them.
    private void InitProgress()
    {
        var stored = StoredJson.Read<CampaignProgressData>(ProgressKey);
        if (stored is { mapPlaying: > 0 } && stored.mapPlaying <= maps.Count && Enum.IsDefined(stored.diffPlaying)) progress = stored;
        else SetPlaying(maps[0], MapDifficult.Easy);
    }

    private void LoadRemote()
    {
        if (!Prefs.Has(ElixirKey)) return;
        if (ElixirTuning.Parse(Prefs.GetString(ElixirKey)) is { } tuning) elixir = tuning;
        else Log.Error($"\"{ElixirKey}\" is not eight numbers; the built-in ones are used.");
    }
}
