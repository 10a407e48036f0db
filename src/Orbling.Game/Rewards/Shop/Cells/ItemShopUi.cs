/*
 * Shows a pack of coins or gems, which can be claimed here if it is one for ads. Claims are
 * counted per day in Prefs, and Init turns the count into the button's label and state. A watched
 * ad raises the count, pays out and runs Init again.
 */
namespace Orbling.Game;

/// <summary>A pack of coins or gems.</summary>
public sealed class ItemShopUi : ShopCard
{
    private const string keyClaimDaily = "keyClaimDaily", keyAmountClaimDaily = "keyAmountClaimDaily";

    private readonly CurrencyOffer offer;
    private readonly Label cost = Kit.Caption();
    private readonly Button btn;

    public ItemShopUi(CurrencyOffer offer) : base(DataDailyReward.GetSprite(offer.Kind, offer.iconID), NameOf(offer), Broad)
    {
        this.offer = offer;
        quantityTxt.Text = $"{offer.quantity}";
        content.Attach(new LiveText(TimeRefresh));
        content.IsActive = offer.isItemForAds;
        btn = AddButton(offer.isItemForAds ? Kit.AdButton(cost, WatchAds).Named($"Free{offer.Kind}") : OfferParts.Unavailable());
    }

    private string CounterKey => keyAmountClaimDaily + offer.Kind;

    protected override void OnEnable() => Init();

    private static string NameOf(CurrencyOffer offer) =>
        !offer.isItemForAds ? offer.Kind.NameId() : offer.isGold ? "/Shop/FreeGold" : "/Shop/FreeGems";

    private static string TimeRefresh() => TimeLeft.ToMidnight.ToString(@"h\h\ m\m\ s\s", null);

    private void Init()
    {
        if (!offer.isItemForAds) return;
        var (claims, most) = (GetAmountClaimDaily(), offer.MaxDailyReward);
        // A limit of zero or less means no limit. With a limit of 3, two claims leave the button
        // open and the third closes it.
        btn.Interactable = most <= 0 || claims < most;
        cost.Localize(() => Localization.Text("/Common/Claim") + (most > 0 ? $" {claims}/{most}" : ""));
    }

    private int GetAmountClaimDaily()
    {
        // Gold and gems share one stored date, so both counters are cleared together. Clearing one
        // alone would leave the other with yesterday's count under today's date.
        if (StoredDate.Read(keyClaimDaily) != Clock.Today)
        {
            Prefs.SetInt(keyAmountClaimDaily + TypeGiftDailyReward.Gold, 0);
            Prefs.SetInt(keyAmountClaimDaily + TypeGiftDailyReward.Gem, 0);
            StoredDate.Write(keyClaimDaily, Clock.Today);
        }

        return Prefs.GetInt(CounterKey);
    }

    private void WatchAds() => GameManager.Instance.ShowRewardAds(() =>
    {
        // The count is read again after the ad, so one that ends past midnight becomes the first
        // claim of the new day.
        Prefs.SetInt(CounterKey, GetAmountClaimDaily() + 1);
        OfferParts.PayWithFlourish(offer.Kind, offer.quantity);
        SoundController.Instance.PlaySoundEffect2(SFX_2.ShopBuy);
        AnalyticsManager.Instance.LogEvent(offer.isGold ? "Ads_Rewarded_Coin" : "Ads_Rewarded_Gem");
        Init();
    });
}
