namespace Orbling.Engine;

/// <summary>
/// A rectangle of the user interface, in layout units with y down and its origin at its centre. By itself it draws
/// nothing and piles its children on top of each other. Layout gives it a size and a place; <see cref="Node.Position"/>,
/// scale and rotation come on top of that and move nothing else, so they are free for animation.
/// </summary>
public class Widget(string? name = null) : Node(name)
{
    private Vector2 size, slot, measured;
    private float measuredFor;
    [NotCopied] private bool isMeasured, isArranged;

    public Placement Placement { get; set => Relayout(ref field, value); }
    public Edges Padding { get; set => Relayout(ref field, value); }

    /// <summary>Where the children sit when there is room to spare.</summary>
    public Vector2 Alignment { get; set => Relayout(ref field, value); } = Anchor.Center;

    /// <summary>The point that it scales and turns about.</summary>
    public Vector2 Pivot { get; set => Relayout(ref field, value); } = Anchor.Center;

    /// <summary>Takes the pointer, so that nothing behind it does. Empty areas and plain pictures do not.</summary>
    public bool CatchesPointer { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>
    /// Draws the subtree from pictures kept of it, one for each run of its layers that has held still for a few frames,
    /// so that a control of many layers costs the screen one. What moves or changes is drawn afresh until it settles.
    /// </summary>
    public bool Flattens { get; set; }

    [field: NotCopied]
    internal FlatPictures? Pictures { get; set; }

    /// <summary>How much of the widget's own drawing shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;
    public FillMode FillMode { get; set; }

    /// <summary>The size that the last layout gave it.</summary>
    public Vector2 Size => size;

    public Rect Bounds => Rect.Around(default, size);

    /// <summary>Where it is seen, laid out afresh if need be.</summary>
    public Rect ScreenBounds => ScreenMatrix is var matrix ? Bounds.Transform(matrix) : default;

    private protected override Matrix3x2 LocalMatrix
    {
        get
        {
            var pivot = (Pivot - Anchor.Center) * size;
            return Matrix3x2.CreateTranslation(-pivot) * Maths.Compose(slot + pivot + Position, -Rotation, Scale);
        }
    }

    /// <summary>The active child widgets that do not float.</summary>
    protected List<Widget> Flow
    {
        get
        {
            var flow = new List<Widget>(Children.Count);
            for (var i = 0; i < Children.Count; i++)
            {
                if (Children[i] is Widget { IsActive: true, Placement.Floating: null } child) flow.Add(child);
            }

            return flow;
        }
    }

    /// <summary>The size that it wants when it may be at most this wide.</summary>
    public Vector2 Measure(float width)
    {
        width = Placement.Width ?? Math.Min(width, Placement.MaxWidth ?? width);
        if (isMeasured && measuredFor == width) return measured;
        var content = Placement is { Width: not null, Height: not null } ? default : MeasureContent(Math.Max(width - Padding.Total.X, 0)) + Padding.Total;
        (isMeasured, measuredFor) = (true, width);
        return measured = new Vector2(Placement.Width ?? Math.Min(content.X, width), Placement.Height ?? content.Y);
    }

    /// <summary>Gives it exactly this box of its parent's space and lays out what is in it.</summary>
    public void Arrange(Rect box)
    {
        if (isArranged && slot == box.Center && size == box.Size) return;
        var resized = !isArranged || size != box.Size;
        (slot, size, isArranged) = (box.Center, box.Size, true);
        Moved();
        if (!resized) return;

        ArrangeContent(Padding.Inside(Bounds));
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { IsActive: true, Placement.Floating: { } floating } child) child.Float(Bounds, floating);
        }
    }

    /// <summary>Puts it in a cell at its own size, or at the cell's on an axis that it fills.</summary>
    public void ArrangeWithin(Rect cell, Vector2 alignment)
    {
        var own = SizeWithin(cell.Size);
        if (Placement.Height is null) own.Y = Math.Min(own.Y, cell.Height);
        Arrange(Rect.Around(cell.Min + (cell.Size - own) * alignment + own / 2, own));
    }

    /// <summary>Says that what it measures has changed.</summary>
    public void InvalidateLayout()
    {
        isMeasured = isArranged = false;
        if (!IsActive) return;
        if (Parent is Widget parent) parent.InvalidateLayout();
        else if (IsLive) Stage.Current.RequestLayout(this);
    }

    internal virtual void LayOutAsRoot()
    {
        if (Parent is not Widget) Arrange(Rect.Around(default, Measure(float.PositiveInfinity)));
    }

    protected virtual Vector2 MeasureContent(float width)
    {
        var largest = Vector2.Zero;
        foreach (var child in Flow) largest = Vector2.Max(largest, child.Measure(width));
        return largest;
    }

    protected virtual void ArrangeContent(Rect area)
    {
        foreach (var child in Flow) child.ArrangeWithin(area, Alignment);
    }

    /// <summary>Sets a field that the layout depends on.</summary>
    protected void Relayout<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value)) return;
        target = value;
        InvalidateLayout();
    }

    private protected override void ChildrenChanged() => InvalidateLayout();

    private protected override void Entered()
    {
        if (Parent is not Widget) InvalidateLayout();
    }

    private Vector2 SizeWithin(Vector2 room)
    {
        if (Placement is { FillsWidth: true, FillsHeight: true }) return room;
        var own = Measure(room.X);
        return new Vector2(Placement.FillsWidth ? room.X : own.X, Placement.FillsHeight ? room.Y : own.Y);
    }

    private void Float(Rect parent, Floating floating)
    {
        var area = parent.Inflate(-floating.Inset);
        var own = SizeWithin(Placement.FillsWidth ? area.Size : area.Size.WithX(float.PositiveInfinity));
        Arrange(Rect.Around(area.Min + area.Size * floating.Parent + (Anchor.Center - floating.Own) * own + floating.Offset, own));
    }
}
