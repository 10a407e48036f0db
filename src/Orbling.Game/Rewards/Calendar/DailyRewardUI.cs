/*
 * Shows the month's gifts as a grid of cells, with the progress bar above and a card for the
 * chosen day beside it. Show counts today as played and then refreshes all of these from
 * DailyCalendar. A claim from a cell or from the card goes through ClaimDefault, which checks and
 * marks the day, pays, and moves the bar on. Pay alone serves the repeat claim, which leaves the
 * calendar's record and the bar unchanged.
 */
namespace Orbling.Game;

/// <summary>The calendar of daily gifts.</summary>
public sealed class DailyRewardUI : Panel<DailyRewardUI>
{
    private const float durationAnim = 0.4f, CellStagger = 0.012f;

    private readonly DailyProgressUI dailyProgress = new();
    private readonly GetGiftDailyQuickly getGiftDailyQuickly = new();
    private readonly ItemDailyGift[] itemDailyGifts;
    private readonly ScrollView contentRect;
    private readonly Box countdown = Kit.Pill(Kit.SmallCaption().Sized(266, 32).With(
        new LiveText(() => $"{Localization.Text("/DailyGift/NextGiftIn")}: {TimeLeft.Digits(TimeLeft.ToMidnight)}")));

    public DailyRewardUI()
    {
        itemDailyGifts = [.. Enumerable.Range(1, DailyCalendar.MostDays).Select(day => new ItemDailyGift(day, OnClickItem))];
        contentRect = new ScrollView(Axes.Vertical, Grid(ItemDailyGift.DaysPerRow, gap: 14, itemDailyGifts).Padded(14));
    }

    protected override PanelDepth Depth => PanelDepth.Page;

    public override void Show()
    {
        if (InvadedReportUI.Instance.IsOpen) InvadedReportUI.Instance.Close();
        base.Show();
        // Has to come before the rest: it may clear last month's flags and it raises the count of
        // days played, and the bar, the cells and the choice of day all read these.
        DailyCalendar.CountToday();
        dailyProgress.SetUp();
        foreach (var cell in itemDailyGifts)
        {
            // There are cells for 31 days, and those past the month's end are switched off. The
            // rest appear in a wave: day 10 starts after 10 * 0.012 = 0.12 seconds.
            cell.IsActive = cell.day <= DailyCalendar.DaysInMonth;
            if (cell.IsActive) cell.PopUp(durationAnim).Delayed(cell.day * CellStagger);
        }

        ChoseNearestDayCanReceive();
        getGiftDailyQuickly.IAnim(durationAnim);
        countdown.PopUp(durationAnim);
        SoundController.Instance.PlaySoundEffect(SFX_2.WheelShow);
        MasterControl.Instance.HideBanner();
    }

    public override void Close()
    {
        base.Close();
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
        ChoosingComponentUI.Instance.Setup();
    }

    public override void Deactive()
    {
        base.Deactive();
        MasterControl.Instance.ShowBanner();
    }

    public void UpdateTextMoney() => CoinManager.Instance.UpdateText();

    /// <summary>Claims a day's gift so many times over, if it is waiting.</summary>
    public bool ClaimDefault(ItemDailyGift cell, int times)
    {
        if (!DailyCalendar.CanRecive(cell.day)) return false;
        // Marked before Pay, because Pay chooses the nearest waiting day again and this one must
        // no longer be among them.
        DailyCalendar.SetClaimed(cell.day);
        Pay(cell, times);
        dailyProgress.AddProgress();
        Prefs.Save();
        return true;
    }

    /// <summary>Grants and shows a day's gift, whether or not it was claimed before.</summary>
    public void Pay(ItemDailyGift cell, int times)
    {
        // Checks nothing and marks nothing, so the caller must already know that a payment is due.
        cell.detailGiftDaily.AsReward(times).Grant();
        PopUpShowGift.Instance.Init(cell.detailGiftDaily, times);
        ChoseNearestDayCanReceive();
        SoundController.Instance.PlaySoundEffect(SFX_2.Reward);
    }

    protected override Widget Build() =>
        Kit.Page(Tone.Green, Kit.Title("/DailyGift/Title"), Kit.BackButton(Close),
            Row(gap: 24,
                Column(gap: 8,
                    dailyProgress.High(92),
                    new Box(Styles.Outlined(Palette.Sand, 24)).Padded(4).Sized(890, 500)
                        .With(contentRect.Fill(), new ScrollHint(contentRect))),
                Column(gap: 14, getGiftDailyQuickly, countdown)),
            Kit.Counter(Currency.Coin), Kit.Counter(Currency.Gem));

    /// <summary>
    /// Show calls this again, which is harmless: a day already flagged is not counted twice.
    /// </summary>
    protected override void PostInit() => DailyCalendar.CountToday();

    private void ChoseNearestDayCanReceive()
    {
        // Day n sits at index n - 1. The day found lies between 1 and 31, so the index stays
        // within the array.
        var chosen = itemDailyGifts[DailyCalendar.NearestDayCanReceive() - 1];
        foreach (var cell in itemDailyGifts) cell.UpdateUi(cell == chosen);
        getGiftDailyQuickly.SetUp(chosen);
        contentRect.Offset = contentRect.OffsetOf(chosen);
    }

    private void OnClickItem(ItemDailyGift cell)
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        ClaimDefault(cell, times: 1);
    }
}
