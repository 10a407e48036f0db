namespace Orbling.Game;

/// <summary>The last two are only shown: the wallet has no place for them.</summary>
public enum RewardCurrency { Gold, Gem, Hint, Skin, Eraser }

/// <summary>A prize of the puzzle game.</summary>
/// <param name="amount">For a skin, its id.</param>
/// <param name="icon">Its picture, where the currency's own is too plain.</param>
public sealed record RewardData(int amount, RewardCurrency currency, string? icon = null)
{
    /// <summary>Any more coins or hints in the air would only be clutter.</summary>
    private const int FlyingIcons = 10;

    private static readonly RewardData SpareSkin = new(1000, RewardCurrency.Gold, "rewards/coin-chest");

    private Currency? Wallet => currency switch
    {
        RewardCurrency.Gold => Currency.Coin,
        RewardCurrency.Gem => Currency.Gem,
        RewardCurrency.Hint => Currency.Hint,
        _ => null,
    };

    public Picture Picture() => icon ?? (Wallet is { } kind ? RewardEffect.IconOf(kind) : "icons/gift");

    /// <summary>A skin that the player has already is worth coins instead.</summary>
    public RewardData UnlessOwned() => currency == RewardCurrency.Skin && PrefInfo.IsUnlocked(amount, 0) ? SpareSkin : this;

    /// <summary>Pays it, and lets it fly from where it was won.</summary>
    public void Grant(Node source)
    {
        if (Wallet is not { } kind) return;
        if (kind == Currency.Coin) CoinManager.Instance.AddCoin(amount);
        else if (kind == Currency.Gem) CoinManager.Instance.AddGem(amount);
        else CoinManager.Instance.AddHint(amount);
        RewardEffect.Instance.SetUp(kind == Currency.Gem ? amount : FlyingIcons, source, kind);
    }
}
