namespace Orbling.Game;

/// <summary>Sort a queue into rows, one at a time. A press anywhere takes the one whose turn it is.</summary>
public sealed class DragToMoveEmoji(LevelMap map) : DragGame<EmojiObj>(map)
{
    /// <summary>Those still to be placed; the first is shown.</summary>
    public List<EmojiObj> dragObjs { get; } = [];

    public void Check()
    {
        if (dragObjs is [var next, ..]) next.PopUp(0.15f);
        else OnFinish();
    }

    protected override EmojiObj? Pick(Vector2 point) => IsOverPlaced(point) ? null : dragObjs.FirstOrDefault();

    // A row takes it or sends it back in the next physics step. Dropped between the rows, where it would lie over the
    // pictures in them, it goes back as well; only the tray keeps it where it falls.
    protected override void Dropped(EmojiObj piece) => After(0, () =>
    {
        if (!piece.isSetted && !piece.autoMove && !Board.Tray.Contains(piece.Position)) piece.MoveToStart();
    });
}
