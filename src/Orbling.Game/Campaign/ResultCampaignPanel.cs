namespace Orbling.Game;

/// <summary>Pays for a battle of the campaign.</summary>
public sealed class ResultCampaignPanel : Panel<ResultCampaignPanel>
{
    public void SetUp(bool isWin, long earnedCoin, int earnedElixir) => Show();

    protected override Widget Build() => Stack();
}
