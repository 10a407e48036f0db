namespace Orbling.Game;

/// <summary>The kit's boxes, for widgets that change their look as they run.</summary>
public static class Styles
{
    public static readonly BoxStyle Window = Outlined(Tone.Cream.Face(), 32) with { OutlineWidth = 5, Inlay = Tone.Cream.Lip() };

    /// <summary>A sunken row on cream.</summary>
    public static readonly BoxStyle Well = new(Palette.Sand, 12);

    /// <summary>A dark strip that carries white text over the world.</summary>
    public static readonly BoxStyle Pill = new(Palette.Ink.WithAlpha(0.78f), 40);

    /// <summary>The groove of a bar.</summary>
    public static readonly BoxStyle Track = new(Palette.Ink, 40);

    public static readonly BoxStyle Bubble = Outlined(Color.White, 20);
    public static readonly BoxStyle Dim = new(Palette.Ink.WithAlpha(0.62f));

    private static readonly BoxStyle[] Keys = Each(tone => Outlined(tone.Face(), 18) with { Lip = tone.Lip(), LipHeight = 6, Gloss = 0.28f });
    private static readonly BoxStyle[] Rounds = Each(tone => Raised(tone) with { Radius = 200, LipHeight = 4 });
    private static readonly BoxStyle[] Cards = Each(tone => Raised(tone) with { Gloss = 0, LipHeight = 5 });
    private static readonly BoxStyle[] Fills = Each(tone => new BoxStyle(tone.Face(), 40) { Gloss = 0.35f });

    /// <summary>A button.</summary>
    public static BoxStyle Raised(Tone tone) => Keys[(int)tone];

    public static BoxStyle Round(Tone tone) => Rounds[(int)tone];

    /// <summary>Like a button, without the shine.</summary>
    public static BoxStyle Card(Tone tone) => Cards[(int)tone];

    /// <summary>What fills a bar.</summary>
    public static BoxStyle Fill(Tone tone) => Fills[(int)tone];

    public static BoxStyle Outlined(Color face, float radius) => new(face, radius) { Outline = Palette.Ink, OutlineWidth = 4 };

    private static BoxStyle[] Each(Func<Tone, BoxStyle> style) => [.. Enum.GetValues<Tone>().Select(style)];
}
