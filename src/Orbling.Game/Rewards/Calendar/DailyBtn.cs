namespace Orbling.Game;

/// <summary>The hub's way to the calendar, badged while today's gift waits.</summary>
public sealed class DailyBtn : Widget
{
    private readonly Box noti = Kit.Badge();
    private readonly Button btn;

    public DailyBtn() =>
        btn = Add(Kit.TileButton(Tone.Blue, new Image("icons/calendar"), Kit.SmallCaption("/DailyGift/Button"), OnClick, ChoosingComponentUI.TileWidth))
            .Named("Daily").With(noti);

    protected override void OnEnable() => SetUp();

    // The hub is still on when the calendar closes quickly, or when a win unlocks it.
    protected override void Update() => SetUp();

    private static void OnClick()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
        ChoosingComponentUI.OnClickDaily();
        ChoosingComponentUI.Instance.Deactive();
    }

    private void SetUp() =>
        (btn.IsActive, noti.IsActive) = (DailyCalendar.Unlocked, !DailyCalendar.IsClaimed(DailyCalendar.GetSumDay()));
}
