/*
 * Holds the link back to a middle point, which keeps the matching side and the visible line, so
 * joining and freeing both pass through it.
 */
namespace Orbling.Game;

/// <summary>An end of a chain of three. The middle point makes and draws the connection.</summary>
public sealed class ConnectPoint230(int idPoint, bool isLeft, Node trueFrame, Vector2 anchor)
    : ConnectPointInf(id: 0, idPoint, trueFrame, anchor)
{
    public bool isLeft { get; } = isLeft;
    public ConnectMidPoint? midPoint { get; private set; }

    public override bool isConnect => midPoint is not null;

    public override void ResetState(bool isFirstPoint)
    {
        OnEndClickPoint();
        EndStroke();
        // The middle point clears its side and retracts that line without calling back, so this
        // cannot loop.
        midPoint?.ResetStateWithPoint(this);
        midPoint = null;
    }

    public override void ConnectToPoint(ConnectPointInf c)
    {
        EndStroke();
        (c as ConnectMidPoint)?.ConnectToPoint(this);
    }

    public void IsConnectedBy(ConnectMidPoint cm)
    {
        midPoint = cm;
        OnClickPoint();
    }
}
