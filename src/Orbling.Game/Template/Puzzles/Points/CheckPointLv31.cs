namespace Orbling.Game;

/// <summary>A point that holds any one ball until the judgement.</summary>
public sealed class CheckPointLv31(int id) : Node
{
    public DragableObjLv31? dObj { get; private set; }

    public bool isFilled => dObj is not null;

    /// <summary>Takes only a ball that lies on it, not one that is dragged across.</summary>
    public bool is131 { get; init; }

    /// <summary>A wrong ball is about to be sent home.</summary>
    public bool isWaitting { get; private set; }

    public Action? onWin { get; set; }
    public Action? onLose { get; set; }

    private bool IsOpen => !isFilled && !isWaitting && !(is131 && FindAbove<TapToMoveLv31>()!.isDragging);

    public bool Check()
    {
        if (dObj is null) return false;
        var right = dObj.id == id;
        (right ? onWin : onLose)?.Invoke();
        return right;
    }

    public void DelayRemoveDragObj(float time)
    {
        if (dObj is not { } oldObj) return;
        (dObj, isWaitting) = (null, true);
        oldObj.OnFalse();
        After(time, () =>
        {
            (oldObj.cp, isWaitting) = (null, false);
            oldObj.MoveTo();
        });
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsOpen && other.Node is DragableObjLv31 ball) Assign(ball);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (IsOpen && other.Node is DragableObjLv31 { isSet: false, isMoving: false } ball) Assign(ball).MoveTo();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (dObj != other.Node) return;
        dObj.cp = null;
        dObj = null;
    }

    private DragableObjLv31 Assign(DragableObjLv31 ball)
    {
        ball.cp?.dObj = null;
        ball.cp = this;
        return dObj = ball;
    }
}
