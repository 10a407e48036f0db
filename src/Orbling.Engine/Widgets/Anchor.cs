namespace Orbling.Engine;

/// <summary>Places on a box, from (0, 0) at its top left to (1, 1) at its bottom right.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);
}

/// <summary>Distances inwards from the four edges of a box.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Rect Inside(Rect box) => new(box.X + Left, box.Y + Top, Math.Max(box.Width - Total.X, 0), Math.Max(box.Height - Total.Y, 0));
}

/// <summary>How a widget sits in its parent; see <see cref="WidgetExtensions"/>.</summary>
public readonly record struct Placement
{
    /// <summary>A fixed width or height; otherwise the widget is as large as its content.</summary>
    public float? Width { get; init; }
    public float? Height { get; init; }
    public float? MaxWidth { get; init; }

    /// <summary>Takes all the room that the parent offers on that axis.</summary>
    public bool FillsWidth { get; init; }
    public bool FillsHeight { get; init; }

    /// <summary>Its share of the spare room along a row or column.</summary>
    public float Grow { get; init; }

    /// <summary>Set for a widget that floats: it is outside the parent's flow, padding and measure.</summary>
    public Floating? Floating { get; init; }
}

/// <summary>The point <paramref name="Own"/> of the widget lies at the point <paramref name="Parent"/> of its parent, plus an offset.</summary>
public readonly record struct Floating(Vector2 Parent, Vector2 Own, Vector2 Offset = default, float Inset = 0);

public enum FillMode { FromLeft, FromTop, FromBottom, Radial }
