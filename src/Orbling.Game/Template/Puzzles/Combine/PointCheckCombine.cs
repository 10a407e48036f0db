/*
 * Takes in the loose piece that has its id and touches it, glides it into place and then lets the
 * game check for the win.
 */
namespace Orbling.Game;

/// <summary>The place of one piece of a picture.</summary>
public sealed class PointCheckCombine(int id, DragToCombineController game) : Node
{
    public int id { get; } = id;

    public bool isFilled { get; private set; }
    public Action? onAction { get; set; }

    /// <summary>The cell's width and height.</summary>
    public Vector2 size { get; init; }

    public bool Holds(Vector2 point) => Rect.Around(WorldPosition, size).Contains(point);

    public void DisablePoint() => isFilled = true;

    protected override void OnTriggerStay(Collider other)
    {
        if (game.isDragging || isFilled || other.Node is not DragableObj { autoMove: false } piece || piece.Parent != game || piece.id != id) return;
        (isFilled, piece.Touch.Enabled) = (true, false);
        piece.OnSet();
        Run(DrawIn(Adopt(piece)));
    }

    private IEnumerable<Wait> DrawIn(DragableObj piece)
    {
        yield return Wait.For(piece.GlideTo(this));
        // Listed first, because CheckWin counts the list.
        game.listCom.Add(id);
        game.CheckWin();
        onAction?.Invoke();
    }
}
