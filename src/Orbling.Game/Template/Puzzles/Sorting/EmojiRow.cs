/*
 * Judges a loose picture resting in the row's trigger: a matching one flies to the next free slot,
 * any other is marked wrong and sent back.
 */
namespace Orbling.Game;

/// <summary>Lines up the pictures of its id in its slots, which are its children.</summary>
public sealed class EmojiRow(int id, AnswerMark falseObj) : Node
{
    public int count { get; private set; }

    public int countToWin => Children.Count;

    public bool Check() => count == countToWin;

    protected override void OnTriggerStay(Collider other)
    {
        if (FindAbove<DragToMoveEmoji>()!.isDragging || other.Node is not EmojiObj { isSetted: false, autoMove: false } emoji)
        {
            return;
        }

        if (emoji.id == id && count < countToWin)
        {
            PuzzleSounds.Right();
            // The slot is claimed as the flight starts, so Check can be true before the last
            // picture lands.
            emoji.MoveToTruePos(Children[count++].WorldPosition);
            return;
        }

        PuzzleSounds.Wrong();
        falseObj.ShowAt(emoji);
        emoji.MoveToStart();
    }
}
