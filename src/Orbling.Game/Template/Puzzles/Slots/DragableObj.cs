namespace Orbling.Game;

/// <summary>A piece that flies home unless a slot takes it.</summary>
public sealed class DragableObj(int id, float radius = 0.25f) : Piece(id, radius)
{
    private const float Grace = 0.1f, ReturnSeconds = 0.4f;

    /// <summary>Stays wherever it is dropped.</summary>
    public bool notAutoMove { get; init; }

    public AnswerMark? falseObject { get; init; }

    /// <summary>A slot has taken it.</summary>
    public bool isSetted { get; private set; }

    /// <summary>It is flying home.</summary>
    public bool autoMove { get; private set; }

    /// <summary>It was refused, and gets a cross when it sets off for home.</summary>
    public bool isFalse { get; set; }

    protected override bool SwellsInHand => false;

    /// <summary>One that flies home comes to rest there, unless a slot takes it.</summary>
    public override Vector2 RestingPoint => notAutoMove || isSetted ? base.RestingPoint : startPoint;

    public override bool IsLoose => notAutoMove && !isSetted && IsLive;

    public override void Dragging()
    {
        (autoMove, isFalse) = (false, false);
        base.Dragging();
    }

    public override void EndDrag()
    {
        base.EndDrag();
        if (!notAutoMove) Run(ReturnUnlessTaken());
    }

    public void OnSet()
    {
        isSetted = true;
        Settle();
        Touch.Layer = IsSetLayer;
        onSet?.Invoke();
        FindAbove<DragController>()?.ResetDrag(this);
        if (falseObject is not null) PuzzleSounds.Right();
    }

    /// <summary>Flies to a place at a steady pace, taken by no slot on the way.</summary>
    public override void FlyTo(Vector2 place)
    {
        Halt();
        Run(FlyUntaken(place));
    }

    public void MoveParen(Node parent) => parent.Adopt(this).Run(GlideTo(parent, snap: 0.05f));

    private IEnumerable<Wait> ReturnUnlessTaken()
    {
        yield return Wait.Seconds(Grace);
        if (isSetted) yield break;
        autoMove = true;
        if (isFalse) OnFalse();
        yield return Wait.For(this.MoveInWorldTo(startPoint, ReturnSeconds));
        autoMove = false;
    }

    private IEnumerable<Wait> FlyUntaken(Vector2 place)
    {
        autoMove = true;
        foreach (var wait in Flight(place)) yield return wait;
        autoMove = false;
        FindAbove<DragController>()?.Landed();
    }

    private void OnFalse()
    {
        isFalse = false;
        if (falseObject is null) return;
        falseObject.ShowAt(this);
        PuzzleSounds.Wrong();
    }
}
