namespace Orbling.Game;

/// <summary>The cream window of a popup: the part that pops when its screen opens.</summary>
public sealed class PopupWindow : Box
{
    public PopupWindow(Label? title, Action? onClose, Widget content, Tone tone) : base(Styles.Window)
    {
        CloseButton = onClose is null ? null : Kit.CloseButton(onClose).Pin(Anchor.TopRight, -14, 10);
        this.Blocking().Padded(36, title is null ? 36 : 58, 36, 34).With(
            content,
            title is null ? null : Kit.Plate(tone, title).Sized(340, 76).Pin(Anchor.Top),
            CloseButton);
    }

    public Button? CloseButton { get; }
}
