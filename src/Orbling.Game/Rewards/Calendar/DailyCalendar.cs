namespace Orbling.Game;

/// <summary>
/// Which of the month's gifts are earned and claimed. Gift n is earned on the n-th day of the month on which the game
/// is played.
/// </summary>
public static class DailyCalendar
{
    public const int MostDays = 31;
    private const string keyOnl = "DailyRewardOrblingOnl", keyCountOnl = "DailyRewardOrblingCountOnl", key = "DailyRewardOrbling";
    private const string MonthKey = "LAST_REWARD_TIME", YearKey = "LAST_REWARD_YEAR";

    public static int DaysInMonth => DateTime.DaysInMonth(Clock.Today.Year, Clock.Today.Month);

    public static bool Unlocked => GetLevelUnlocked() < PrefInfo.GetTotalUnlockedLevel(GameMode.Classic);

    public static int GetLevelUnlocked() => UnlockLevel.Read("Daily_Gift", "3,0");

    /// <summary>The days played this month.</summary>
    public static int GetSumDay() => Math.Clamp(Prefs.GetInt(keyCountOnl), 1, MostDays);

    public static int DayClaimed() => Enumerable.Range(1, GetSumDay()).Count(IsClaimed);

    public static bool IsClaimed(int day) => Prefs.GetFlag(key + day);

    public static bool CanRecive(int day) => day >= 1 && day <= GetSumDay() && !IsClaimed(day);

    /// <summary>The latest day whose gift is waiting; failing that, today.</summary>
    public static int NearestDayCanReceive() => Enumerable.Range(1, GetSumDay()).LastOrDefault(CanRecive, GetSumDay());

    public static void SetClaimed(int day) => Prefs.SetFlag(key + day);

    /// <summary>Counts today as played, once, in the month that it belongs to.</summary>
    public static void CountToday()
    {
        CheckFinishMonth();
        var today = keyOnl + Clock.Today.Day;
        if (Prefs.GetFlag(today)) return;
        Prefs.SetFlag(today);
        Prefs.Increase(keyCountOnl);
    }

    private static void CheckFinishMonth()
    {
        var today = Clock.Today;
        if (Prefs.GetInt(MonthKey) == today.Month && Prefs.GetInt(YearKey) == today.Year) return;
        for (var day = 1; day <= MostDays; day++)
        {
            Prefs.Delete(key + day);
            Prefs.Delete(keyOnl + day);
        }

        Prefs.SetInt(keyCountOnl, 0);
        Prefs.SetInt(MonthKey, today.Month);
        Prefs.SetInt(YearKey, today.Year);
    }
}
