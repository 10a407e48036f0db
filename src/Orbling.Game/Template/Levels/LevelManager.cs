namespace Orbling.Game;

/// <summary>Turns a level number into a puzzle on the screen.</summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    public LevelManager() => Add(new BackGroundManager());

    /// <summary>By mode number. Every mode plays the same levels, as far as its count goes.</summary>
    public IReadOnlyList<int> totalLevels { get; } = [275, 70, 70, 60, 60];

    public LevelMap? selectedLevelMap { get; private set; }
    public int currentLevel { get; private set; }
    public int currentMode { get; private set; } = -1;

    /// <summary>Null while a numbered level is loaded.</summary>
    public int? currentPack { get; private set; }

    public int TotalChapter => totalLevels.Count;
    public int PACKLENGTH => LevelSpec.Pack(1).Count;

    /// <summary>Seconds that the connection check gets before the level appears.</summary>
    private float WaitTime { get; set; } = 0.4f;

    public int GetTotalLevel(int mode) => totalLevels[mode];

    public bool hasChapter(int chapter) => chapter >= 0 && chapter < TotalChapter;

    public bool IsFinishedAll() =>
        totalLevels.Index().All(mode => PrefInfo.GetTotalUnlockedLevel((GameMode)mode.Index) > mode.Item);

    /// <summary>Shows a level afresh in the next frame. Numbered levels count from 1, those of a pack from 0.</summary>
    public void SetUp(int level, int mode, int? pack = null)
    {
        if (Prefs.GetFlag("Remote_Internet2")) GameController.Instance.CheckInternet();
        else WaitTime = 0;
        StopRoutines();
        Run(DoSetUp(level, mode, pack));
    }

    private IEnumerable<Wait> DoSetUp(int level, int mode, int? pack)
    {
        yield return Wait.Seconds(WaitTime);
        MyDebug.Log($"LEVEL MANAGER: {level} mode {mode}");
        var map = (level, mode, pack) == (currentLevel, currentMode, currentPack) ? selectedLevelMap : Load(level, pack);
        if (map is null)
        {
            Log.Error($"There is no puzzle level {level}{(pack is null ? "" : $" in pack {pack}")}.");
            GameController.Instance.Close();
            yield break;
        }

        (selectedLevelMap, currentLevel, currentMode, currentPack) = (map, level, mode, pack);
        map.SetUp(level);
        GameUI.Instance.SetUp(level);
        map.Show();
        if (pack is not null) AnalyticsManager.Instance.LogEvent($"PLAY_PACK_{pack}_{level}");
    }

    private LevelMap? Load(int level, int? pack)
    {
        var spec = pack is { } id
            ? LevelSpec.Pack(id).ElementAtOrDefault(level)
            : LevelSpec.Numbered.ElementAtOrDefault(level - 1);
        if (spec is null) return null;
        var map = LevelBuilder.Build(spec).Named($"Level {level}").Hidden();
        selectedLevelMap?.Destroy();
        Add(map).Init();
        return map;
    }
}
