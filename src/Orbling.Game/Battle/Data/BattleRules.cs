namespace Orbling.Game;

/// <summary>What battles pay and what their boosters cost. The sums are in single precision: doubles give other whole numbers.</summary>
public sealed record BattleRules(
    int baseReward, int baseRate, int baseLimit, int baseExp, int[] boosterCoins, int[] boosterGems, int speedUpSeconds, int immunitySeconds)
{
    public const int RevengeWinCoins = 2000, RevengeLossCoins = 1000;

    public static BattleRules Table => Content.Load<BattleRules>("battle/rules");

    /// <param name="level">The count of classic levels, whatever the mode.</param>
    public int Coins(PlayingMode mode, bool won, int level, int seconds) => (int)(mode switch
    {
        PlayingMode.Normal => won ? Purse(level - 2, seconds) : Purse(level - 1, seconds) * 0.3f,
        _ => MathF.Sqrt(Purse(level - 2, seconds)) * 18.5f * (won ? 1 : mode == PlayingMode.Pvp ? 0.5f : 0.3f),
    });

    private float Purse(int steps, int seconds) => (1 + 0.2f * steps) * seconds + Math.Min(baseReward + baseRate * steps, baseLimit);
}
