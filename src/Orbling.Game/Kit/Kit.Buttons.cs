namespace Orbling.Game;

// Buttons make no sound of their own: which one fits is up to the handler.
public static partial class Kit
{
    public static Button Button(Tone tone, Widget content, Action onClick) =>
        new Button(Styles.Raised(tone), onClick).Sized(220, 68).Padded(16, 4, 16, 10).With(content);

    public static Button Button(Tone tone, string textId, Action onClick) => Button(tone, Caption(textId), onClick);

    /// <summary>An icon, then a text: a price, say.</summary>
    public static Button Button(Tone tone, Picture icon, Label label, Action onClick) => Button(tone, Row(gap: 8, Icon(icon, 38), label), onClick);

    /// <summary>A reward that costs watching an ad.</summary>
    public static Button AdButton(Label label, Action onClick) => Button(Tone.Gold, "icons/ad", label, onClick);

    /// <summary>A square with only an icon, named after it.</summary>
    public static Button IconButton(Tone tone, string icon, Action onClick) =>
        Button(tone, new Image(icon).Fill(), onClick).Sized(64).Padded(11, 9, 11, 13).Named(Path.GetFileName(icon));

    /// <summary>
    /// A picture with its name across the bottom edge, as on the hub. The name shrinks to stay on the tile, so a tile with a
    /// long one, such as a countdown, is made wider.
    /// </summary>
    public static Button TileButton(Tone tone, Widget picture, Label label, Action onClick, float width = 84) =>
        Button(tone, picture.Fill(), onClick).Sized(width, 84).Padded(12, 9, 12, 20).With(label.Sized(width - 6, 24).Pin(Anchor.Bottom, y: -8));

    public static Button CloseButton(Action onClick) =>
        IconButton(Tone.Red, "icons/close", onClick).Padded(16, 14, 16, 18).Named("Close").Tweak(button => button.Style = Styles.Round(Tone.Red));

    public static Button BackButton(Action onClick) => IconButton(Tone.Blue, "icons/back", onClick).Named("Back");

    /// <summary>Makes anything clickable, without a box.</summary>
    public static Button Clickable(Widget content, Action onClick) => new Button(null, onClick).With(content);

    /// <summary>An unseen click area over its whole parent.</summary>
    public static Button ClickArea(Action onClick) => new Button(null, onClick) { Reacts = false }.Cover();

    /// <summary>The button spends coins or gems, or starts a battle: it takes only a click that was aimed at it.</summary>
    public static Button Commits(this Button button)
    {
        button.Attach(new Deliberate());
        return button;
    }

    public static void SetTone(this Button button, Tone tone) => button.Style = Styles.Raised(tone);
}
