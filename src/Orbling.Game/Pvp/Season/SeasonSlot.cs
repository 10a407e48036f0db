namespace Orbling.Game;

/// <summary>One line of the season's reward table: a bracket of ranks and what it earns.</summary>
public sealed class SeasonSlot : Box
{
    private readonly RankBadge rank = new();
    private readonly PrizeRow prizes = new(size: 76, prefix: "");

    /// <param name="remark">Stands between the two.</param>
    public SeasonSlot(BoxStyle style, Label? remark = null) : base(style) =>
        this.FillWidth().High(90).Padded(14, 0, 14, 0).With(Row(gap: 10, rank, remark?.High(64).Grow() ?? Spacer(), prizes).Fill());

    public SeasonSlot SetUp(RewardTiers tiers, PVPReward tier)
    {
        rank.Show(tier.limitRank, tiers.Bracket(tier));
        prizes.Show(tier.rewards);
        return this;
    }

    /// <summary>No rank, and so nothing of what the tier holds.</summary>
    public void SetToDefault(PVPReward tier)
    {
        rank.Show(0);
        prizes.Show([.. tier.rewards.Select(reward => reward with { amount = 0 })]);
    }
}
