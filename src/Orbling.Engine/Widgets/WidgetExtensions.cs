namespace Orbling.Engine;

/// <summary>Says how a widget sits in its parent: <c>badge.Sized(28).Pin(Anchor.TopRight)</c>.</summary>
public static class WidgetExtensions
{
    public static T Sized<T>(this T widget, float width, float height) where T : Widget => widget.Wide(width).High(height);

    public static T Sized<T>(this T widget, float side) where T : Widget => widget.Sized(side, side);

    public static T Wide<T>(this T widget, float width) where T : Widget => widget.Place(widget.Placement with { Width = width, FillsWidth = false });

    public static T High<T>(this T widget, float height) where T : Widget => widget.Place(widget.Placement with { Height = height, FillsHeight = false });

    /// <summary>As wide as its content, but no wider than this.</summary>
    public static T AtMost<T>(this T widget, float width) where T : Widget => widget.Place(widget.Placement with { MaxWidth = width });

    public static T FillWidth<T>(this T widget) where T : Widget => widget.Place(widget.Placement with { Width = null, FillsWidth = true });

    public static T FillHeight<T>(this T widget) where T : Widget => widget.Place(widget.Placement with { Height = null, FillsHeight = true });

    public static T Fill<T>(this T widget) where T : Widget => widget.FillWidth().FillHeight();

    /// <summary>Takes a share of the spare room along its row or column.</summary>
    public static T Grow<T>(this T widget, float share = 1) where T : Widget => widget.Place(widget.Placement with { Grow = share });

    /// <summary>Floats inside a corner or edge of the parent, moved right by x and down by y.</summary>
    public static T At<T>(this T widget, Vector2 anchor, float x = 0, float y = 0) where T : Widget => widget.Float(new(anchor, anchor, new(x, y)));

    /// <summary>Floats with its centre on a point of the parent, as a badge does.</summary>
    public static T Pin<T>(this T widget, Vector2 anchor, float x = 0, float y = 0) where T : Widget => widget.Float(new(anchor, Anchor.Center, new(x, y)));

    /// <summary>Floats just outside an edge of the parent, as a tooltip does.</summary>
    public static T Beside<T>(this T widget, Vector2 anchor, float x = 0, float y = 0) where T : Widget =>
        widget.Float(new(anchor, Vector2.One - anchor, new(x, y)));

    /// <summary>Floats over the whole parent, padding included.</summary>
    public static T Cover<T>(this T widget, float inset = 0) where T : Widget => widget.Fill().Float(new(Anchor.Center, Anchor.Center, Inset: inset));

    public static T Padded<T>(this T widget, float all) where T : Widget => widget.Padded(all, all);

    public static T Padded<T>(this T widget, float x, float y) where T : Widget => widget.Padded(x, y, x, y);

    public static T Padded<T>(this T widget, float left, float top, float right, float bottom) where T : Widget =>
        widget.Tweak(w => w.Padding = new Edges(left, top, right, bottom));

    /// <summary>Says where its children sit when there is room to spare.</summary>
    public static T Aligned<T>(this T widget, Vector2 anchor) where T : Widget => widget.Tweak(w => w.Alignment = anchor);

    /// <summary>Swallows the clicks that land on it.</summary>
    public static T Blocking<T>(this T widget) where T : Widget => widget.Tweak(w => w.CatchesPointer = true);

    public static T Clipped<T>(this T widget) where T : Widget => widget.Tweak(w => w.ClipsChildren = true);

    private static T Float<T>(this T widget, Floating floating) where T : Widget => widget.Place(widget.Placement with { Floating = floating });

    private static T Place<T>(this T widget, Placement placement) where T : Widget => widget.Tweak(w => w.Placement = placement);
}
