namespace Orbling.Game;

/// <summary>A picture that belongs in the row of its id. Its collider is tiny, so that it never lies in two rows.</summary>
public sealed class EmojiObj(int id) : Piece(id, radius: 0.02f)
{
    private const float FlightSeconds = 0.3f;

    public bool isSetted { get; private set; }

    /// <summary>It is flying into a row or back.</summary>
    public bool autoMove { get; private set; }

    /// <summary>Keeps it moving while it waits.</summary>
    public Component? anim { get; init; }

    public override void Dragging()
    {
        autoMove = false;
        base.Dragging();
    }

    public void MoveToStart() => Run(Fly(startPoint));

    public void MoveToTruePos(Vector2 pos) => Run(FlyIn(pos, FindAbove<DragToMoveEmoji>()!));

    private IEnumerable<Wait> Fly(Vector2 to)
    {
        autoMove = true;
        yield return Wait.For(this.MoveInWorldTo(to, FlightSeconds));
        autoMove = false;
    }

    private IEnumerable<Wait> FlyIn(Vector2 pos, DragToMoveEmoji game)
    {
        (isSetted, game.isActive) = (true, false);
        yield return Wait.For(Fly(pos));
        Settle();
        (Touch.Layer, Touch.Size, game.isActive) = (IsSetLayer, Vector2.One, true);
        anim?.Enabled = false;
        game.dragObjs.Remove(this);
        onSet?.Invoke();
        game.Check();
    }
}
