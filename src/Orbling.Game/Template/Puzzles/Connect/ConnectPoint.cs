/*
 * Joins two points by mutual reference, while only the end that started the connection keeps a
 * drawn line.
 */
namespace Orbling.Game;

/// <summary>One end of a pair.</summary>
public sealed class ConnectPoint(int id, int idPoint, Node trueFrame, Vector2 anchor)
    : ConnectPointInf(id, idPoint, trueFrame, anchor)
{
    public ConnectPoint? otherPoint { get; private set; }

    public override bool isConnect => otherPoint is not null;

    public override void ResetState(bool isFirstPoint)
    {
        OnEndClickPoint();
        EndStroke();
        // Passing false stops the partner from calling back, which would recurse without end while
        // both still refer to each other.
        if (isFirstPoint) otherPoint?.ResetState(false);
        otherPoint = null;
    }

    public override void ConnectToPoint(ConnectPointInf c)
    {
        otherPoint = (ConnectPoint)c;
        PuzzleSounds.Appear();
        DrawLine(c.startPoints);
        otherPoint.IsConnectedBy(this);
    }

    /// <summary>Colours its line by the verdict.</summary>
    public bool Check()
    {
        var right = idPoint == otherPoint?.idPoint;
        ChangeColor(Verdict(right));
        return right;
    }

    private void IsConnectedBy(ConnectPoint c)
    {
        // Frees any earlier partner first, which would otherwise go on pointing here.
        ResetState(true);
        otherPoint = c;
        OnClickPoint();
    }
}
