namespace Orbling.Engine;

/// <summary>The containers, as functions, so that a screen's code has the shape of the screen. Null children are skipped.</summary>
public static class Layout
{
    public static Flex Row(float gap, params IEnumerable<Widget?> children) => new Flex(vertical: false, gap).With(children);

    public static Flex Column(float gap, params IEnumerable<Widget?> children) => new Flex(vertical: true, gap).With(children);

    /// <summary>Children on top of each other, the last in front.</summary>
    public static Widget Stack(params IEnumerable<Node?> children) => new Widget("Stack").With(children);

    public static GridBox Grid(int columns, float gap, params IEnumerable<Widget?> children) =>
        new GridBox { Columns = columns, Gap = new Vector2(gap) }.With(children);

    /// <summary>Pushes its neighbours in a row or column apart.</summary>
    public static Widget Spacer() => new Widget("Spacer").Grow();

    /// <summary>A fixed gap in a row or column.</summary>
    public static Widget Space(float length) => new Widget("Space").Sized(length);
}
