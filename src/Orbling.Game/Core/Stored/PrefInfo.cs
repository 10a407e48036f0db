namespace Orbling.Game;

/// <summary>The stored keys that more than one feature shares, with their defaults. Here: the player and the lands.</summary>
public static partial class PrefInfo
{
    private const string HavingCountry = "HavingCountry", InvadingCountry = "InvadingCountry";

    public static bool IsDoneChoosingCountry => Prefs.GetFlag("DoneChoosingCountry");

    /// <summary>For the classic mode this is also the number of the next battle, and what opens features.</summary>
    public static int GetTotalUnlockedLevel(GameMode mode = GameMode.Classic) => Prefs.GetInt($"TotalUnlockedLevel_{mode}", 1);

    public static void SetTotalUnlockedLevel(int total, GameMode mode = GameMode.Classic) => Prefs.SetInt($"TotalUnlockedLevel_{mode}", total);

    public static int GetPlayerLevel() => Prefs.GetInt("PlayerLevel", 1);

    public static void SetPlayerLevel(int val) => Prefs.SetInt("PlayerLevel", val);

    public static int GetPlayerExp() => Prefs.GetInt("PlayerExp");

    public static void AddPlayerExp(int val) => Prefs.Increase("PlayerExp", val);

    /// <summary>0 until a country has been chosen.</summary>
    public static int GetFirstCountry() => Prefs.GetInt("FirstCountry");

    public static void SetFirstCountry(int id)
    {
        Prefs.SetInt("FirstCountry", id);
        UserData.UpdateUserInfo("countryID", id);
    }

    /// <summary>The player's name; one is made up the first time.</summary>
    public static string GetUserID()
    {
        if (Prefs.GetString("UserID") == "") Prefs.SetString("UserID", $"User {Rng.Range(1000, 9999)}");
        return Prefs.GetString("UserID");
    }

    public static void SetUserID(string nameU)
    {
        Prefs.SetString("UserID", nameU);
        UserData.UpdateUserInfo("name", nameU);
    }

    public static bool TutPassed(int id) => Prefs.GetFlag($"TutPassed_{id}");

    public static void AddTutPassed(int id) => Prefs.SetFlag($"TutPassed_{id}");

    // Only the wallet writes the four currencies.
    public static int GetCoin() => Prefs.GetInt("Coin");

    public static void SetCoin(int total) => Prefs.SetInt("Coin", total);

    public static int GetGem() => Prefs.GetInt("Gem");

    public static void SetGem(int total) => Prefs.SetInt("Gem", total);

    public static int TotalHint() => Prefs.GetInt("Hint", 1);

    public static void SetHint(int total) => Prefs.SetInt("Hint", total);

    public static int TotalElixir() => Prefs.GetInt("Elixir");

    public static void SetElixir(int total) => Prefs.SetInt("Elixir", total);

    /// <summary>Land ids, each followed by "_". A land that was defended occurs again.</summary>
    public static string GetHavingCountry() => Prefs.GetString(HavingCountry);

    public static void AddHavingCountry(int country)
    {
        Prefs.SetString(HavingCountry, $"{GetHavingCountry()}{country}_");
        if (MissionTaskManager.Exists) MissionTaskManager.Instance.UpdateTask(1, TaskName.InvadeTerritory);
    }

    public static void RemoveHavingCountry(int country) => Rewrite(HavingCountry, '_', entry => entry == $"{country}" ? null : entry);

    /// <summary>Entries of the form "land:attacker:state", each followed by ",".</summary>
    public static string GetInvadingCountry() => Prefs.GetString(InvadingCountry);

    /// <summary>Adds an attack; without one, clears the list.</summary>
    public static void SetInvadingCountry(OccupiedArea? area) =>
        Prefs.SetString(InvadingCountry, area is null ? "" : $"{GetInvadingCountry()}{Entry(area, area.stats)},");

    public static void RemoveInvadingCountry(OccupiedArea area) => Rewrite(InvadingCountry, ',', entry => IsOf(area, entry) ? null : entry);

    public static void EditInvadingCountry(OccupiedArea area) =>
        Rewrite(InvadingCountry, ',', entry => IsOf(area, entry) ? Entry(area, area.stats) : entry);

    public static DateTime? GetLastLoginTime() => StoredDate.Read("LastLoginTime");

    public static void SetLastLoginTime(DateTime time) => StoredDate.Write("LastLoginTime", time);

    /// <summary>What the land shield is reckoned from; null without a shield.</summary>
    public static DateTime? GetShieldTime() => StoredDate.Read("ProtectTime");

    /// <summary>Null takes the shield away.</summary>
    public static void RegisterShield(DateTime? time) => Prefs.SetString("ProtectTime", time is { } start ? StoredDate.Format(start) : "");

    private static string Entry(OccupiedArea area, OccupiedStat state) => $"{area.landID}:{area.countryID}:{(int)state}";

    private static bool IsOf(OccupiedArea area, string entry) =>
        entry == Entry(area, OccupiedStat.Invading) || entry == Entry(area, OccupiedStat.Reclaiming);

    /// <summary>Passes each whole entry of a list through a change; null drops it.</summary>
    private static void Rewrite(string key, char terminator, Func<string, string?> change)
    {
        var entries = Prefs.GetString(key).Split(terminator, StringSplitOptions.RemoveEmptyEntries).Select(change).OfType<string>();
        Prefs.SetString(key, string.Concat(entries.Select(entry => entry + terminator)));
    }
}
