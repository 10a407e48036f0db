namespace Orbling.Engine;

/// <summary>
/// Text that shrinks to fit its box. It knows <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;size=150%&gt;</c>, <c>&lt;br&gt;</c> and
/// <c>&lt;sprite=icons/coin&gt;</c> unless it is marked plain, as anything that a player typed must be.
/// </summary>
public class Label(TextStyle style, string text = "") : Widget
{
    private (Vector2 Box, TextLayout Layout)? fitted;

    public string Text { get; set => Change(ref field, value); } = text;
    public TextStyle Style { get; set => Change(ref field, value); } = style;
    public bool IsPlain { get; set => Change(ref field, value); }

    /// <summary>The colour of the letters alone.</summary>
    public Color Color
    {
        get => Style.Color;
        set => Style = value == Style.Color ? Style : Style with { Color = value };
    }

    /// <summary>The size that the type has after shrinking.</summary>
    public float FittedSize => Fitted.FontSize;

    /// <summary>Too long for its box even at the smallest size.</summary>
    public bool Overflows => Text != "" && Fitted.Overflows;

    /// <summary>Holds a character that no font on this machine has.</summary>
    public bool LacksGlyph => Fitted.LacksGlyph;

    /// <summary>Where the letters' ink lies on the screen: accents, tall letters and the outline included.</summary>
    public Rect InkBounds => Text == "" ? default : Rect.Between(TextArea.Min + Fitted.Ink.Min, TextArea.Min + Fitted.Ink.Max).Transform(ScreenMatrix);

    /// <summary>A letter reaches past the room around the lines that the text is drawn in, and is cut off there.</summary>
    public bool InkIsCut => Text != "" && !Rect.Between(default, Fitted.Size).Inflate(Fitted.Margin + 0.5f).Contains(Fitted.Ink);

    /// <summary>What each line shows, from the left, and whether it carries on from a line that was too long.</summary>
    public IEnumerable<(string Text, bool Continued)> Lines =>
        Fitted.Lines.Select((line, index) => (string.Concat(line.Select(piece => piece.Text)), Fitted.Continued.Contains(index)));

    internal TextLayout Fitted
    {
        get
        {
            var box = Padding.Inside(Bounds).Size;
            if (fitted?.Box != box) fitted = (box, TextLayout.Of(Text, IsPlain, Style, box));
            return fitted.Value.Layout;
        }
    }

    /// <summary>Where the lines go within the box.</summary>
    private protected Rect TextArea
    {
        get
        {
            var (layout, area) = (Fitted, Padding.Inside(Bounds));
            return Rect.Around(area.Center + new Vector2((area.Width - layout.Size.X) * (layout.Alignment - 0.5f), 0), layout.Size);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Text != "") painter.Draw(Fitted, TextArea.Inflate(Fitted.Margin));
    }

    protected internal override Appearance Appearance =>
        Text == "" ? default : new(Fitted, new Vector4(Padding.Left, Padding.Top, Padding.Right, Padding.Bottom));

    protected override Vector2 MeasureContent(float width) =>
        TextLayout.Of(Text, IsPlain, Style, new Vector2(width, Placement.Height ?? float.PositiveInfinity)).Size;

    // Counters change all the time; in a box of fixed size that need not disturb the layout.
    private void Change<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value)) return;
        (target, fitted) = (value, null);
        if (Placement is not ({ Width: not null, Height: not null } or { FillsWidth: true, FillsHeight: true, Floating: not null })) InvalidateLayout();
    }
}
