namespace Orbling.Game;

/// <summary>
/// Fighters walk through their friends and all stop on the same spot, which would hide an army in one heap. So each figure
/// is drawn a little behind the friends in front of it. This is only for the eye: no blow and no probe knows of it.
/// </summary>
public sealed class Ranks(Side side) : Component
{
    /// <summary>Figures this far apart across the road no longer hide each other.</summary>
    private const float ClearDepth = 1.15f;

    /// <summary>In world units a second: a figure falls back as fast as it can walk, and closes up more slowly.</summary>
    private const float FallBackSpeed = 3, CloseUpSpeed = 1.5f;

    /// <summary>A reach longer by this much, in design units, stops its fighter in a rank further back.</summary>
    private const float RankApart = 30;

    /// <summary>A figure stouter than this stands back by the rest, or the two front lines would run into each other.</summary>
    private const float FrontGirth = 0.3f;

    /// <summary>How many of the friends in front a figure minds.</summary>
    private const int Neighbours = 6;

    private static readonly Comparison<CommonUnit> ForemostFirst = (a, b) =>
        Advance(b).CompareTo(Advance(a)) is not 0 and var order ? order : b.Y.CompareTo(a.Y);

    private readonly List<CommonUnit> file = [];

    protected override void LateUpdate()
    {
        file.Clear();
        foreach (var unit in GameManager.Instance.UnitsOf(side))
        {
            if (unit is { state: not (UnitState.Die or UnitState.TurningZombie), Alpha: > 0 }) file.Add(unit);
        }

        file.Sort(ForemostFirst);
        for (var i = 0; i < file.Count; i++)
        {
            var (figure, wanted) = (file[i].figure, RoomNeeded(i));
            if (figure.Lag == wanted) continue;
            figure.Lag = Maths.MoveTowards(figure.Lag, wanted, (wanted > figure.Lag ? FallBackSpeed : CloseUpSpeed) * Time.Delta);
        }
    }

    private static float Advance(CommonUnit unit) => unit.X * unit.Side.Direction();

    /// <summary>A swordsman on his way through the archers makes no room for them, nor they for him.</summary>
    private static bool Overtakes(CommonUnit unit, CommonUnit other) =>
        unit.state != UnitState.Attack && unit.Data.attackRange + RankApart < other.Data.attackRange;

    private float RoomNeeded(int place)
    {
        var (unit, lag) = (file[place], Math.Max(file[place].figure.Girth - FrontGirth, 0));
        for (var i = place - 1; i >= Math.Max(place - Neighbours, 0) && lag < unit.figure.MostLag; i--)
        {
            var friend = file[i];
            if (Overtakes(unit, friend) || Overtakes(friend, unit)) continue;
            var apart = (unit.figure.Depth - friend.figure.Depth) / ClearDepth;
            var gap = (unit.figure.Girth + friend.figure.Girth) * (1 - apart * apart);
            if (gap > 0) lag = Math.Max(lag, Advance(unit) - (Advance(friend) - friend.figure.Lag - gap));
        }

        return Math.Min(lag, unit.figure.MostLag);
    }
}
