namespace Orbling.Game;

/// <summary>A tile for each offer that is running, the timed ones with what is left of their time.</summary>
public sealed class OfferButtons : Flex
{
    /// <summary>Room for a caption of two words, such as "No ads" in Russian or Spanish, at the size of the hub's other captions.</summary>
    private const float NamedWidth = 140;

    /// <summary>
    /// Room for the special offer's countdown at the hub's caption size: the days that are left ("Días restantes: 2"), and
    /// on the last day the time with a word after it ("21:59:58 restantes").
    /// </summary>
    private const float CountdownWidth = 172;

    private readonly Label counter1 = Kit.SmallCaption(), counter2 = Kit.SmallCaption();
    private readonly Button starter, special, subscription, noAdsBtn;

    public OfferButtons() : base(vertical: false, gap: 24) =>
        this.With(
            starter = Tile(IAP_Gift.StarterPack, Tone.Gold, "rewards/starter-pack", counter1),
            special = Tile(IAP_Gift.SpecialOffer, Tone.Gold, "icons/gift", counter2, width: CountdownWidth),
            subscription = Tile(IAP_Gift.Subscription, Tone.Violet, "icons/crown", Kit.SmallCaption("/Home/Vip")),
            noAdsBtn = Tile(IAP_Gift.NoAds, Tone.Violet, "rewards/no-ads", Kit.SmallCaption("/Home/NoAds"), width: NamedWidth));

    public void Refresh()
    {
        starter.IsActive = PrefInfo.GetGiftState(IAP_Gift.StarterPack);
        special.IsActive = PrefInfo.GetGiftState(IAP_Gift.SpecialOffer);
        subscription.IsActive = PrefInfo.GetGiftState(IAP_Gift.Subscription) && !(starter.IsActive && special.IsActive);
        noAdsBtn.IsActive = PrefInfo.IsUsingAd();
        if (starter.IsActive) counter1.Text = PackManager.Instance.Countdown(IAP_Gift.StarterPack);
        if (special.IsActive) counter2.Text = PackManager.Instance.Countdown(IAP_Gift.SpecialOffer, withLabel: true);
    }

    protected override void Update() => Refresh();

    private static Button Tile(IAP_Gift offer, Tone tone, Picture picture, Label label, float width = ChoosingComponentUI.TileWidth) =>
        Kit.TileButton(tone, new Image(picture).With(Motion.Rock(4, 2.2f)), label, () =>
        {
            GiftPopupUI.Instance.Setup(offer);
            ChoosingComponentUI.Instance.ShowPopup();
        }, width).Named($"{offer}");
}
