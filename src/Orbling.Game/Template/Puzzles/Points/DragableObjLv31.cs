namespace Orbling.Game;

/// <summary>A ball that travels to the point it is dropped on, or home.</summary>
public sealed class DragableObjLv31(int id) : Piece(id, radius: 0.5f)
{
    /// <summary>The point that it is assigned to.</summary>
    public CheckPointLv31? cp { get; set; }

    public bool isSet => cp is not null;

    /// <summary>Held, travelling or about to be sent home.</summary>
    public bool isMoving { get; private set; }

    /// <summary>Locked on its own point.</summary>
    public bool isTrue { get; private set; }

    /// <summary>Stays where it is dropped when no point has it.</summary>
    public bool isNotMoveStart { get; init; }

    public Action? onMoveStart { get; set; }
    public Action? onTrueAction { get; set; }
    public Action? onFalseAction { get; set; }

    public override void Dragging()
    {
        isMoving = true;
        base.Dragging();
    }

    public override void EndDrag()
    {
        isMoving = false;
        if (isSet || !isNotMoveStart) MoveTo();
        base.EndDrag();
    }

    /// <summary>Sets off for its point or, without one, for home.</summary>
    public void MoveTo()
    {
        Halt();
        Run(Travel());
    }

    public void OnTrue()
    {
        isTrue = true;
        Settle();
        onTrueAction?.Invoke();
    }

    public void OnFalse()
    {
        isMoving = true;
        onFalseAction?.Invoke();
    }

    private IEnumerable<Wait> Travel()
    {
        isMoving = true;
        yield return Wait.For(TravelTo(cp?.WorldPosition ?? startPoint));
        isMoving = false;
        if (isSet) PuzzleSounds.Appear();
        (isSet ? onSet : onMoveStart)?.Invoke();
        FindAbove<TapToMoveLv31>()?.Check();
    }
}
