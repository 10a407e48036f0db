/*
 * Sums a drag's horizontal movement and, on release, calls back once at most.
 */
namespace Orbling.Game;

/// <summary>Turns a page when the pointer is swiped across it.</summary>
public sealed class SwiftController : Widget, IDragHandler
{
    private const float Threshold = 80;

    private readonly Action previous, next;
    private float offsetX;

    public SwiftController(Action previous, Action next) => (this.previous, this.next, CatchesPointer) = (previous, next, true);

    void IDragHandler.OnDragStart() => offsetX = 0;

    void IDragHandler.OnDrag(Vector2 delta) => offsetX += delta.X;

    void IDragHandler.OnDragEnd()
    {
        // Movement to and fro cancels out, and a total of exactly 80 either way turns nothing.
        // Swiping right goes back.
        if (offsetX > Threshold) previous();
        else if (offsetX < -Threshold) next();
    }
}
