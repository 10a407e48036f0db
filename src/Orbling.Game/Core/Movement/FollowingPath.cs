namespace Orbling.Game;

/// <summary>Walks its node from level to level along a path. Level 1 is the first waypoint.</summary>
public sealed class FollowingPath(MyPath myPath) : Component
{
    private const float WalkSeconds = 0.5f;

    private int desLevel;
    private Action? callback;

    public int currentLevel { get; private set; } = 1;
    public bool isMoving { get; private set; }

    public void SetUp(int level)
    {
        Node.KillTweens();
        (isMoving, currentLevel, Node.Position) = (false, level, myPath.Waypoints[0]);
    }

    /// <summary>However far it is, the walk takes half a second. A request during a walk is ignored.</summary>
    public void MoveToLevel(int level, Action? onArrival = null)
    {
        if (isMoving) return;
        (desLevel, callback, isMoving) = (Math.Clamp(level, 1, myPath.Waypoints.Count), onArrival, true);
        Node.KillTweens();
        var steps = Math.Abs(desLevel - currentLevel);
        var walk = Node.Sequence();
        for (var i = 1; i <= steps; i++)
        {
            var next = currentLevel + i * Math.Sign(desLevel - currentLevel);
            walk.Then(Node.MoveTo(myPath.Waypoints[next - 1], WalkSeconds / steps).OnStart(() => currentLevel = next));
        }

        walk.OnComplete(Arrive);
    }

    public void MoveToLevelInstantly()
    {
        if (!isMoving) return;
        Node.KillTweens();
        Arrive();
    }

    private void Arrive()
    {
        (isMoving, currentLevel, Node.Position) = (false, desLevel, myPath.Waypoints[desLevel - 1]);
        (var arrived, callback) = (callback, null);
        arrived?.Invoke();
    }
}
