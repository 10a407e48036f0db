/*
 * Waits until nothing is dragged, then draws in a resting object of its id, which counts on
 * arrival, or sends another back.
 */
namespace Orbling.Game;

/// <summary>A point that draws its own object in and sends others back.</summary>
public sealed class CheckOverLapObj(int id) : Node
{
    public bool isFilled { get; private set; }

    protected override void OnTriggerStay(Collider other)
    {
        if (FindAbove<TapToMoveToPoint>()!.isDragging || isFilled
            || other.Node is not TapObject { isSet: false, IsReturning: false, IsFlying: false } piece)
        {
            return;
        }

        if (piece.id == id) Run(MoveToPoint(piece));
        else piece.MoveToStart();
    }

    private IEnumerable<Wait> MoveToPoint(TapObject piece)
    {
        // Both are set before the travel, so later overlaps neither restart it nor let a second
        // object in.
        piece.isSet = isFilled = true;
        yield return Wait.For(piece.TravelTo(WorldPosition));
        PuzzleSounds.Right(volume: 1);
        piece.OnSet();
    }
}
