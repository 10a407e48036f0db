namespace Orbling.Game;

/// <summary>Something that a line can be drawn from or to.</summary>
public abstract class ConnectPointInf : Node
{
    /// <param name="trueFrame">Lights up around it.</param>
    /// <param name="anchor">Where its lines start.</param>
    protected ConnectPointInf(int id, int idPoint, Node trueFrame, Vector2 anchor)
    {
        (this.id, this.idPoint) = (id, idPoint);
        this.trueFrame = Add(trueFrame.Hidden());
        lr = Add(new Wire { Position = anchor });
    }

    /// <summary>Its group. Points of one group are never joined.</summary>
    public int id { get; }

    /// <summary>Its answer: a line is right when its ends agree on this.</summary>
    public int idPoint { get; }

    public abstract bool isConnect { get; }

    public Vector2 startPoints => lr.WorldPosition;

    protected Wire lr { get; }

    private Node trueFrame { get; }

    /// <summary>Frees it.</summary>
    /// <param name="isFirstPoint">The player pressed it, rather than it being let go by a partner.</param>
    public abstract void ResetState(bool isFirstPoint);

    public abstract void ConnectToPoint(ConnectPointInf c);

    public void DrawLine(Vector2 to) => lr.DrawTo(to);

    public void EndStroke() => lr.Retract();

    public virtual void OnClickPoint() => ChangeColor(Verdict(right: true));

    public void OnEndClickPoint() => trueFrame.IsActive = false;

    public void ChangeColor(Color color)
    {
        (lr.Color, trueFrame.IsActive) = (color, true);
        trueFrame.Find<Box>()!.Tint = color;
    }

    protected static Color Verdict(bool right) => (right ? Tone.Green : Tone.Red).Face();
}
