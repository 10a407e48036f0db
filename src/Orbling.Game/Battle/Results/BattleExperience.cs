namespace Orbling.Game;

/// <summary>
/// The experience of a classic battle: what its result screen announces, and what it adds, which is not always the same.
/// Single precision on purpose: doubles give other whole numbers.
/// </summary>
public readonly record struct BattleExperience(int Shown, int Granted)
{
    private const float PerSecond = 0.15f, LossShare = 0.15f;
    private const int CountedSeconds = 180, LossBase = 15;
    private const int FirstWinShownAtMost = 24, RevengeWinShown = 20, RevengeLossShown = 10;

    public static BattleExperience OfWin(int baseExp, int seconds, bool isFirstWin, bool isRevenge)
    {
        var exp = (int)(baseExp + ForTime(seconds));
        return new(isRevenge ? RevengeWinShown : isFirstWin ? Math.Min(exp, FirstWinShownAtMost) : exp, exp);
    }

    public static BattleExperience OfLoss(int seconds, bool isRevenge) =>
        new(isRevenge ? RevengeLossShown : (int)(LossShare * (LossBase + ForTime(seconds))), (int)(LossBase + LossShare * ForTime(seconds)));

    private static float ForTime(int seconds) => PerSecond * Math.Min(seconds, CountedSeconds);
}
