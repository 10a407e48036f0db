namespace Orbling.Game;

/// <summary>An object with a point of its own.</summary>
public sealed class TapObject(int id) : Piece(id, radius: 0.6f)
{
    private const float Grace = 0.1f, ReturnSeconds = 0.2f;

    /// <summary>It has arrived, or is on its way in.</summary>
    public bool isSet { get; set; }

    public bool IsReturning { get; private set; }

    public override bool IsLoose => !isSet && !IsReturning;

    public override Vector2 RestingPoint => IsReturning ? home : base.RestingPoint;

    private Vector2 home;

    public override void Dragging()
    {
        IsReturning = false;
        base.Dragging();
    }

    public void OnSet()
    {
        Settle();
        onSet?.Invoke();
        FindAbove<TapToMoveToPoint>()?.UpdateState();
    }

    public void MoveToStart() => Run(DelayCheck());

    // Home, unless another object was left there meanwhile: then back to where it was taken from, which nothing took.
    private IEnumerable<Wait> DelayCheck()
    {
        yield return Wait.Seconds(Grace);
        if (isSet || IsReturning) yield break;
        (IsReturning, home) = (true, FindAbove<TapToMoveToPoint>()!.IsFree(startPoint, this) ? startPoint : takenFrom);
        this.MoveInWorldTo(home, ReturnSeconds).OnComplete(() => IsReturning = false);
        StopRoutines();
    }
}
