namespace Orbling.Game;

/// <summary>The hub's way to the wheels, badged while the day's free ticket waits.</summary>
public sealed class SpinBtn : Widget
{
    private readonly Box notiSpin = Kit.Badge();

    public SpinBtn() =>
        btn = Add(Kit.TileButton(Tone.Blue, new Image("icons/spin").With(Motion.Spin(12)), Kit.SmallCaption("/Spin/Button"), OnClick, ChoosingComponentUI.TileWidth))
            .Named("Spin").With(notiSpin);

    public Button btn { get; }

    // A refresh of the hub may unlock the wheel, and a ticket may be spent, while this stays on screen.
    protected override void Update() => SetUp();

    protected override void OnEnable() => SetUp();

    private static void OnClick()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
        NewSpinPanel.Instance.SetUp();
        ChoosingComponentUI.Instance.Deactive();
    }

    private void SetUp() => (btn.IsActive, notiSpin.IsActive) = (SpinController.Unlocked, SpinController.Instance.IsRewardedTicket);
}
