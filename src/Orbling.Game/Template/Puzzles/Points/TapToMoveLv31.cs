namespace Orbling.Game;

/// <summary>Put a ball on every point. Only then are they judged: right ones lock, wrong ones bounce home.</summary>
public sealed class TapToMoveLv31(LevelMap map) : DragGame<DragableObjLv31>(map)
{
    private const float BounceDelay = 0.4f;

    public List<CheckPointLv31> listChecks { get; } = [];
    public List<DragableObjLv31> listDrags { get; } = [];

    /// <summary>The balls that <see cref="CheckMatch"/> waits for.</summary>
    public int numberCheckDrag { get; init; } = 1;

    // A ball that is only passing over a point must not be judged there.
    private bool IsAtRest => isActive && !listDrags.Exists(ball => ball.isMoving);

    public void Check()
    {
        if (IsAtRest && listChecks.TrueForAll(point => point.isFilled) && Judge() == listChecks.Count) OnFinish();
    }

    /// <summary>For a level with more points than balls.</summary>
    public void CheckMatch()
    {
        if (IsAtRest && listDrags.Count(ball => ball.isSet) >= numberCheckDrag && Judge() == numberCheckDrag) OnFinish();
    }

    protected override DragableObjLv31? Pick(Vector2 point) =>
        At<DragableObjLv31>(point) is { isTrue: false, cp: not { isWaitting: true } } ball ? ball : null;

    /// <summary>Answers how many are right.</summary>
    private int Judge()
    {
        foreach (var point in listChecks)
        {
            if (point.dObj is not { isTrue: false } ball) continue;
            if (point.Check()) ball.OnTrue();
            else point.DelayRemoveDragObj(BounceDelay);
        }

        return listDrags.Count(ball => ball.isTrue);
    }
}
