/*
 * Walks the player through the wheel once, in a single routine of three phases: from the menu's
 * button to the open wheel, on to a granted standard ticket, and then to the spin that uses it.
 * The phases share one spotlight and follow the wheel panel and the reward popup by waiting on
 * their state, not through callbacks. A stored flag, written before the routine starts, keeps it
 * from being shown again.
 */
namespace Orbling.Game;

/// <summary>The host leads the player to the wheel, gives a ticket and sees it spent.</summary>
public sealed class TutSpin : Singleton<TutSpin>
{
    private const string ShownKey = "ShowTutSpin";

    private readonly Spotlight tut = new();
    private readonly AnimSpinCtrl herald = new AnimSpinCtrl().Hidden();

    public TutSpin() => this.With(tut, new Canvas().With(herald.At(Anchor.Left, x: 260, y: 70)));

    /// <summary>The wheel is unlocked and has not been explained yet.</summary>
    public static bool IsDue => SpinController.Unlocked && !Prefs.GetFlag(ShownKey);

    private static NewSpinPanel Wheel => NewSpinPanel.Instance;
    private static SpinRewardPanel Popup => SpinRewardPanel.Instance;

    public void ShowTutSpin()
    {
        if (Prefs.GetFlag(ShownKey)) return;
        Prefs.SetFlag(ShownKey);
        SpinController.Instance.SetOpenSpin();
        TutorialController.Instance.tutorialOnRun = true;
        Run(DoShowTutSpin());
    }

    /// <summary>
    /// Ends at a press or after the given seconds, whichever comes first. A press counts only from
    /// a later frame than the call, so the press that ended one wait cannot end the next as well:
    /// called in frame 100, it listens from frame 101.
    /// </summary>
    private static Wait PressOr(float seconds)
    {
        var (frame, until) = (Time.Frame, Time.Now + seconds);
        return Wait.Until(() => Time.Now >= until || (Input.WasPressed && Time.Frame > frame));
    }

    private IEnumerable<Wait> DoShowTutSpin()
    {
        yield return Wait.For(LeadToTheWheel());
        yield return Wait.For(GiveATicket());
        yield return Wait.For(SeeItSpent());
        // SeeItSpent may end early, but that ends only its own phase, so the spotlight is still
        // cleared and tutorialOnRun still falls.
        tut.Clear();
        Wheel.spinCtrl.ShowPopMess("Spin/Tut5");
        TutorialController.Instance.tutorialOnRun = false;
    }

    private IEnumerable<Wait> LeadToTheWheel()
    {
        tut.Over(PanelDepth.Hud).Dim();
        yield return Wait.Seconds(0.1f);
        // The spotlight goes to the button only once the gift popup is gone.
        yield return Wait.Until(() => !GiftPopupUI.Instance.IsLive);
        var spinBtn = ChoosingComponentUI.Instance.Find<SpinBtn>()!.btn;
        tut.Highlight(spinBtn, herald).Hand(spinBtn);
        herald.PopUp(0.2f);
        herald.ShowPopMess("Spin/Tut1");
        yield return Wait.Until(() => Wheel.IsOpen);
        herald.IsActive = false;
    }

    private IEnumerable<Wait> GiveATicket()
    {
        var host = Wheel.spinCtrl;
        tut.Clear().Over(PanelDepth.Page).Dim(seconds: 0).Highlight(Wheel.tutWheel, host);
        host.ShowPopMess("Spin/Tut2");
        yield return PressOr(3);
        host.ShowPopMess("Spin/Tut4");
        yield return PressOr(1.5f);
        host.SetAnimSpin();
        yield return PressOr(0.6f);
        // SetUp grants the ticket at once, so the wait below is only for the popup to leave the
        // screen.
        Popup.SetUp([new SpinReward(TypeGiftDailyReward.StandardSpinTicket, 1)]);
        yield return Wait.Until(() => !Popup.IsLive);
        host.SetAnimIdle();
    }

    private IEnumerable<Wait> SeeItSpent()
    {
        if (!Wheel.isReadyToSpin) yield break;

        // The button comes on with the words that ask for it, not while a click that closed the prize is still on its way.
        Wheel.spinCtrl.ShowPopMess("Spin/Tut3");
        yield return Wait.Until(() => Wheel.spinCtrl.IsSpeaking);
        tut.Highlight(Wheel.normalSpinBtn);
        Wheel.tutHand.IsActive = true;
        // The start has to be awaited before the end: isSpinning is still false before the click,
        // and the next wait alone would pass immediately.
        yield return Wait.Until(() => Wheel.isSpinning);
        Wheel.tutHand.IsActive = false;
        yield return Wait.Until(() => !Wheel.isSpinning);
        yield return Wait.Until(() => !Popup.IsOpen || Input.WasPressed);
    }
}
