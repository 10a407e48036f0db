namespace Orbling.Engine;

[Flags]
public enum Axes { None = 0, Horizontal = 1, Vertical = 2, Both = Horizontal | Vertical }

/// <summary>A window onto larger content that is dragged, flung or turned by the wheel. Give it a size.</summary>
public class ScrollView : Widget, IDragHandler, IWheelHandler
{
    private const float Friction = 4, WheelStep = 90, GlideSpeed = 18, RestSpeed = 10;

    private readonly Vector2 axes;
    private Vector2 offset;
    private Vector2? goal;

    public ScrollView(Axes axes, Widget content)
    {
        this.axes = new Vector2(axes.HasFlag(Axes.Horizontal) ? 1 : 0, axes.HasFlag(Axes.Vertical) ? 1 : 0);
        Content = Add(content);
        CatchesPointer = ClipsChildren = true;
    }

    /// <summary>The offset changed, by whatever means.</summary>
    public event Action? Scrolled;

    public Widget Content { get; }

    /// <summary>Off, the player cannot move it; code still can.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When above 0, it comes to rest only on multiples of this length, and a turn of the wheel is one page.</summary>
    public float PageSize { get; set; }

    /// <summary>Layout units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>How far the content can move. Known once the view has been live.</summary>
    public Vector2 Range
    {
        get
        {
            Stage.Current.LayOut();
            return Vector2.Max(Content.Size - Padding.Inside(Bounds).Size, default) * axes;
        }
    }

    /// <summary>How far it has scrolled from the content's top left corner. Setting it stops any movement.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            (goal, Velocity) = (null, default);
            MoveTo(value);
        }
    }

    /// <summary>The offset as a part of the range, from 0 to 1, for a view with one axis.</summary>
    public float Progress
    {
        get => Maths.InverseLerp(0, Range.Length(), offset.Length());
        set => Offset = Range * value;
    }

    public void GlideTo(Vector2 target) => (goal, Velocity) = (Vector2.Clamp(target, default, Range), default);

    /// <summary>The offset that would put something inside the content in the middle of the view.</summary>
    public Vector2 OffsetOf(Node inside) =>
        Vector2.Clamp(offset + Vector2.Transform(inside.ScreenPosition, ScreenMatrix.Inverse()), default, Range);

    public virtual void OnDragStart() => (IsDragging, goal, Velocity) = (Interactable, null, default);

    public virtual void OnDrag(Vector2 delta)
    {
        if (!IsDragging) return;
        var before = offset;
        MoveTo(offset - Vector2.TransformNormal(delta, ScreenMatrix.Inverse()));
        Velocity = Vector2.Lerp(Velocity, (offset - before) / Time.Step, 0.4f);
    }

    public virtual void OnDragEnd()
    {
        if (IsDragging && PageSize > 0) GlideTo(Vector2.Round((offset + Velocity / Friction) / PageSize) * PageSize);
        IsDragging = false;
    }

    public virtual void OnWheel(float turns)
    {
        if (!Interactable) return;
        var direction = Range.Y > 0 ? Vector2.UnitY : Vector2.UnitX;
        GlideTo((goal ?? offset) - direction * (PageSize > 0 ? MathF.Sign(turns) * PageSize : turns * WheelStep));
    }

    protected override Vector2 MeasureContent(float width) => Content.Measure(axes.X > 0 ? float.PositiveInfinity : width);

    protected override void ArrangeContent(Rect area)
    {
        var size = Vector2.Lerp(area.Size, Vector2.Max(area.Size, MeasureContent(area.Width)), axes);
        Content.Arrange(Rect.Between(area.Min, area.Min + size));
    }

    private protected override void Left() => (IsDragging, goal, Velocity) = (false, null, default);

    private protected override void Animate()
    {
        if (IsDragging) return;
        if (goal is { } target)
        {
            if (Vector2.Distance(offset, target) < 0.5f) goal = null;
            MoveTo(goal is null ? target : Vector2.Lerp(offset, target, GlideSpeed * Time.Step));
            return;
        }

        Velocity = Velocity.Length() < RestSpeed ? default : Velocity * (1 - Friction * Time.Step);
        MoveTo(offset + Velocity * Time.Step);
    }

    // While it is off its range is unknown, so an offset set then is clamped at its first live frame.
    private void MoveTo(Vector2 target)
    {
        target = IsLive ? Vector2.Clamp(target, default, Range) : target * axes;
        if (target == offset) return;
        offset = target;
        Content.Position = -offset;
        Scrolled?.Invoke();
    }
}
