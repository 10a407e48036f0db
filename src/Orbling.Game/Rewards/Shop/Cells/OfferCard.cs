/*
 * Builds the cards for real-money packs. The constructor is private, and each static factory fixes
 * the picture, the name and the test for being on offer. Nothing watches that test: whoever owns
 * the card calls SetupBtn to show or hide it. Starter pack and special offer take both test and
 * countdown from their gift type, through Timed.
 */
namespace Orbling.Game;

/// <summary>A pack for real money, shown for as long as it is on offer.</summary>
public sealed class OfferCard : ShopCard
{
    private readonly Func<bool> isOnOffer;

    /// <param name="view">Opens the offer's own popup; without it there is nothing to press.</param>
    private OfferCard(string art, string nameId, Func<bool> isOnOffer, Func<string>? timeLeft = null, Action? view = null)
        : base(art, nameId, Narrow)
    {
        this.isOnOffer = isOnOffer;
        (quantityTxt.IsActive, content.IsActive) = (false, timeLeft is not null);
        // Without a countdown the remark line stays hidden, so it gets no live text.
        if (timeLeft is not null) content.In(Tone.Red).Attach(new LiveText(timeLeft));
        AddButton(view is null ? OfferParts.Unavailable() : Kit.Button(Tone.Blue, "/Store/View", view));
    }

    public static OfferCard StarterPack(Action? view = null) =>
        Timed(IAP_Gift.StarterPack, "rewards/starter-pack", "/Shop/StarterPack", view);

    public static OfferCard SpecialOffer(Action? view = null) =>
        Timed(IAP_Gift.SpecialOffer, "rewards/treasure", "/Special/SpecialOffer", view);

    public static OfferCard NoAds(Action? view = null) =>
        new OfferCard("rewards/no-ads", "/Ads/AdsTittle", PrefInfo.IsUsingAd, view: view).Named("NoAds");

    public static OfferCard Vip() =>
        new OfferCard("icons/crown", "/Subscription/Title", () => !GameUI.Instance.IsOpen && !UpgradeUI.Instance.IsOpen,
            view: () => SubscriptionPopup.Instance.Setup()).Named("Vip");

    public static OfferCard BoosterPack() => new("rewards/present-blue", "/Shop/BoosterPack", () => PrefInfo.UnlockedBooster(0));

    public static OfferCard ConquerorPack()
    {
        // One countdown is made per card and kept by the lambda below. Reading it can also write:
        // with a second or less left it stores the current time and returns the full seven days,
        // so the offer starts over.
        var timeConquro = new MyTimeShowItemByKey("ConquerorLeft", TimeSpan.FromDays(7));
        return new("rewards/gem-chest", "/Shop/ConquerorPack", () => PrefInfo.UnlockedBooster(2),
            () => TimeLeft.DaysOrDigits(timeConquro.Left()));
    }

    /// <summary>
    /// Needs another call whenever the answer may have changed, such as on opening the shop.
    /// </summary>
    public void SetupBtn() => IsActive = isOnOffer();

    private static OfferCard Timed(IAP_Gift type, string art, string nameId, Action? view) =>
        new OfferCard(art, nameId, () => PrefInfo.GetGiftState(type), () => PackManager.Instance.Countdown(type), view)
            .Named($"{type}");
}
