using System.Text.Json;

namespace Orbling.Game;

/// <summary>The battle's tables, and the history of classic battles.</summary>
public sealed class ResourceManager : Singleton<ResourceManager>
{
    /// <summary>Where the history was kept before it moved into the save.</summary>
    public const string fileName = "combatlog.json";

    private const string LogKey = "Combatlog";

    public UnitStats unitStats { get; } = UnitStats.Table;
    public UnitSoundData sd { get; } = Content.Load<UnitSoundData>("battle/unit-sounds");

    /// <summary>The rigs of the kinds that can be owned, by id.</summary>
    public string[] iconAssets { get; } = [.. UnitStats.Table.stats.Take(UnitStats.OwnableKinds).Select(unit => unit.assets)];

    /// <summary>Oldest first.</summary>
    public List<BattleLog> battleLogList { get; } = [];

    public void AddCombatLog(BattleLog log)
    {
        battleLogList.Add(log);
        Prefs.SetString(LogKey, JsonSerializer.Serialize(battleLogList));
    }

    public void ClearCombatLog()
    {
        battleLogList.Clear();
        Prefs.Delete(LogKey);
        BattleLogUI.Instance.ResetSetUp();
    }

    protected override void InitAwake()
    {
        AdoptOlderFile(System.IO.Path.Combine(Platform.Current.DataFolder, fileName));
        battleLogList.AddRange(Parse(Prefs.GetString(LogKey)));
    }

    /// <summary>A file that cannot be read stays where it is, and so does the stored history.</summary>
    private static void AdoptOlderFile(string file)
    {
        if (!File.Exists(file)) return;
        try
        {
            Prefs.SetString(LogKey, File.ReadAllText(file));
            Prefs.Save();
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not take over {fileName}: {error.Message}");
        }
    }

    private static IEnumerable<BattleLog> Parse(string json)
    {
        try
        {
            var logs = json == "" ? null : JsonSerializer.Deserialize<BattleLog?[]>(json);
            return logs?.OfType<BattleLog>().Where(log => log is { times: not null, date: not null }) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
