namespace Orbling.Game;

/// <summary>The middle of a chain of three, with a line to either side.</summary>
public sealed class ConnectMidPoint : ConnectPointInf
{
    private readonly Wire leftLine, rightLine;

    /// <param name="reach">How far to its sides the two lines start.</param>
    public ConnectMidPoint(int idPoint, Node trueFrame, float reach) : base(id: 1, idPoint, trueFrame, default) =>
        (leftLine, rightLine) = (Add(new Wire().Moved(-reach, 0)), Add(new Wire().Moved(reach, 0)));

    public ConnectPoint230? leftConnectPoint { get; private set; }
    public ConnectPoint230? rightConnectPoint { get; private set; }

    public override bool isConnect => (leftConnectPoint ?? rightConnectPoint) is not null;

    public bool isConnectFull => leftConnectPoint is not null && rightConnectPoint is not null;

    public override void ResetState(bool isFirstPoint)
    {
        if (!isConnectFull || !isFirstPoint) return;
        leftConnectPoint?.ResetState(false);
        rightConnectPoint?.ResetState(false);
    }

    /// <summary>A stroke that runs on from here must not paint over a verdict.</summary>
    public override void OnClickPoint()
    {
        if (!isConnectFull) base.OnClickPoint();
    }

    public override void ConnectToPoint(ConnectPointInf c)
    {
        var end = (ConnectPoint230)c;
        EndStroke();
        end.ResetState(false);
        (end.isLeft ? leftConnectPoint : rightConnectPoint)?.ResetState(false);
        SetPartner(end, end).DrawTo(end.startPoints);
        ChangeColor(Verdict(right: true));
        PuzzleSounds.Appear();
        end.IsConnectedBy(this);
    }

    public void ResetStateWithPoint(ConnectPoint230 c)
    {
        SetPartner(c, null).Retract();
        if (!isConnect) OnEndClickPoint();
    }

    /// <summary>Colours each side by its own verdict.</summary>
    public bool Check()
    {
        var right = Judge(leftConnectPoint, leftLine) & Judge(rightConnectPoint, rightLine);
        ChangeColor(Verdict(right));
        return right;
    }

    private bool Judge(ConnectPoint230? end, Wire line)
    {
        var right = end?.idPoint == idPoint;
        line.Color = Verdict(right);
        end?.ChangeColor(line.Color);
        return right;
    }

    /// <summary>Answers the line on that side.</summary>
    private Wire SetPartner(ConnectPoint230 side, ConnectPoint230? partner)
    {
        if (side.isLeft) leftConnectPoint = partner;
        else rightConnectPoint = partner;
        return (side.isLeft ? leftLine : rightLine).Tweak(line => line.Color = Verdict(right: true));
    }
}
