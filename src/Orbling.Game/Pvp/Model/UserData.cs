using System.Globalization;

namespace Orbling.Game;

/// <summary>The player's ranked record. Its id is also kept in a file, so that the server still knows a player who starts afresh.</summary>
public static class UserData
{
    /// <summary>Both the record's key in the save and the name of the id file.</summary>
    public const string fileName = "UserInfoData";

    private const string RankKey = "UserDataRank", OutdatedKey = "UserInfoOutdatedOnServer";
    private const int BestStartRank = 1300, WorstStartRank = 1499;

    /// <summary>The score server takes no longer one.</summary>
    private const int LongestId = 64;

    private static LB_UserInfo? user;

    public static LB_UserInfo Info => user ?? Init();
    public static string ID => Info.id;
    public static int SCORE => Info.score;

    /// <summary>What stands for the player's rank outside the top list.</summary>
    public static int Rank => Prefs.GetInt(RankKey, -1);

    /// <summary>
    /// The server may still hold another record under this id: that of an earlier game that was deleted. It has to hear
    /// of this one, even at no points, or its boards go on showing the old name, country and points.
    /// </summary>
    public static bool IsOutdatedOnServer => Prefs.GetFlag(OutdatedKey);

    private static string IdFile => Path.Combine(Platform.Current.DataFolder, fileName);

    /// <summary>Loads the record, or makes one, which reaches the save with its first change.</summary>
    public static LB_UserInfo Init()
    {
        if (user is null) Stage.Current.Root.Destroyed += () => user = null;
        user = StoredJson.Read<LB_UserInfo>(fileName) is { } stored && IsUsable(stored.id) ? stored : CreatNewUser();
        SaveID();
        return user;
    }

    /// <summary>Changes a field by its stored name. The id never changes, and "rank" is kept beside the record.</summary>
    public static void UpdateUserInfo(string variableName, object value)
    {
        var info = Info;
        switch (variableName, value)
        {
            case ("id", _): break;
            case ("rank", < 0): SetRandomStartRank(); break;
            case ("rank", int rank): Prefs.SetInt(RankKey, rank); break;
            case ("name", string name): SaveUserInfo(info with { name = name }); break;
            case ("countryID", int country): SaveUserInfo(info with { countryID = country }); break;
            case ("score", int score): SaveUserInfo(info with { score = score }); break;
            case ("extra", string extra): SaveUserInfo(info with { extra = extra }); break;
            default:
                Log.Warning($"update failed reason: the record has no {value.GetType().Name} called {variableName}");
                SaveUserInfo(info);
                break;
        }
    }

    public static void SetPostedToServer() => Prefs.Delete(OutdatedKey);

    public static void SetRandomStartRank() => Prefs.SetInt(RankKey, Rng.Range(BestStartRank, WorstStartRank + 1));

    /// <summary>A new season has begun.</summary>
    public static void ClearScore()
    {
        SaveUserInfo(Info with { score = 0 });
        SetRandomStartRank();
    }

    private static void SaveUserInfo(LB_UserInfo info) => StoredJson.Write(fileName, user = info);

    private static LB_UserInfo CreatNewUser()
    {
        SetRandomStartRank();
        var kept = LoadID();
        if (kept is not null) Prefs.SetFlag(OutdatedKey);
        var id = kept ?? string.Create(CultureInfo.InvariantCulture, $"USER_{Rng.Range(0, 9999):0000}_{Clock.Now:dd_MM_yyyy_hh_mm_ss}");
        return new LB_UserInfo(id, PrefInfo.GetUserID(), PrefInfo.GetFirstCountry());
    }

    private static bool IsUsable(string id) => id.Length is > 0 and <= LongestId && !id.Any(char.IsControl);

    private static string? LoadID()
    {
        string? id = null;
        WithIdFile(() => id = File.Exists(IdFile) ? File.ReadAllText(IdFile).Trim() : null);
        return id is not null && IsUsable(id) ? id : null;
    }

    private static void SaveID() => WithIdFile(() => File.WriteAllText(IdFile, ID));

    // The file is only a second copy: the game goes on without it.
    private static void WithIdFile(Action access)
    {
        try
        {
            access();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The ranked id file cannot be used: {error.Message}");
        }
    }
}
