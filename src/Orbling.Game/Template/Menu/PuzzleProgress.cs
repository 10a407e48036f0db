namespace Orbling.Game;

/// <summary>How far the player has come in a puzzle mode.</summary>
public static class PuzzleProgress
{
    public static int LevelCount(this GameMode mode) => LevelManager.Instance.GetTotalLevel((int)mode);

    /// <summary>The highest level that may be played. The stored count goes one further when the last is solved.</summary>
    public static int Reached(this GameMode mode) => Math.Clamp(PrefInfo.GetTotalUnlockedLevel(mode), 1, mode.LevelCount());

    public static int Solved(this GameMode mode) => Math.Clamp(PrefInfo.GetTotalUnlockedLevel(mode) - 1, 0, mode.LevelCount());
}
