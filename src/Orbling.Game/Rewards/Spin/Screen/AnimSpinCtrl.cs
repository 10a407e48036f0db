namespace Orbling.Game;

/// <summary>The wheel's host on his podium, with a speech bubble over his hat.</summary>
public sealed class AnimSpinCtrl : Widget
{
    private const float ReopenSeconds = 0.35f;

    private readonly FigureView anim = Kit.Figure("rewards/host");
    private readonly Label messageText = Kit.Body();
    private readonly Box bubble;
    private Func<string> message = () => "";

    public AnimSpinCtrl()
    {
        bubble = Kit.BubbleAbove(messageText.Wide(230).With(new LiveText(() => message()))).Hidden();
        bubble.Pivot = Anchor.Bottom;
        this.Sized(260, 300).With(
            new Image("rewards/podium").At(Anchor.Bottom),
            anim.Sized(260, 240).At(Anchor.Bottom, y: -52),
            bubble.Beside(Anchor.Top, y: -6));
    }

    /// <summary>His bubble is up; it is down for a moment between two things that he says.</summary>
    public bool IsSpeaking => bubble.IsActive;

    public void SetAnimIdle() => anim.Rig.Play("idle", loop: true);

    public void SetAnimSpin() => anim.PlayOnce("spin", then: "spinning");

    public void ShowPopMess(string id) => Say(() => Localization.Text(id));

    public void ShowCountTime(TicketType type) => Say(() =>
        $"{Localization.Text(type == TicketType.Vip ? "Spin/PremiumAfter" : "Spin/NormalAfter")}: "
        + $"<color={Tone.Gold.Lip()}>{TimeLeft.Digits(TimeLeft.ToMidnight)}</color>");

    public void ClosePopMess()
    {
        StopRoutines();
        bubble.IsActive = false;
    }

    protected override void OnDisable() => ClosePopMess();

    // A short gap makes it plain that he says something new.
    private void Say(Func<string> text)
    {
        var wasSpeaking = bubble.IsActive;
        ClosePopMess();
        message = text;
        if (wasSpeaking) After(ReopenSeconds, () => bubble.PopUp());
        else bubble.PopUp();
    }
}
