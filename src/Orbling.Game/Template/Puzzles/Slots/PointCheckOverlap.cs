namespace Orbling.Game;

/// <summary>A zone that solves the puzzle once the last piece has left it.</summary>
public sealed class PointCheckOverlap : Node
{
    /// <summary>Lets the pieces that start inside be counted first.</summary>
    private float timer = 0.5f;

    private int numberOverlap;

    /// <summary>Solves it when a piece enters instead.</summary>
    public bool isReve { get; init; }

    protected override void OnTriggerEnter(Collider other) => numberOverlap += other.Node is DragableObj ? 1 : 0;

    protected override void OnTriggerExit(Collider other) => numberOverlap -= other.Node is DragableObj ? 1 : 0;

    protected override void Update()
    {
        if (timer > 0) timer -= Time.Delta;
        else if (numberOverlap > 0 == isReve && FindAbove<DragController>() is { map.isFinished: false } game) game.OnFinish();
    }
}
