namespace Orbling.Game;

/// <summary>The place of one piece of a picture.</summary>
public sealed class PointCheckCombine(int id, DragToCombineController game) : Node
{
    public bool isFilled { get; private set; }
    public Action? onAction { get; set; }

    public void DisablePoint() => isFilled = true;

    protected override void OnTriggerStay(Collider other)
    {
        if (game.isDragging || isFilled || other.Node is not DragableObj piece || piece.Parent != game || piece.id != id) return;
        (isFilled, piece.Touch.Enabled) = (true, false);
        piece.OnSet();
        Run(DrawIn(Adopt(piece)));
    }

    private IEnumerable<Wait> DrawIn(DragableObj piece)
    {
        yield return Wait.For(piece.GlideTo(this));
        game.listCom.Add(id);
        game.CheckWin();
        onAction?.Invoke();
    }
}
