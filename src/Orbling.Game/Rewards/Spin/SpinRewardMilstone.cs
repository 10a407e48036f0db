namespace Orbling.Game;

/// <summary>What a wheel pays for every so many spins: its own stages first, then random ones for ever.</summary>
/// <param name="spaceEndlessRequire">Spins to a stage.</param>
/// <param name="bonusAfterStage">Every stage whose number is a multiple of this has the bonus; 0 for none.</param>
/// <param name="hasSpecialMileSone">The endless stages have it too.</param>
public sealed record SpinRewardMilstone(
    int spaceEndlessRequire, SpinReward[] rewardMilestone, int bonusAfterStage, SpinReward bonusRewardStage,
    bool hasSpecialMileSone, SpinReward[] randomEndlessReward)
{
    /// <summary>How many stages have been claimed, which is also the index of the next.</summary>
    public static int GetStage(TicketType type) => Math.Max(Prefs.GetInt($"StageOfEndLess_{type}"), 0);

    public static void AddStage(TicketType type) => Prefs.Increase($"StageOfEndLess_{type}");

    /// <summary>A stage's reward with any bonus added to its amount. An endless stage is drawn anew at each call.</summary>
    public SpinReward GetSpinRewardAtMilstone(int stage, Random random)
    {
        var isEndless = stage >= rewardMilestone.Length;
        var reward = isEndless ? randomEndlessReward[random.Next(randomEndlessReward.Length)] : rewardMilestone[stage];
        var hasBonus = bonusAfterStage > 0 && (stage + 1) % bonusAfterStage == 0 && (!isEndless || hasSpecialMileSone);
        return hasBonus ? reward with { amount = reward.amount + bonusRewardStage.amount } : reward;
    }
}
