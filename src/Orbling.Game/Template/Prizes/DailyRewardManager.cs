namespace Orbling.Game;

/// <summary>The seven-day gift's calendar: one claim a day, and after the seventh it starts over.</summary>
public static class DailyRewardManager
{
    public static IReadOnlyList<RewardData> dailyGiftsList => PrizeTables.Current.dailyGiftsList;

    /// <summary>Before the very first claim, the stored date is only that of the first visit.</summary>
    public static bool IsClaimedToday => HasEverClaimed && PrefInfo.TimeLastDayLogin()?.Date == Clock.Today;

    /// <summary>How many days of the row are ticked off. A full row stays until the next day.</summary>
    public static int DaysTicked => NextDay == 0 && IsClaimedToday ? dailyGiftsList.Count : NextDay;

    private static int NextDay => Math.Clamp(PrefInfo.CurrentDailyIndex(), 0, dailyGiftsList.Count - 1);
    private static bool HasEverClaimed => NextDay > 0 || PrefInfo.Complete7Day();

    /// <summary>Notes the first visit.</summary>
    public static void Setup()
    {
        if (!HasEverClaimed && PrefInfo.TimeLastDayLogin() is null) PrefInfo.SaveTimeLastLogin(Clock.Now);
    }

    /// <summary>Ticks today off and answers its gift.</summary>
    public static RewardData Claim()
    {
        var gift = dailyGiftsList[NextDay];
        PrefInfo.SaveTimeLastLogin(Clock.Today);
        PrefInfo.SetCurrentDailyGiftIndex();
        return gift;
    }
}
