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

    protected override DragableObj? Pick(Vector2 point) => Nearest(Children.OfType<DragableObj>(), point);

    /// <summary>
    /// A piece dropped on a finished cell goes back where it came from, and one dropped on a loose piece, in the tray or in
    /// an empty cell, trades places with it: no piece may lie hidden under another. The last one dropped lies on top.
    /// </summary>
    protected override void Dropped(DragableObj piece)
    {
        piece.BringToFront();
        var cell = Parent!.Children.OfType<PointCheckCombine>().FirstOrDefault(cell => cell.Holds(piece.WorldPosition));
        if (cell is { isFilled: true })
        {
            piece.FlyTo(piece.takenFrom);
            return;
        }

        MakeRoom(piece, Parent.FindAll<DragableObj>()
            .Where(other => piece.LiesOn(other) || (other.IsLoose && cell?.Holds(other.RestingPoint) == true)));
    }
}
