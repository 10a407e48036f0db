namespace Orbling.Game;

/// <summary>Carry objects to their points. One dropped on open ground stays there.</summary>
public sealed class TapToMoveToPoint(LevelMap map) : DragGame<TapObject>(map)
{
    /// <summary>The arrivals still needed.</summary>
    public int tapObjectCount { get; set; }

    public void UpdateState()
    {
        if (--tapObjectCount <= 0) OnFinish();
    }

    /// <summary>Whether a place is free for this object to go back to.</summary>
    public bool IsFree(Vector2 place, TapObject piece) =>
        !Children.OfType<TapObject>().Any(other => other != piece && other.IsLive && Vector2.Distance(other.RestingPoint, place) < piece.size.X / 2);

    protected override TapObject? Pick(Vector2 point) =>
        Nearest(Physics.OverlapPoint(point).Select(hit => hit.Node).OfType<TapObject>().Where(piece => !piece.isSet), point);

    protected override void Dropped(TapObject piece) => MakeRoom(piece, Children.OfType<TapObject>().Where(piece.LiesOn));
}
