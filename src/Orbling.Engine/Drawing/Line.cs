namespace Orbling.Engine;

/// <summary>A straight stroke with round ends between two points of its local space.</summary>
public class Line(float width, Color color) : Node
{
    public Vector2 From { get; set; }
    public Vector2 To { get; set; }
    public float Width { get; set; } = width;
    public Color StartColor { get; set; } = color;
    public Color EndColor { get; set; } = color;

    protected internal override void Draw(Painter painter)
    {
        if (From != To) painter.DrawLine(From, To, Width, StartColor, EndColor);
    }
}
