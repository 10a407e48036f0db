namespace Orbling.ScoreServer;

/// <summary>The calendar of ranked seasons. The game counts them in just this way, single precision included.</summary>
public static class Seasons
{
    public const float Days = 7;

    public static readonly DateTimeOffset FirstDay = new(2024, 4, 4, 0, 0, 0, TimeSpan.Zero);

    public static int At(DateTimeOffset time) => (int)MathF.Floor((float)(time - FirstDay).TotalDays / Days);
}
