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
    public void FlyTo(Vector2 place) => Run(Fly(place));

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

    private IEnumerable<Wait> Fly(Vector2 place)
    {
        autoMove = true;
        yield return Wait.For(TravelTo(place));
        autoMove = false;
    }

    private void OnFalse()
    {
        isFalse = false;
        if (falseObject is null) return;
        falseObject.ShowAt(this);
        PuzzleSounds.Wrong();
    }
}
