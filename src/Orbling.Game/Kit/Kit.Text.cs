namespace Orbling.Game;

// White with an outline on colour, plain ink on cream. Each takes a text id, or none for a label that code fills.
public static partial class Kit
{
    private static readonly TextStyle OnColour = new(26, Color.White) { Outline = Palette.Ink, OutlineWidth = 0.15f };
    private static readonly TextStyle OnCream = new(24, Palette.Ink);

    /// <summary>Victory, VS, a level number that fills the screen.</summary>
    public static Label Headline(string? id = null) => Text(OnColour with { Size = 68, OutlineWidth = 0.12f }, id);

    public static Label Title(string? id = null) => Text(OnColour with { Size = 38 }, id);

    /// <summary>On a button or over the world.</summary>
    public static Label Caption(string? id = null) => Text(OnColour, id);

    /// <summary>Under an icon, on a bar, in a corner.</summary>
    public static Label SmallCaption(string? id = null) => Text(OnColour with { Size = 19, OutlineWidth = 0.17f }, id);

    /// <summary>A name on cream.</summary>
    public static Label Heading(string? id = null) => Text(OnCream with { Size = 32 }, id);

    /// <summary>Sentences on cream.</summary>
    public static Label Body(string? id = null) => Text(OnCream with { Wraps = true }, id);

    /// <summary>One line of a table on cream.</summary>
    public static Label Entry(string? id = null) => Text(OnCream with { Size = 21 }, id);

    /// <summary>A quieter remark on cream.</summary>
    public static Label Note(string? id = null) => Text(OnCream with { Size = 19, Color = Palette.SoftInk, Wraps = true }, id);

    public static Label Flush(this Label label, TextAlign align = TextAlign.Start) => label.Tweak(l => l.Style = l.Style with { Align = align });

    /// <summary>A text that stands alone starts at the side it is read from, so a right-to-left one keeps to the right.</summary>
    public static Label FromReadingSide(this Label label) => label.Tweak(l => l.Style = l.Style with { StartsWhereRead = true });

    public static Label Wrapping(this Label label) => label.Tweak(l => l.Style = l.Style with { Wraps = true });

    /// <summary>The tone's bright face inside an outline, its darker lip on cream.</summary>
    public static Label In(this Label label, Tone tone) => label.Tweak(l => l.Color = l.Style.OutlineWidth > 0 ? tone.Face() : tone.Lip());

    /// <summary>For text that a player typed or a server sent: tags in it are shown, not obeyed.</summary>
    public static Label Plain(this Label label) => label.Tweak(l => l.IsPlain = true);

    private static Label Text(TextStyle style, string? id) => id is null ? new Label(style) : new Label(style).Localize(id);
}
