/*
 * Keeps the puzzle game's progress under keys made of level, mode, or id and type. Lives and dates
 * get a usable value even on a fresh save. A level's stars, its two-digit stats and the mode's
 * star total are separate entries that don't update each other, so a caller that changes one must
 * see to the rest.
 */
namespace Orbling.Game;

// The puzzle game: lives, stars, the wheel and the seven-day gift.
public static partial class PrefInfo
{
    public const string CurrentDailyIndexStr = "CurrentDailyIndex", DayClaimed = "DayClaimed";
    public const string Complete7DayStr = "Complete7Day", LastDayLoginStr = "LastDayLogin";

    private const int GiftDays = 7;

    public static int TotalExtraLife() => Prefs.GetInt("TotalExtraLife", 5);

    public static bool IsUnlimited() => Prefs.GetFlag("UnlimitedHeart");

    /// <summary>
    /// Unlimited lives read as a full set, whatever is stored. A save without the key also reads as
    /// full, and a stored -1 reads as 0.
    /// </summary>
    public static int GetHeart() => IsUnlimited() ? TotalExtraLife() : Math.Max(Prefs.GetInt("Heart", TotalExtraLife()), 0);

    public static void SetHeart(int lives) => Prefs.SetInt("Heart", lives);

    /// <summary>
    /// Without a readable date this is the present, so no time seems to have passed since the last
    /// loss.
    /// </summary>
    public static DateTime GetLastDieTime() => StoredDate.Read("LastDieTime") ?? Clock.Now;

    public static void SetLastDieTime(DateTime time) => StoredDate.Write("LastDieTime", time);

    /// <summary>The first look finds a spin that is a day old, so that a free one is waiting.</summary>
    public static DateTime GetLastSpinTime()
    {
        // An unreadable date is replaced here as well, so the read below finds one.
        if (StoredDate.Read("LastSpinTime") is null) SetLastSpinTime(Clock.Now.AddDays(-1));
        return StoredDate.Read("LastSpinTime").GetValueOrDefault();
    }

    public static void SetLastSpinTime(DateTime time) => StoredDate.Write("LastSpinTime", time);

    /// <summary>
    /// Id 0 is open in every type without being stored.
    /// </summary>
    public static bool IsUnlocked(int id, int type) => id == 0 || Prefs.GetInt($"Lock_{type}_{id}") != 0;

    public static void SetUnlocked(int id, int active, int type)
    {
        Prefs.SetInt($"Lock_{type}_{id}", active);
        // The event counts from 1: id 3 logs CHARACTER_UNLOCK_4.
        AnalyticsManager.Instance.LogEvent($"CHARACTER_UNLOCK_{id + 1}");
    }

    public static float GetIQ() => Prefs.GetFloat("IQ", 85);

    public static void SetIQ(float score) => Prefs.SetFloat("IQ", score);

    /// <summary>Always two digits: the level's stars, then 1 when it is unlocked.</summary>
    public static string GetLevelStats(int level, GameMode mode) =>
        Prefs.GetString($"Stats_{level}_{mode}") is [>= '0' and <= '9', >= '0' and <= '9'] stats ? stats : level == 1 ? "01" : "00";

    /// <summary>
    /// Both numbers must be single digits: 10 stars would store "101", which GetLevelStats rejects.
    /// </summary>
    public static void SetLevelStats(int level, GameMode mode, int totalStar, int isUnlocked) =>
        Prefs.SetString($"Stats_{level}_{mode}", $"{totalStar}{isUnlocked}");

    public static int GetLevelStar(int level, GameMode mode) => Prefs.GetInt($"Star{level}_{mode}");

    /// <summary>The best result stays.</summary>
    public static void SetLevelStar(int level, GameMode mode, int star)
    {
        if (star > GetLevelStar(level, mode)) Prefs.SetInt($"Star{level}_{mode}", star);
    }

    public static int GetTotalStar(GameMode mode) => Prefs.GetInt($"TotalStar_{mode}");

    public static void SetTotalStar(int totalStar, GameMode mode) => Prefs.SetInt($"TotalStar_{mode}", totalStar);

    public static int CurrentDailyIndex() => Prefs.GetInt(CurrentDailyIndexStr);

    public static bool Complete7Day() => Prefs.GetInt(Complete7DayStr) != 0;

    /// <summary>Moves the seven-day gift on after a claim.</summary>
    public static void SetCurrentDailyGiftIndex()
    {
        // The index runs from 0 to 6. The seventh claim brings it to 7, which marks the week as
        // complete and starts again at 0.
        if (Prefs.Increase(CurrentDailyIndexStr) >= GiftDays)
        {
            if (!Complete7Day()) MyDebug.Log("Complete 7 day");
            Prefs.SetFlag(Complete7DayStr);
            Prefs.SetInt(CurrentDailyIndexStr, 0);
        }

        // Goes up with every claim and is not reset with the index.
        Prefs.Increase(DayClaimed);
    }

    public static DateTime? TimeLastDayLogin() => StoredDate.Read(LastDayLoginStr);

    public static void SaveTimeLastLogin(DateTime day) => StoredDate.Write(LastDayLoginStr, day);
}
