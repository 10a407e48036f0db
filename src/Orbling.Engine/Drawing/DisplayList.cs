namespace Orbling.Engine;

/// <summary>A node with everything that it inherits. <see cref="Matrix"/> and <see cref="Clip"/> are in layout units.</summary>
internal record struct DisplayItem(Node Node, Matrix3x2 Matrix, SortingLayer Layer, int Order, float Alpha, bool Greyed, Rect? Clip, bool OnCanvas)
{
    public int Sequence { get; set; }
}

/// <summary>The live tree flattened from back to front: the one order that both drawing and tapping follow.</summary>
internal sealed class DisplayList
{
    private readonly List<DisplayItem> items = [];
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
        items.Sort(static (a, b) => a.Layer != b.Layer ? a.Layer - b.Layer : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence - b.Sequence);
        return items;
    }

    private void Visit(Node node, DisplayItem item)
    {
        item.Node = node;
        item.OnCanvas |= node is Canvas;
        item.Matrix = item.OnCanvas ? node.WorldMatrix : node.WorldMatrix * view;
        item.Alpha *= node.Alpha;
        item.Greyed |= node.Greyed;
        item.Sequence = items.Count;
        if (node.Lifted is { } lifted) (item.Layer, item.Order, item.Clip) = (lifted.Layer, lifted.Order, null);
        else if (node.Layer is { } layer) (item.Layer, item.Order, item.Clip) = (layer, node.Order, null);
        else item.Order += node.Order;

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
