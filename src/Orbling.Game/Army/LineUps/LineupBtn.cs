/*
 * Shows the letter of the line-up in use, opens the editor through the hub, and can run a
 * spotlight lesson that ends on a click or when this widget is disabled.
 */
namespace Orbling.Game;

/// <summary>The hub's line-up button, 130 by 100. It hides itself until six kinds of unit are owned.</summary>
public sealed class LineupBtn : Widget
{
    private const int KindsNeeded = 6;

    private readonly Label text = Kit.Caption();
    private readonly Button btn;
    private bool isTeaching;

    public LineupBtn() =>
        btn = Add(Kit.Button(Tone.Blue, Column(gap: 0, Kit.Icon("icons/line-up", 58), Kit.SmallCaption("/LineUp/Title").Sized(114, 24)), OnClickLineUp)
            .Named("LineUp").Sized(130, 100).Padded(6, 4, 6, 8)
            .With(new Box(Styles.Round(Tone.Gold)).Sized(40).Padded(0, 0, 0, 4).Pin(Anchor.TopRight, -10, 8).With(text)));

    /// <summary>Lights the button up until it is clicked.</summary>
    public void StartTut()
    {
        if (Prefs.Has(LineUpUI.FirstOpeningKey)) return;
        var tutorial = TutorialController.Instance;
        // This also shows a button that OnEnable had hidden, so the highlight has something to
        // point at.
        tutorial.tutorialOnRun = isTeaching = btn.IsActive = true;
        tutorial.Spotlight.Clear().Over(PanelDepth.Hud).Dim().Highlight(btn).Hand(btn).Say("/LineUp/Tut1", Anchor.Center);
    }

    protected override void OnEnable()
    {
        btn.IsActive = UnitKind.All.Count(unit => unit.IsOwned) >= KindsNeeded;
        text.Says(LineUp.NameOf(PrefInfo.CurrentUsingLineup));
    }

    protected override void OnDisable() => EndTut();

    private void EndTut()
    {
        // Only a lesson that this button started is ended; otherwise disabling it would clear a
        // spotlight that another screen is using.
        if (!isTeaching || !TutorialController.Exists) return;
        TutorialController.Instance.tutorialOnRun = isTeaching = false;
        TutorialController.Instance.Spotlight.Clear();
    }

    private void OnClickLineUp()
    {
        // Comes before the editor opens, because the editor's own tutorial uses the same spotlight
        // and a later clear would wipe its first step.
        EndTut();
        ChoosingComponentUI.Instance.OnClickLineUp();
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
    }
}
