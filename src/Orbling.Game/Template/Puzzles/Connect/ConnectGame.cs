namespace Orbling.Game;

/// <summary>Draws lines between points of different groups: by dragging from one over the other, or by tapping both.</summary>
public abstract class ConnectGame(LevelMap map) : IGame(map)
{
    private ConnectPointInf? tempPoint;
    private bool isDraw;

    /// <summary>A point was chosen to draw from.</summary>
    public Action? onDrag { get; set; }

    /// <summary>Judges the lines, if all are drawn.</summary>
    public abstract void Check();

    /// <summary>Drops the selection.</summary>
    public void ResetState()
    {
        if (tempPoint is { isConnect: false }) tempPoint.OnEndClickPoint();
        tempPoint?.EndStroke();
        (tempPoint, isDraw) = (null, false);
    }

    protected override void Update()
    {
        if (!TakesInput) return;
        var under = Input.IsHeld && !Input.IsOverWidget ? At<ConnectPointInf>(Input.WorldPosition) : null;
        if (IsPressOnBoard) Press(under);
        if (!isDraw || tempPoint is not { } from) return;
        if (!Input.IsHeld)
        {
            from.EndStroke();
            isDraw = false;
            return;
        }

        from.DrawLine(Input.WorldPosition);
        if (under is null || under.id == from.id) return;
        Connect(from, under);
        if (under is ConnectMidPoint) Select(under);
    }

    private void Press(ConnectPointInf? under)
    {
        if (tempPoint is { } from && under is not null && under.id != from.id)
        {
            Connect(from, under);
            return;
        }

        // Switching from one middle point to another leaves the other's partners alone.
        var frees = tempPoint is null || under is not ConnectMidPoint;
        ResetState();
        if (under is null) return;
        under.ResetState(frees);
        Select(under);
    }

    private void Select(ConnectPointInf point)
    {
        (tempPoint, isDraw) = (point, true);
        point.OnClickPoint();
        onDrag?.Invoke();
    }

    private void Connect(ConnectPointInf from, ConnectPointInf to)
    {
        (tempPoint, isDraw) = (null, false);
        from.ConnectToPoint(to);
        Check();
    }
}
