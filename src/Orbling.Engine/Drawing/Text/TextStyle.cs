namespace Orbling.Engine;

public enum TextAlign { Start, Center, End }

/// <summary>How text looks. <paramref name="Size"/> is the height of the type in layout units.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    public Color Outline { get; init; }

    /// <summary>The outline's thickness, as a part of the size.</summary>
    public float OutlineWidth { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Center;

    /// <summary>Breaks long lines. Without it a line that is too long is only made smaller.</summary>
    public bool Wraps { get; init; }

    /// <summary>The smallest size that it shrinks to in order to fit.</summary>
    public float MinSize { get; init; } = 12;

    /// <summary>
    /// A text aligned at its start sits at the side where it is read from: the right for Arabic. Without it, a block of
    /// any script stays on the left, as beside something that it belongs to there.
    /// </summary>
    public bool StartsWhereRead { get; init; }
}
