namespace Orbling.Game;

/// <summary>Drag pieces to slots or zones. A press need not hit a piece: it takes the nearest.</summary>
public sealed class DragController(LevelMap map) : DragGame<DragableObj>(map)
{
    public List<DragableObj> dragObjs { get; } = [];
    public List<PointCheckCorrect> listCheckCorrectPoints { get; } = [];

    /// <summary>The placements still needed.</summary>
    public int numberObjDrags { get; set; } = 1;

    public bool IsSolved { get; private set; }

    public DragableObj AddPiece(DragableObj piece)
    {
        dragObjs.Add(piece);
        return Add(piece);
    }

    public override void OnFinish()
    {
        if (IsSolved) return;
        (IsSolved, isActive) = (true, false);
        actionPreFinish?.Invoke();
        After(timeDelayFinish, base.OnFinish);
    }

    public void UpdateState()
    {
        if (--numberObjDrags <= 0) OnFinish();
    }

    public void ResetDrag(DragableObj piece)
    {
        EndDrag();
        dragObjs.Remove(piece);
    }

    /// <summary>A piece has come to rest by itself, so the zones may now be right.</summary>
    public void Landed()
    {
        if (listCheckCorrectPoints.Count > 0) After(0, CheckMultiPoints);
    }

    public void CheckMultiPoints()
    {
        if (IsSolved || map.isFinished || !listCheckCorrectPoints.TrueForAll(zone => zone.isCorrect)) return;
        listCheckCorrectPoints.ForEach(zone => zone.MoveChild());
        OnFinish();
    }

    protected override DragableObj? Pick(Vector2 point) => IsOverPlaced(point) ? null : Nearest(dragObjs, point);

    // The zones learn of the last stretch of the drag only in the next physics step.
    protected override void Dropped(DragableObj piece)
    {
        if (piece.notAutoMove) Lay(piece);
        Landed();
    }

    /// <summary>
    /// A zone is a place for one piece, in its middle: the piece that lay there makes room. A game with zones also has a tray
    /// for any number, and a piece dropped anywhere else goes back. Elsewhere a piece lies where it is dropped.
    /// </summary>
    private void Lay(DragableObj piece)
    {
        var zone = listCheckCorrectPoints.Find(zone => zone.Holds(piece.WorldPosition));
        if (zone is { isCheckOverlapIncorrect: false })
        {
            dragObjs.Find(other => other != piece && zone.Holds(other.RestingPoint))?.FlyTo(piece.takenFrom);
            piece.FlyTo(zone.WorldPosition);
        }
        else if (zone is null && listCheckCorrectPoints.Count > 0)
        {
            piece.FlyTo(piece.takenFrom);
        }
        else
        {
            MakeRoom(piece, dragObjs.Where(piece.LiesOn));
        }
    }
}
