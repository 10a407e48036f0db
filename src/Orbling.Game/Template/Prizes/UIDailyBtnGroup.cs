/*
 * Draws the card of one day: the constructor lays it out once, and Show, called by the page in
 * every frame, sets only what depends on the claim.
 */
namespace Orbling.Game;

/// <summary>One day of the seven-day gift.</summary>
public sealed class UIDailyBtnGroup : Box
{
    private readonly Image rewardImg, tickComplete = Kit.Icon("icons/check", 84), anim = Kit.Rays();
    private readonly Tone upcoming;

    public UIDailyBtnGroup(int id, RewardData reward, Tone upcoming = Tone.Blue)
    {
        (this.upcoming, rewardImg) = (upcoming, Kit.Icon(reward.Picture(), 92));
        this.Named($"Day{id + 1}").Sized(176, 190).Padded(8, 6, 8, 12).With(
            anim.Sized(164).Pin(Anchor.Center),
            Column(gap: 2,
                Kit.Caption().With(new LiveText(() => Localization.Text("/Common/DayText", id + 1))).High(34),
                rewardImg,
                Kit.Caption().Says($"x{reward.amount}").High(34)),
            tickComplete.Pin(Anchor.Center));
    }

    public void Show(bool isClaimed, bool isToday)
    {
        // Claimed outranks today, and a day that is neither keeps the tone it was built with.
        Style = Styles.Card(isClaimed ? Tone.Grey : isToday ? Tone.Gold : upcoming);
        (tickComplete.IsActive, rewardImg.Greyed, anim.IsActive) = (isClaimed, isClaimed, isToday);
    }
}
