/*
 * Presents one offer at a time in a shared popup. Setup picks the texts, picture and rewards for
 * the kind of offer and hands them to Present, which resets the widgets and opens the panel; a
 * subscription goes to its own popup instead. The surprise gift continues through an ad to
 * OnPurchaseSurpriseGiftDone, which turns the same window into a thank-you and pays the coins.
 * Present must therefore undo whatever that last state changed.
 */
namespace Orbling.Game;

/// <summary>Shows one offer. Only the surprise gift can be taken: it costs an ad.</summary>
public sealed class GiftPopupUI : Panel<GiftPopupUI>
{
    private const int FirstLevelWithOffers = 2;
    private const float TextWidth = 400;

    private readonly Label tittle = Kit.Title(), narrator = Kit.Body(), timeLeft = Kit.Heading().In(Tone.Red);
    private readonly Image prize = Kit.Icon(null, 170);
    private readonly FigureView adsanim = Kit.Figure(animation: "idle2");
    private readonly Flex contents = Row(gap: 14);
    private readonly Confetti par = new();
    private readonly Button buyBtn = OfferParts.Unavailable(), surprisePurchaseBtn, previewBtn, okButtn;
    /// <summary>
    /// The offer on show, which the countdown text reads each time it is evaluated.
    /// </summary>
    private IAP_Gift type;

    public GiftPopupUI()
    {
        surprisePurchaseBtn = Kit.AdButton(Kit.Caption("/Common/Claim"), OnPurchaseSurpriseGiftDone).Named("Claim")
            .With(Motion.Pulse(0.04f));
        previewBtn = Kit.Button(Tone.Blue, "/Shop/Preview", () => StarterGet.Instance.Setup()).Named("Preview");
        okButtn = Kit.Button(Tone.Green, "/Common/Ok", Close).Named("Ok");
    }

    public void Setup(IAP_Gift type)
    {
        // Below two unlocked Classic levels the call does nothing, so callers cannot count on the
        // panel being open afterwards.
        if (PrefInfo.GetTotalUnlockedLevel(GameMode.Classic) < FirstLevelWithOffers) return;
        SoundController.Instance.PlaySoundEffect2(SFX_2.OpenPopup);
        var tables = OfferTables.Current;
        switch (type)
        {
            case IAP_Gift.NoAds:
                AnalyticsManager.Instance.LogEvent("Popup_RemoveAds_show");
                Present(type, "/Ads/AdsTittle", "/Ads/AdsNarrator", "rewards/no-ads", []);
                break;
            case IAP_Gift.SurpriseGift:
                Present(type, "/Surprise/SurpriseTittle", "/Surprise/SurpriseNarrator", "rewards/present-red",
                    [new SpinReward(TypeGiftDailyReward.Gold, tables.surpriseCoins, iconID: 2)]);
                break;
            case IAP_Gift.StarterPack:
                AnalyticsManager.Instance.LogEvent("Popup_SP_show");
                Present(type, "/Shop/StarterPack", "/Shop/StarterPackText", "rewards/starter-pack", tables.starterPack);
                break;
            case IAP_Gift.SpecialOffer:
                AnalyticsManager.Instance.LogEvent("Popup_SO1_show");
                // Recorded as soon as the offer is shown, whatever the player then does with it.
                PrefInfo.SetLastShowSpecialOffer(Clock.Now);
                PrefInfo.AddSpecialOffer();
                Present(type, "/Special/SpecialOffer", "/Special/Text", "rewards/treasure", tables.specialOffer);
                break;
            case IAP_Gift.Subscription:
                // Present is not called, so this panel stays as it was and its type does not
                // change.
                SubscriptionPopup.Instance.Setup();
                break;
        }
    }

    public override void Close()
    {
        base.Close();
        ChoosingComponentUI.Instance.PackStuff();
        SoundController.Instance.PlaySoundEffect2(SFX_2.ClosePopUp);
    }

    protected override Widget Build() =>
        Kit.Popup(tittle, onClose: Close,
            Row(gap: 28,
                Kit.Showcase(Stack(
                    prize.At(Anchor.TopRight, -8, 14).With(Motion.Rock(5, 2)),
                    adsanim.Sized(200).At(Anchor.BottomLeft))).Sized(340, 350).With(par),
                Column(gap: 14,
                    narrator.Wide(TextWidth),
                    contents,
                    timeLeft.Sized(TextWidth, 40).With(new LiveText(() => PackManager.Instance.Countdown(type, withLabel: true))),
                    Row(gap: 12, previewBtn.Wide(210), buyBtn.Wide(178), surprisePurchaseBtn.Wide(260), okButtn))),
            Tone.Violet);

    private void Present(IAP_Gift offer, string titleId, string textId, string art, SpinReward[] rewards)
    {
        // Set before Show, so that the countdown never opens on the previous offer's time.
        type = offer;
        tittle.Localize(titleId);
        narrator.Localize(textId);
        prize.Picture = art;
        // Cells of the previous offer would otherwise stay beside the new ones. An offer with an
        // empty list, such as the one against ads, leaves the row bare.
        contents.DestroyChildren();
        contents.With(rewards.Select(reward => new RewardCell(reward, size: 120)));
        timeLeft.IsActive = offer is IAP_Gift.StarterPack or IAP_Gift.SpecialOffer;
        // Exactly one of the claim and buy buttons shows: claim for the surprise gift, buy for the
        // rest.
        surprisePurchaseBtn.IsActive = offer == IAP_Gift.SurpriseGift;
        (buyBtn.IsActive, previewBtn.IsActive) = (!surprisePurchaseBtn.IsActive, offer == IAP_Gift.StarterPack);
        // Clears what a finished surprise gift left on. The confetti also has to be off here,
        // because it bursts only on being enabled.
        okButtn.IsActive = par.IsActive = false;
        Show();
        this.DelayCloseButton(0.5f);
    }

    private void OnPurchaseSurpriseGiftDone() => GameManager.Instance.ShowRewardAds(() =>
    {
        // The claim button doubles as the record that the gift is still due. It is off once the
        // gift is paid or another offer is shown, so a late or repeated callback pays nothing.
        if (!surprisePurchaseBtn.IsActive) return;
        AnalyticsManager.Instance.LogEvent("Ads_Rewarded_SurpriseGift1");
        // Switches the claim button off before paying, which closes the check above to any further
        // callback.
        ChangeToPurchaseSuccess();
        OfferParts.PayWithFlourish(TypeGiftDailyReward.Gold, OfferTables.Current.surpriseCoins);
    });

    private void ChangeToPurchaseSuccess()
    {
        tittle.Localize("/PurchaseDone/Tittle");
        prize.Picture = "rewards/coin-chest";
        prize.PopUp();
        // Takes away the window's close button along with the claim, leaving Ok as the button that
        // closes the thank-you.
        Find<PopupWindow>()!.CloseButton!.IsActive = surprisePurchaseBtn.IsActive = false;
        okButtn.IsActive = par.IsActive = true;
    }
}
