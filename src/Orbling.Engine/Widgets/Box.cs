/*
 * Draws a style behind the children: a plain fill when it has no radius, outline or lip, otherwise
 * a fitted copy kept between draws.
 */
namespace Orbling.Engine;

/// <summary>A widget with a rounded box behind its children.</summary>
public class Box(BoxStyle? style = null) : Widget
{
    private (BoxStyle Style, Vector2 Size, BoxStyle Fitted)? drawn;

    public BoxStyle? Style { get; set; } = style;

    protected internal override void Draw(Painter painter) => DrawBox(painter, Style, Bounds);

    protected internal override Appearance Appearance => new(Style);

    protected void DrawBox(Painter painter, BoxStyle? look, Rect area)
    {
        if (look is null) return;
        if (look is { Radius: 0, OutlineWidth: 0, LipHeight: 0 })
        {
            painter.Fill(area, look.Face);
            return;
        }

        // Style object and size are the key, so a box that only moves keeps its fit.
        if (drawn is not { } last || !ReferenceEquals(last.Style, look) || last.Size != area.Size) drawn = (look, area.Size, look.FittedTo(area.Size));
        painter.Draw(drawn.Value.Fitted, area);
    }
}
