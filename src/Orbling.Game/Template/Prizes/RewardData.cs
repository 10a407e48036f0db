namespace Orbling.Game;

public enum RewardCurrency { Gold, Gem, Hint }

/// <summary>A prize of the puzzle game.</summary>
/// <param name="icon">Its picture, where the currency's own is too plain.</param>
public sealed record RewardData(int amount, RewardCurrency currency, string? icon = null)
{
    /// <summary>More than a heap of coins or hints would only be clutter.</summary>
    private const int FlyingIcons = 10;

    private Currency Wallet => currency switch
    {
        RewardCurrency.Gold => Currency.Coin,
        RewardCurrency.Gem => Currency.Gem,
        _ => Currency.Hint,
    };

    public Picture Picture() => icon ?? RewardEffect.IconOf(Wallet);

    /// <summary>Pays it, and lets it fly from where it was won.</summary>
    public void Grant(Node source)
    {
        var wallet = CoinManager.Instance;
        if (Wallet == Currency.Coin) wallet.AddCoin(amount);
        else if (Wallet == Currency.Gem) wallet.AddGem(amount);
        else wallet.AddHint(amount);
        RewardEffect.Instance.SetUp(Wallet == Currency.Gem ? amount : FlyingIcons, source, Wallet);
    }
}
