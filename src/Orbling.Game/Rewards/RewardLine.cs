namespace Orbling.Game;

/// <summary>A reward where there is no room for a card: its icon, with the amount beside it. For cream and white grounds.</summary>
public sealed class RewardLine : Flex
{
    private readonly Image icon;
    private readonly Label amountText = Kit.Entry();
    private readonly string prefix;

    /// <param name="prefix">What stands before the amount.</param>
    public RewardLine(float iconSize, string prefix = "") : base(vertical: false, gap: 3)
    {
        this.prefix = prefix;
        this.With(icon = Kit.Icon(null, iconSize), amountText);
    }

    public RewardLine Show(SpinReward reward)
    {
        icon.Picture = DataDailyReward.GetSprite(reward.rewardType, reward.iconID);
        amountText.Text = prefix + reward.rewardType.Quantity(reward.amount);
        return this;
    }
}
