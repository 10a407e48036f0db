namespace Orbling.Game;

/// <summary>What the ranks down to <paramref name="limitRank"/> earn. The last tier has no limit, which is written as 0.</summary>
public sealed record PVPReward(int limitRank, SpinReward[] rewards)
{
    /// <summary>The screens have room for no more.</summary>
    public const int MostRewards = 4;
}

/// <summary>A season's rewards, best first.</summary>
public sealed class RewardTiers : List<PVPReward>
{
    /// <param name="rank">1 is the best. 0 is no rank at all, which earns the last tier.</param>
    public PVPReward For(int rank) => Find(tier => rank > 0 && rank <= tier.limitRank) ?? this[^1];

    /// <summary>The ranks of a tier as players read them: "3", "4-10" or "50+".</summary>
    public string Bracket(PVPReward tier)
    {
        var (start, end) = (this.ElementAtOrDefault(IndexOf(tier) - 1)?.limitRank ?? 0, tier.limitRank);
        return end < start ? $"{start}+" : end <= start + 1 ? $"{end}" : $"{start + 1}-{end}";
    }
}
