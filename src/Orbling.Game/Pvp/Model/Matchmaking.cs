namespace Orbling.Game;

/// <summary>The arithmetic of ranked play: whom a player meets, and what a match is worth.</summary>
public static class Matchmaking
{
    /// <summary>A made-up opponent has at most this many points more or fewer than the player.</summary>
    private const int ScoreSpread = 150;

    /// <summary>The group of a player who has won before. Every second loss in a row brings a gentler one.</summary>
    /// <param name="previous">A veteran of middling rank stays in it.</param>
    public static int Group(int rank, int classicLevels, int streak, int previous)
    {
        var group = (rank, classicLevels) switch
        {
            ( < 20, _) => 6,
            ( < 50, _) => 5,
            ( < 100, _) => 4,
            ( < 500, _) or (_, >= 25 and <= 34) => 3,
            (_, >= 14 and <= 24) => 2,
            ( >= 2000, _) or (_, <= 13) => 1,
            _ => previous,
        };
        return Math.Max(group + Math.Min(streak, 0) / 2, 1);
    }

    /// <summary>Both ends are included. The quicker the match, the more it moves.</summary>
    public static (int Least, int Most) Points(bool isWin, float minutes) => (isWin, minutes) switch
    {
        (true, < 2) => (28, 30),
        (true, < 5) => (24, 26),
        (true, _) => (20, 24),
        (false, < 2) => (-14, -12),
        (false, < 5) => (-12, -9),
        (false, _) => (-9, -7),
    };

    /// <summary>Wins in a row count up from 1, and losses down from -1.</summary>
    public static int Streak(int streak, bool isWin) => isWin ? Math.Max(streak, 0) + 1 : Math.Min(streak, 0) - 1;

    public static int ScoreNear(int score) => score + Rng.Range(score < ScoreSpread ? 0 : -ScoreSpread, ScoreSpread);
}
