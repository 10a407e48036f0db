/*
 * Shows one day's gift and its state: waiting, claimed or locked. The gift is fixed at
 * construction, while UpdateUi reads the state from DailyCalendar and must be called again after
 * any claim or new day. A tap only passes the cell to the handler given by its owner, which does
 * the claiming.
 */
namespace Orbling.Game;

/// <summary>One day's cell of the calendar.</summary>
public sealed class ItemDailyGift : Button
{
    public const int DaysPerRow = 7;

    private readonly Label dayTxt = Kit.SmallCaption(), quantity = Kit.SmallCaption();
    private readonly Image icon = Kit.Icon(null, 56), check = Kit.Icon("icons/check", 54), iconLock = Kit.Icon("icons/lock", 24);
    private readonly Image nextIcon = Kit.Icon("icons/arrow-right", 16);
    private readonly Box noti = Kit.Badge();

    /// <summary>
    /// Days count from 1, and the gift table must hold a row for the day, or the lookup throws.
    /// </summary>
    public ItemDailyGift(int day, Action<ItemDailyGift> onClick)
    {
        (this.day, detailGiftDaily) = (day, DataDailyReward.detailGiftDailys[day - 1]);
        Clicked += () => onClick(this);
        icon.Picture = DataDailyReward.GetSprite(detailGiftDaily.typeGiftDailyReward, detailGiftDaily.idSprite);
        quantity.Text = "+" + detailGiftDaily.typeGiftDailyReward.Quantity(detailGiftDaily.quantity);
        this.Named($"Day{day}").Sized(110, 118).Padded(6, 6, 6, 10).With(
            Column(gap: 0, dayTxt.Sized(96, 23), icon, quantity.Sized(96, 23)),
            check.Pin(Anchor.Center),
            iconLock.At(Anchor.Right, x: -5),
            nextIcon.Beside(Anchor.Right),
            noti);
    }

    public int day { get; }
    public RewardSolar detailGiftDaily { get; }

    /// <summary>
    /// Today means the count of days played, not the date: on the third day of play this is cell 3,
    /// even on the 20th.
    /// </summary>
    public string DayText =>
        day == DailyCalendar.GetSumDay() ? Localization.Text("/DailyGift/Today") : Localization.Text("/DailyGift/Day", day);

    public void UpdateUi(bool isChosen)
    {
        var (isWaiting, isClaimed) = (DailyCalendar.CanRecive(day), DailyCalendar.IsClaimed(day));
        var endsRow = day % DaysPerRow == 0;
        // Waiting outranks the other looks, and claimed outranks the end of a row: day 14 is
        // violet while locked but grey once claimed.
        if (isWaiting) Style = Styles.Card(isChosen ? Tone.Gold : Tone.Green);
        else Style = Styles.Card(isClaimed ? Tone.Grey : endsRow ? Tone.Violet : Tone.Cream);
        dayTxt.Text = DayText;
        (noti.IsActive, check.IsActive, iconLock.IsActive) = (isWaiting, isClaimed, !isWaiting && !isClaimed);
        (icon.Greyed, Reacts) = (isClaimed, isWaiting);
        // The arrow leads to the next cell in the row, so days 7, 14, 21 and 28 have none, nor has
        // the month's last day.
        nextIcon.IsActive = !endsRow && day != DailyCalendar.DaysInMonth;
    }
}
