namespace Orbling.Game;

/// <summary>A puzzle in which one piece at a time follows the pointer.</summary>
public abstract class DragGame<T>(LevelMap map) : IGame(map) where T : Piece
{
    private Vector2 offSet;

    /// <summary>The piece in hand.</summary>
    public T? dragTrans { get; private set; }

    public bool isDragging => dragTrans is not null;

    /// <summary>An axis that is 0 here is locked.</summary>
    public Vector2 dir { get; init; } = Vector2.One;

    public Action? startDragAction { get; set; }
    public Action? endDragAction { get; set; }

    /// <summary>Lets go of the piece without the consequences of a drop.</summary>
    public void EndDrag() => dragTrans = null;

    /// <summary>The piece that a press at this place takes up, if any.</summary>
    protected abstract T? Pick(Vector2 point);

    protected virtual void Dropped(T piece) { }

    protected static T? Nearest(IEnumerable<T> pieces, Vector2 point) =>
        pieces.Where(piece => piece.IsLive).MinBy(piece => Vector2.DistanceSquared(piece.WorldPosition, point));

    /// <summary>
    /// Makes room where a piece was dropped on others: one loose piece there trades places with it, and anything else sends
    /// it back to where it was taken from, so that no piece ever lies hidden under another.
    /// </summary>
    protected static void MakeRoom(T piece, IEnumerable<Piece> under)
    {
        List<Piece> taken = [.. under.Where(other => other != piece).Distinct()];
        if (taken is [{ IsLoose: true } one]) one.FlyTo(piece.takenFrom);
        else if (taken.Count > 0) piece.FlyTo(piece.takenFrom);
    }

    protected static bool IsOverPlaced(Vector2 point) => Physics.OverlapPoint(point, Physics.Mask(Piece.IsSetLayer)).Count > 0;

    protected override void Update()
    {
        if (TakesInput && IsPressOnBoard && Pick(Input.WorldPosition) is { } picked)
        {
            (dragTrans, offSet) = (picked, picked.WorldPosition - Input.WorldPosition);
            picked.Dragging();
            startDragAction?.Invoke();
        }

        if (dragTrans is not { } held) return;
        held.WorldPosition = Vector2.Lerp(held.WorldPosition, Board.Confine(Input.WorldPosition + offSet, held.size), dir);
        if (Input.IsHeld && TakesInput) return;
        EndDrag();
        endDragAction?.Invoke();
        held.EndDrag();
        Dropped(held);
    }
}
