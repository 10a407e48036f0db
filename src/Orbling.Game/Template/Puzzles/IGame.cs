namespace Orbling.Game;

/// <summary>The controller of a puzzle. Its pieces and targets lie below it in the tree and find it there.</summary>
public abstract class IGame(LevelMap map) : Node
{
    public LevelMap map { get; } = map;

    /// <summary>Seconds in which the solved puzzle can be admired.</summary>
    public float timeDelayFinish { get; init; } = 0.6f;

    public Action? actionPreFinish { get; set; }
    public Action? onWin { get; set; }
    public bool isActive { get; set; } = true;

    protected bool TakesInput => isActive && !map.isFinished && GameController.Instance.canTap;

    protected static bool IsPressOnBoard => Input.WasPressed && !Input.IsOverWidget;

    public virtual void OnFinish()
    {
        isActive = false;
        actionPreFinish?.Invoke();
        After(timeDelayFinish, map.Finish);
        onWin?.Invoke();
    }

    public void OnLose() => map.Lose();

    protected static T? At<T>(Vector2 point) where T : class =>
        Physics.OverlapPoint(point).Select(collider => collider.Node.Get<T>()).OfType<T>().FirstOrDefault();
}
