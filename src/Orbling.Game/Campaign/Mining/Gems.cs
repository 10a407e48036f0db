namespace Orbling.Game;

internal static class Gems
{
    /// <summary>Takes the gems, or says that there are too few.</summary>
    public static bool TryPay(int price)
    {
        var affordable = CoinManager.Instance.GetGem() >= price;
        if (affordable) CoinManager.Instance.AddGem(-price);
        else MessagePanel.Instance.SetUp(Localization.Text("/Shop/NotEnoughGem"));
        return affordable;
    }
}
