namespace Orbling.Game;

/// <summary>Finishes a sorting puzzle when its rows are full, whatever is left in the queue.</summary>
public sealed class EmojiHorizontal(LevelMap map, EmojiRow[] listRows) : IGame(map)
{
    public void Check()
    {
        if (isActive && listRows.All(row => row.Check())) OnFinish();
    }
}
