/*
 * Builds its reward cells once and reuses them for whatever list is shown next.
 */
namespace Orbling.Game;

/// <summary>The rewards of one tier, side by side.</summary>
public sealed class PrizeRow : Flex
{
    private readonly RewardCell[] prizes;

    public PrizeRow(float size, string prefix) : base(vertical: false, gap: 10) =>
        prizes = [.. Enumerable.Range(0, PVPReward.MostRewards).Select(_ => Add(new RewardCell(size: size, prefix: prefix)))];

    public void Show(IReadOnlyList<SpinReward> rewards)
    {
        foreach (var (index, cell) in prizes.Index())
        {
            // Three rewards fill cells 0 to 2 and hide the fourth; rewards beyond MostRewards get
            // no cell.
            cell.IsActive = index < rewards.Count;
            if (cell.IsActive) cell.Show(rewards[index]);
        }
    }
}
