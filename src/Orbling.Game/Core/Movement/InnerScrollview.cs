/*
 * Picks, on the first movement of a drag, either this view or the nearest scroll view above it,
 * and passes that movement, the later ones and the end to the one picked.
 */
namespace Orbling.Game;

/// <summary>A scroll view inside another: a drag that starts across its own axis is handed to the outer one.</summary>
public sealed class InnerScrollview : ScrollView
{
    private readonly Axes ownAxes;
    private bool isUndecided;
    private ScrollView? routedTo;

    public InnerScrollview(Axes axes, Widget content) : base(axes, content) => ownAxes = axes;

    public override void OnDragStart() => (isUndecided, routedTo) = (true, null);

    public override void OnDrag(Vector2 delta)
    {
        if (isUndecided)
        {
            isUndecided = false;
            // A first delta of (3, -8) is vertical. An even one such as (5, 5) gives None, which
            // HasFlag accepts for whatever axes, so the drag stays here.
            var along = Math.Abs(delta.X).CompareTo(Math.Abs(delta.Y)) switch { > 0 => Axes.Horizontal, < 0 => Axes.Vertical, _ => Axes.None };
            routedTo = ownAxes.HasFlag(along) ? null : Parent?.FindAbove<ScrollView>();
            // The start is held back until the choice is made, so only the view that will scroll
            // hears of it.
            if (routedTo is null) base.OnDragStart();
            else routedTo.OnDragStart();
        }

        if (routedTo is null) base.OnDrag(delta);
        else routedTo.OnDrag(delta);
    }

    public override void OnDragEnd()
    {
        if (routedTo is null) base.OnDragEnd();
        else routedTo.OnDragEnd();
    }
}
