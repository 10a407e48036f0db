namespace Orbling.Game;

/// <summary>One sector of a prize wheel. It covers the whole wheel, so turning it puts the sector in its place.</summary>
public sealed class SpinLane : Widget
{
    private const float PrizeOffset = -196;

    private readonly Label rewardText = Kit.Title();
    private readonly Image rewardIcon = Kit.Icon(null, 84), selectPanel;

    /// <param name="degrees">Clockwise from the top.</param>
    public SpinLane(float degrees, string lightArt)
    {
        selectPanel = new Image(lightArt).Cover().Hidden();
        this.Cover().Turned(-degrees).With(selectPanel, Column(gap: 2, rewardText.Sized(130, 46), rewardIcon).Pin(Anchor.Center, y: PrizeOffset));
    }

    public RewardData Prize { get; private set; } = null!;

    public void SetUp(RewardData data, string prefix)
    {
        (Prize, rewardIcon.Picture) = (data, data.Picture());
        if (data.currency == RewardCurrency.Skin) rewardText.Localize("/Common/FreeHeroText");
        else rewardText.Says($"{prefix}{data.amount}");
    }

    public void SetSelected(bool isSelected) => selectPanel.IsActive = isSelected;
}
