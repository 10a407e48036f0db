/*
 * Stands for one present on the month's bar, which pays once when enough days are claimed. SetUp
 * derives the look from the claimed days and the stored flag, and lights the badge exactly when
 * the present can be taken. OnClick relies on that badge to choose between paying and showing the
 * bubble. DailyProgressUI owns the presents, places them with SetPos and supplies the action that
 * hides all bubbles.
 */
namespace Orbling.Game;

/// <summary>A present on the month's bar. Until it is earned, a tap tells what is in it.</summary>
public sealed class StageProgressUI : Button
{
    private const float BubbleSeconds = 2;

    private readonly DailyRewardProgess reward;
    private readonly Action hideAllBubbles;
    private readonly Motion shakePresent = Motion.Pulse(0.25f);
    private readonly Image boxPresent, doneFilter = Kit.Icon("icons/check", 40);
    private readonly Box noti = Kit.Badge(), bubbleMess;
    private readonly Label dayText = Kit.SmallCaption();

    public StageProgressUI(DailyRewardProgess reward, Action hideAllBubbles)
    {
        (this.reward, this.hideAllBubbles) = (reward, hideAllBubbles);
        boxPresent = Kit.Icon(reward.wrapping, 62).With(shakePresent);
        bubbleMess = Kit.BubbleAbove(new RewardLine(iconSize: 44, prefix: "x").Show(reward.AsGift().AsReward())).Padded(14, 8);
        (bubbleMess.Pivot, bubbleMess.Order) = (Anchor.Bottom, 1);
        // A claimed present is disabled by SetUp, which greys the box itself, so the day and the
        // check mark keep their colours.
        GreysWhenDisabled = false;
        Clicked += OnClick;
        this.Named($"Present{reward.day}").With(
            boxPresent,
            doneFilter.Pin(Anchor.Center),
            dayText.Says($"{reward.day}").Sized(40, 24).Pin(Anchor.Bottom, y: 6),
            noti,
            bubbleMess.Beside(Anchor.Top, y: -18).Hidden());
    }

    /// <summary>
    /// The day's share of the bar: day 15 on a bar of 30 sits at 0.5, halfway along.
    /// </summary>
    public void SetPos(int daysOnBar) => this.Pin(new Vector2((float)reward.day / daysOnBar, 0.5f), y: -6);

    public void SetUp(int daysClaimed)
    {
        var (isUnlock, isClaimed) = (daysClaimed >= reward.day, DailyProgressUI.IsClaimed(reward.day));
        shakePresent.Enabled = noti.IsActive = isUnlock && !isClaimed;
        boxPresent.Greyed = doneFilter.IsActive = isClaimed;
        Interactable = !isClaimed;
        dayText.In(isUnlock ? Tone.Gold : Tone.Cream);
        HideBubble();
    }

    public void HideBubble()
    {
        // Without this, the timer of a bubble hidden early would still fire.
        StopRoutines();
        bubbleMess.IsActive = false;
    }

    private void OnClick()
    {
        if (noti.IsActive) InteractReward();
        else ShowHideBubble();
    }

    private void InteractReward()
    {
        reward.AsGift().AsReward().Grant();
        DailyProgressUI.SetClaimed(reward.day, true);
        PopUpShowGift.Instance.Init(reward.AsGift(), times: 1);
        // Its own day is enough to count as earned, and the flag set above makes it claimed, so
        // the badge goes out and the button stops answering. The flag must therefore be set first.
        SetUp(reward.day);
        SoundController.Instance.PlaySoundEffect2(SFX_2.Reward);
    }

    private void ShowHideBubble()
    {
        if (bubbleMess.IsActive)
        {
            bubbleMess.PopAway();
            return;
        }

        // Covers this present too, which stops its old timer before a new one starts.
        hideAllBubbles();
        bubbleMess.PopUp();
        After(BubbleSeconds, () => bubbleMess.PopAway());
    }
}
