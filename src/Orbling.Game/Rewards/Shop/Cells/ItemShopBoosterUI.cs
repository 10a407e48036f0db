/*
 * Sells one BoosterOffer, which is either a booster or shield time. BoosterId decides which: with
 * an id, price and currency come from BoosterManager, without one they come from the offer. The
 * price is written each time the card is enabled, while the stock or the time left is a live text.
 */
namespace Orbling.Game;

/// <summary>A pack of boosters or of shield hours.</summary>
public sealed class ItemShopBoosterUI : ShopCard
{
    private readonly BoosterOffer offer;
    private readonly Image costIcon = Kit.Icon(null, 32);
    private readonly Label costTxt = Kit.Caption();

    public ItemShopBoosterUI(BoosterOffer offer) : base(DataDailyReward.GetSprite(offer.typeGift), offer.typeGift.NameId(), Narrow)
    {
        this.offer = offer;
        quantityTxt.Text = "+" + offer.typeGift.Quantity(offer.quantity);
        content.Attach(new LiveText(() => Booster is { } id ? YouHave(PrefInfo.NumBooster(id)) : ShieldLeft()));
        AddButton(Kit.Button(Tone.Green, Row(gap: 8, costIcon, costTxt), Buy).Named($"Buy{offer.typeGift}"));
    }

    /// <summary>A booster is sold once it is unlocked, and only in the currency that the pack is meant for.</summary>
    public bool IsOnSale =>
        (offer.costCurrency < 0 || offer.costCurrency == BoosterManager.Instance.BoosterRequire)
        && (Booster is not { } id || PrefInfo.UnlockedBooster(id));

    /// <summary>
    /// Null stands for the shield, and the price, currency, remark and analytics all branch on it.
    /// </summary>
    public int? Booster => offer.typeGift.BoosterId();

    private bool CostsGems => Booster is null ? offer.costCurrency == 1 : BoosterManager.Instance.isUsingGem;
    private int Cost => Booster is { } id ? BoosterManager.Instance.Price(id) : offer.cost;

    protected override void OnEnable() => (costIcon.Picture, costTxt.Text) = (CostsGems ? "icons/gem" : "icons/coin", $"{Cost}");

    /// <summary>
    /// A shield that is off counts as zero time left, whatever Remaining holds.
    /// </summary>
    private static string ShieldLeft() => TerritoryShield.Countdown(TerritoryShield.IsOn ? TerritoryShield.Remaining : TimeSpan.Zero);

    private void Buy()
    {
        // Payment comes first, so a refused price grants nothing; TryPay has already told the
        // player why.
        if (!TryPay(Cost, CostsGems)) return;
        new SpinReward(offer.typeGift, offer.quantity).Grant();
        AnimBuySuccess();
        BoosterManager.Instance.Visualize();
        // Ids start at 0 but are logged from 1 with two digits, so id 0 becomes Buy_booster_01.
        if (Booster is { } id) AnalyticsManager.Instance.LogEvent($"Buy_booster_{id + 1:00}");
    }

    private void AnimBuySuccess()
    {
        content.Swell(1.2f, 0.5f);
        Tweens.Value(content, 0, 1, 0.5f, glow => content.Color = Color.Lerp(Palette.SoftInk, Tone.Gold.Lip(), glow)).Yoyo(2)
            .Unscaled();
    }
}
