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

    protected override TapObject? Pick(Vector2 point) =>
        Nearest(Physics.OverlapPoint(point).Select(hit => hit.Node).OfType<TapObject>().Where(piece => !piece.isSet), point);
}
