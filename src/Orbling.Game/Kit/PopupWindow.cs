namespace Orbling.Game;

/// <summary>The cream window of a popup: the part that pops when its screen opens.</summary>
public sealed class PopupWindow : Box
{
    private readonly Widget? closeCorner;

    public PopupWindow(Label? title, Action? onClose, Widget content, Tone tone) : base(Styles.Window)
    {
        CloseButton = onClose is null ? null : Kit.CloseButton(onClose);
        closeCorner = CloseButton is null ? null : new Widget("CloseCorner").With(CloseButton).Pin(Anchor.TopRight, -14, 10);
        this.Blocking().Padded(36, title is null ? 36 : 58, 36, 34).With(
            content,
            title is null ? null : Kit.Plate(tone, title).Sized(340, 76).Pin(Anchor.Top),
            closeCorner);
    }

    public Button? CloseButton { get; }

    /// <summary>
    /// Whether another popup's dimmer lies over this one. Its cross then goes, so that two crosses never stand side by side,
    /// and comes back as soon as the popup in front starts to leave. The cross's own fades and pops are left alone.
    /// </summary>
    public bool IsCovered
    {
        get => closeCorner?.Alpha == 0;
        set => closeCorner?.Alpha = value ? 0 : 1;
    }
}
