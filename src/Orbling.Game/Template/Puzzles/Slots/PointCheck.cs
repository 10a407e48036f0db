namespace Orbling.Game;

/// <summary>A slot that pulls its own piece in and sends others home with a cross.</summary>
public sealed class PointCheck(int id) : Node
{
    private const float PullSeconds = 0.3f;

    private bool isCorrect;

    public bool isFilled { get; private set; }

    /// <summary>A trap: filling it loses the level.</summary>
    public bool isLose { get; init; }

    /// <summary>The piece has arrived.</summary>
    public Action? onAction { get; set; }

    public Action? onWin { get; set; }
    public Action? onLose { get; set; }

    private DragController Game => FindAbove<DragController>()!;

    public void Correct() => isCorrect = true;

    public void Incorrect() => isCorrect = false;

    /// <summary>Ends the level by the answer that the slot was last told of.</summary>
    public void Check()
    {
        if (Game.map.isFinished) return;
        (isCorrect ? onWin : onLose)?.Invoke();
        if (isCorrect) Game.map.Finish();
        else Game.map.Lose();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (Game.isDragging || isFilled || other.Node is not DragableObj { autoMove: false, isSetted: false } piece) return;
        if (piece.id != id)
        {
            piece.isFalse = true;
            return;
        }

        if (isLose) Game.OnLose();
        isFilled = true;
        piece.OnSet();
        Adopt(piece).MoveTo(default, PullSeconds);
        After(PullSeconds, Arrived);
    }

    private void Arrived()
    {
        if (!isLose) Game.UpdateState();
        onAction?.Invoke();
        PuzzleSounds.Appear();
    }
}
