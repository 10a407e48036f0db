/*
 * Draws the month's claim count as a bar and sets the presents along it. The count and the
 * presents' claimed flags live in Prefs, so SetUp must run on each opening to notice a new month,
 * fix the bar's length and place the presents. AddProgress then follows each newly claimed day.
 * Both end in GrowToProgress, and the presents are refreshed when its roll completes.
 */
namespace Orbling.Game;

/// <summary>The bar over the calendar: the days claimed this month, with presents along the way.</summary>
public sealed class DailyProgressUI : Flex
{
    private const string ProgressKey = "TotalDailyProgress", MonthKey = "CurrentMonthDailyProgress";
    private const int LongestBar = 30;
    private const float Length = 660, FillSeconds = 0.4f;

    private readonly Bar fillBar = Kit.Bar(Tone.Gold).Sized(Length, 28);
    private readonly Label progText = Kit.Caption();
    private readonly StageProgressUI[] stages;

    public DailyProgressUI() : base(vertical: false, gap: 14)
    {
        // HideAllBubble is handed over before stages is assigned, which works because it reads the
        // field only when a present is tapped.
        stages = [.. DataDailyReward.stageRewards.Select(reward => fillBar.Add(new StageProgressUI(reward, HideAllBubble)))];
        this.Padded(0, 0, 36, 0).With(
            Kit.Pill(Column(gap: 0, progText.Sized(128, 30), Kit.SmallCaption("/DailyGift/DaysClaimed").Sized(128, 22)))
                .Padded(20, 6),
            fillBar);
    }

    /// <summary>How many days fill the bar.</summary>
    public int DayInMonth { get; private set; } = LongestBar;

    public int TotalProgress => Math.Clamp(Prefs.GetInt(ProgressKey), 0, DayInMonth);

    public static bool IsClaimed(int day) => Prefs.GetFlag($"ClaimedDailyProgress{day}");

    public static void SetClaimed(int day, bool claimed) => Prefs.SetFlag($"ClaimedDailyProgress{day}", claimed);

    public void SetUp()
    {
        var month = StoredDate.Read(MonthKey);
        // With no stored date both sides compare against null and differ, so a first run resets
        // too.
        if (month?.Year != Clock.Today.Year || month?.Month != Clock.Today.Month) ResetMonthyly();
        var days = DailyCalendar.DaysInMonth;
        // A month of 31 days gives 30. A shorter one gives its own length or the last present's
        // day, whichever is less, so February never asks for more than 28 or 29.
        DayInMonth = days > LongestBar ? LongestBar : Math.Min(days, DataDailyReward.stageRewards[^1].day);
        foreach (var stage in stages) stage.SetPos(DayInMonth);
        GrowToProgress().Complete();
    }

    public void AddProgress()
    {
        Prefs.SetInt(ProgressKey, Math.Min(TotalProgress + 1, DayInMonth));
        GrowToProgress();
    }

    private static void ResetMonthyly()
    {
        foreach (var stage in DataDailyReward.stageRewards) SetClaimed(stage.day, false);
        // Starts from the gifts already claimed this month, not from zero.
        // DailyCalendar.CountToday must have run before, or last month's claims would be counted.
        Prefs.SetInt(ProgressKey, DailyCalendar.DayClaimed());
        StoredDate.Write(MonthKey, Clock.Today);
        if (PrefInfo.GetTotalUnlockedLevel(GameMode.Classic) > 1) Prefs.SetFlag("IsoldPlayer");
    }

    private Tween GrowToProgress()
    {
        progText.Text = $"{TotalProgress}/{DayInMonth}";
        fillBar.KillTweens();
        // The cast keeps the fraction: 15 of 30 is 0.5, where whole numbers would give 0.
        return fillBar.RollTo((float)TotalProgress / DayInMonth, FillSeconds).OnComplete(UpdateProgress);
    }

    private void UpdateProgress()
    {
        foreach (var stage in stages) stage.SetUp(TotalProgress);
    }

    private void HideAllBubble()
    {
        foreach (var stage in stages) stage.HideBubble();
    }
}
