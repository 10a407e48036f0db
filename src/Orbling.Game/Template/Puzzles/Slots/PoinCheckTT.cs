namespace Orbling.Game;

/// <summary>A quiet slot: it draws its own piece in slowly and lets others go without a cross.</summary>
public sealed class PoinCheckTT(int id) : Node
{
    public bool isFilled { get; private set; }

    private DragController Game => FindAbove<DragController>()!;

    protected override void OnTriggerStay(Collider other)
    {
        if (Game.isDragging || isFilled || other.Node is not DragableObj { autoMove: false, isSetted: false } piece
            || piece.id != id)
        {
            return;
        }

        isFilled = true;
        piece.OnSet();
        Run(DrawIn(piece));
    }

    private IEnumerable<Wait> DrawIn(DragableObj piece)
    {
        yield return Wait.For(piece.GlideTo(this));
        Adopt(piece);
        Game.UpdateState();
    }
}
