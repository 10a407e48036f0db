/*
 * Places nodes on the skill tree's grid and tells which of eight ways one cell lies from another.
 */
namespace Orbling.Game;

public enum EDirect { Up, Down, Left, Right, TopLeft, TopRight, BottomLeft, BottomRight }

/// <summary>A cell of the skill tree's grid, counted from 1. Rows grow downwards.</summary>
public readonly record struct Point(int rowPos, int colPos)
{
    /// <summary>
    /// Only the signs of the differences count: from (3, 1) to (2, 4) they are (-1, 1), hence
    /// TopRight.
    /// </summary>
    public EDirect GetDirect(Point other) => (Math.Sign(other.rowPos - rowPos), Math.Sign(other.colPos - colPos)) switch
    {
        (0, 1) => EDirect.Right,
        (0, -1) => EDirect.Left,
        (-1, 0) => EDirect.Up,
        (1, 0) => EDirect.Down,
        (-1, -1) => EDirect.TopLeft,
        (-1, 1) => EDirect.TopRight,
        (1, -1) => EDirect.BottomLeft,
        _ => EDirect.BottomRight,
    };
}
