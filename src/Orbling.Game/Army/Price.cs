using System.Globalization;

namespace Orbling.Game;

/// <summary>A price in coins. The wallet must cover all of it, but only the whole part is taken.</summary>
public readonly record struct Price(float Asked)
{
    private const float Discount = 0.9f;
    private const int ShopCoinsTab = 1;

    public int Charge => (int)Asked;
    public bool IsAffordable => CoinManager.Instance.GetCoin() >= Asked;

    /// <summary>Single precision on purpose: doubles give other whole numbers.</summary>
    public static Price Discounted(int tablePrice) => new(Discount * tablePrice);

    /// <summary>Takes the coins, or opens the shop if there are too few.</summary>
    public bool TryPay()
    {
        var affordable = IsAffordable;
        if (affordable) CoinManager.Instance.AddCoin(-Charge);
        else CoinRewardPanel.Instance.Setup(ShopCoinsTab);
        return affordable;
    }

    public override string ToString() => Asked.ToString("0.#", CultureInfo.InvariantCulture);
}
