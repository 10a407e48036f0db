using System.Runtime.InteropServices;

namespace Orbling.Engine;

/// <summary>A node with everything that it inherits. <see cref="Matrix"/> and <see cref="Clip"/> are in layout units.</summary>
internal record struct DisplayItem(Node Node, Matrix3x2 Matrix, SortingLayer Layer, int Order, float Alpha, bool Greyed, Rect? Clip, bool OnCanvas)
{
    public int Sequence { get; set; }

    /// <summary>The flattened widget that the item is drawn by, if any.</summary>
    public Widget? Flat { get; set; }
}

/// <summary>The live tree flattened from back to front: the one order that both drawing and tapping follow.</summary>
internal sealed class DisplayList
{
    private List<DisplayItem> items = [], sorted = [];
    private long[] keys = [];
    private Matrix3x2 view;
    private bool catchersOnly;

    public List<DisplayItem> Build(Node root) => Build(root, catchersOnly: false);

    /// <summary>The front-most widget that takes the pointer at a place. Transparent widgets count.</summary>
    public Widget? WidgetAt(Vector2 point) => WidgetAt(point, Catchers());

    /// <summary>Just the widgets that take the pointer. The list is good until the next one is asked for.</summary>
    public List<DisplayItem> Catchers() => Build(Stage.Current.Root, catchersOnly: true);

    public static Widget? WidgetAt(Vector2 point, List<DisplayItem> catchers)
    {
        for (var i = catchers.Count - 1; i >= 0; i--)
        {
            if (catchers[i] is { Node: Widget widget } item && item.Clip?.Contains(point) != false
                && Matrix3x2.Invert(item.Matrix, out var inverse) && widget.Bounds.Contains(Vector2.Transform(point, inverse)))
            {
                return widget;
            }
        }

        return null;
    }

    private List<DisplayItem> Build(Node root, bool catchersOnly)
    {
        Stage.Current.LayOut();
        items.Clear();
        (view, this.catchersOnly) = (Camera.View, catchersOnly);
        Visit(root, new DisplayItem(root, default, SortingLayer.Game, 0, 1, false, null, false));
        return Sort();
    }

    /// <summary>
    /// By layer, then order, then place in the tree. Each item's three go into one number, whose lowest bits are the item's
    /// place in the list, so that only numbers are sorted: comparing the items themselves cost a crowd a third of a millisecond.
    /// </summary>
    private List<DisplayItem> Sort()
    {
        var count = items.Count;
        if (keys.Length < count) keys = new long[Math.Max(count, 2 * keys.Length)];
        var unsorted = CollectionsMarshal.AsSpan(items);
        var order = keys.AsSpan(0, count);
        for (var i = 0; i < count; i++) order[i] = Key(unsorted[i]);
        order.Sort();

        sorted.Clear();
        CollectionsMarshal.SetCount(sorted, count);
        var into = CollectionsMarshal.AsSpan(sorted);
        for (var i = 0; i < count; i++) into[i] = unsorted[(int)(order[i] & PlaceMask)];
        (items, sorted) = (sorted, items);
        return items;
    }

    private const int PlaceBits = 24;
    private const long PlaceMask = (1L << PlaceBits) - 1;

    /// <summary>The layer in the top byte, the order shifted to count from zero, and the item's place, which is its sequence.</summary>
    private static long Key(in DisplayItem item) =>
        ((long)item.Layer << 56) | ((long)((uint)item.Order ^ 0x8000_0000u) << PlaceBits) | ((long)item.Sequence & PlaceMask);

    private void Visit(Node node, DisplayItem item)
    {
        item.Node = node;
        item.OnCanvas |= node is Canvas;
        item.Matrix = item.OnCanvas ? node.WorldMatrix : node.WorldMatrix * view;
        item.Alpha *= node.Alpha;
        item.Greyed |= node.Greyed;
        item.Sequence = items.Count;
        if (node.Lifted is { } lifted) (item.Layer, item.Order, item.Clip, item.Flat) = (lifted.Layer, lifted.Order, null, null);
        else if (node.Layer is { } layer) (item.Layer, item.Order, item.Clip, item.Flat) = (layer, node.Order, null, null);
        else item.Order += node.Order;

        // A part of a flattened widget that is drawn elsewhere in the order goes on its own.
        if (!catchersOnly && item.Flat is null && node is Widget { Flattens: true } flat)
        {
            item.Flat = flat;
            (flat.Pictures ??= new FlatPictures()).Origin = item.Matrix.Translation;
        }

        if (catchersOnly ? node is Widget { CatchesPointer: true } : node.GetType() != typeof(Node)) items.Add(item);
        if (node is Widget { ClipsChildren: true } widget)
        {
            var window = widget.Bounds.Transform(item.Matrix);
            item.Clip = item.Clip?.Intersect(window) ?? window;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsLive) Visit(children[i], item);
        }
    }
}
