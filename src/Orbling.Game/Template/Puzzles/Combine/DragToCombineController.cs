namespace Orbling.Game;

/// <summary>
/// Assemble a picture. The loose pieces are this node's children, and one that is dropped stays where it falls.
/// </summary>
public sealed class DragToCombineController(LevelMap map) : DragGame<DragableObj>(map)
{
    /// <summary>The ids of the placed pieces.</summary>
    public List<int> listCom { get; } = [];

    /// <summary>One more than there are slots: the last piece is the finishing touch, and comes by itself.</summary>
    public required int piecesCount { get; init; }

    public required MoveToCenter m { get; init; }

    /// <summary>Where the piece in hand was taken from.</summary>
    private Vector2 pickedFrom;

    public void CheckWin()
    {
        if (isActive && piecesCount == listCom.Count + 1) OnFinish();
    }

    /// <summary>Glides the piece that is left over to the middle of the picture.</summary>
    public void MoveToLv25()
    {
        var last = Parent!.Adopt(Children[0]);
        last.IsActive = true;
        m.MoveMove(last);
    }

    protected override DragableObj? Pick(Vector2 point)
    {
        var piece = Nearest(Children.OfType<DragableObj>(), point);
        if (piece is not null) pickedFrom = piece.WorldPosition;
        return piece;
    }

    /// <summary>
    /// A piece dropped on a finished cell goes back where it came from, and one dropped on a loose piece trades places with
    /// it: no piece may lie hidden under another. The last one dropped lies on top.
    /// </summary>
    protected override void Dropped(DragableObj piece)
    {
        piece.BringToFront();
        if (Parent!.Children.OfType<PointCheckCombine>().FirstOrDefault(cell => cell.Holds(piece.WorldPosition)) is not { } cell) return;
        if (cell.isFilled)
        {
            piece.FlyTo(pickedFrom);
            return;
        }

        Children.OfType<DragableObj>().Where(other => other != piece && cell.Holds(other.WorldPosition))
            .MinBy(other => Vector2.DistanceSquared(other.WorldPosition, cell.WorldPosition))?.FlyTo(pickedFrom);
    }
}
