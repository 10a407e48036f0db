namespace Orbling.Game;

/// <summary>The player's ball explaining something in a speech bubble.</summary>
public sealed class SpeechFrame : Flex
{
    private readonly FigureView guide = Kit.Figure().Sized(150);
    private readonly Label text = Kit.Body();
    private readonly Button next;
    private Action? onNext;

    public SpeechFrame() : base(vertical: false, gap: 22)
    {
        next = Kit.Button(Tone.Green, "/Common/Ok", () => onNext?.Invoke()).Sized(170, 60);
        this.With(
            guide,
            // A click on the words stops there, rather than reaching what lies under them.
            Kit.Bubble(
                Column(gap: 14, text.Wide(400), next),
                new Image("kit/bubble-tail").Beside(Anchor.Left, x: 7)).Blocking());
    }

    /// <summary>Pops up with a text; with a follow-up there is a button to go on.</summary>
    public void Say(string textId, Action? onNext = null)
    {
        this.onNext = onNext;
        text.Localize(textId);
        (IsActive, next.IsActive, UniformScale) = (true, onNext is not null, 0.7f);
        this.KillTweens();
        this.ScaleTo(1, 0.25f).Eased(Ease.OutBack).Unscaled();
    }
}
