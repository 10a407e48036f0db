namespace Orbling.Game;

/// <summary>Counts battles and decides which offer, if any, the hub shows next. Its counters last for one run of the game.</summary>
public sealed class PackManager : Singleton<PackManager>
{
    /// <summary>The subscription offer of a run at which the special offer opens.</summary>
    private const int SubscriptionsBeforeSpecial = 2;

    /// <summary>The edge of the banner's strip.</summary>
    private readonly Box adsOverlay = new Box(Styles.Dim).FillWidth().High(2).At(Anchor.Top, y: Kit.Margin).Hidden();

    // The special offer and the subscription share "inter", moved by events, and "play", moved by battles.
    private int starter, inter, play, noAds, surpAds;
    private int subcriptionCount, specialCount, surpriseCount;

    public PackManager() => this.With(new Canvas(order: -2).With(adsOverlay), new Canvas(SortingLayer.Overlay).With(openAdsOverlay));

    public int TimerStarterPack => OfferTables.Current.TimerStarterPack;
    public int TimerSpecialPack => OfferTables.Current.TimerSpecialPack;

    /// <summary>Covers the game while an app-open ad is up.</summary>
    public Widget openAdsOverlay { get; } = Kit.Dimmer().Hidden();

    /// <summary>What is left of a timed offer's window. Only the special offer counts days.</summary>
    /// <param name="withLabel">Adds a word to say that the digits are time left.</param>
    public string Countdown(IAP_Gift type, bool withLabel = false)
    {
        var window = TimeSpan.FromMinutes(type == IAP_Gift.SpecialOffer ? TimerSpecialPack : TimerStarterPack);
        var left = window - (Clock.Now - PrefInfo.GetRecordGiftTime(type)) ?? TimeSpan.Zero;
        if (type == IAP_Gift.SpecialOffer && left.Days >= 1) return TimeLeft.DaysOrDigits(left);
        return TimeLeft.Digits(left) + (withLabel ? $" {Localization.Text("/Shop/RemainingTime")}" : "");
    }

    /// <param name="additionInfo">Which counter moves: 1 for an event, 2 for a battle.</param>
    public void Trigger(IAP_Gift type, int additionInfo)
    {
        if (!PrefInfo.GetGiftState(type) || GiftPopupUI.Instance.IsOpen) return;
        switch (type, additionInfo)
        {
            case (IAP_Gift.NoAds, _): noAds++; break;
            case (IAP_Gift.StarterPack, _): starter++; break;
            case (IAP_Gift.SurpriseGift, 1): Advance(ref surpAds, "surprise_times"); break;
            case (IAP_Gift.SpecialOffer, 1): Advance(ref inter, "special_time1"); break;
            case (IAP_Gift.SpecialOffer, 2): Advance(ref play, "special_time2"); break;
            case (IAP_Gift.Subscription, 1): Advance(ref inter, "subs_time1"); break;
            case (IAP_Gift.Subscription, 2): Advance(ref play, "subs_time2"); break;
        }
    }

    public void ResetCountSurprise() => surpAds = 0;

    /// <summary>Queues at most one offer with the hub.</summary>
    public void GiftPanelWorldMap()
    {
        if (GiftPopupUI.Instance.IsOpen || Pick() is not { } offer) return;
        ChoosingComponentUI.Instance.RegisterTask(() => GiftPopupUI.Instance.Setup(offer));
    }

    public void ResetGift()
    {
        subcriptionCount = specialCount = starter = surpriseCount = 0;
        ChoosingComponentUI.Instance.ClearTask();
    }

    public void UnlockPack(IAP_Gift type) => PrefInfo.RecordedGiftTime(Clock.Now, type);

    public bool IsAdsOverlayOn() => adsOverlay.IsActive;

    public void TurnOffAdsOverlay()
    {
        adsOverlay.IsActive = false;
        MasterControl.Instance.adsController.HideBanner();
    }

    public void TurnOnAdsOverlay()
    {
        if (PrefInfo.IsUsingAd()) adsOverlay.IsActive = MasterControl.Instance.adsController.ShowBanner();
        else MasterControl.Instance.adsController.HideBanner();
    }

    protected override void InitAwake()
    {
        if (!PrefInfo.IsUsingAd()) TurnOffAdsOverlay();
        noAds = Prefs.GetInt("removeads_time");
    }

    private static void Advance(ref int counter, string limitKey) => counter = Math.Min(counter + 1, Prefs.GetInt(limitKey));

    /// <summary>
    /// Empties a counter that has reached its target and counts the pick, unless there have been enough in this run.
    /// </summary>
    private static bool Take(ref int counter, string targetKey, ref int picks, string mostPicksKey)
    {
        if (counter != Prefs.GetInt(targetKey) || picks >= Prefs.GetInt(mostPicksKey)) return false;
        (counter, picks) = (0, picks + 1);
        return true;
    }

    private IAP_Gift? Pick()
    {
        if (PrefInfo.GetGiftState(IAP_Gift.StarterPack) && starter == 0)
        {
            starter = 1;
            return IAP_Gift.StarterPack;
        }

        if (Take(ref surpAds, "surprise_times", ref surpriseCount, "surprise_max")) return IAP_Gift.SurpriseGift;
        if (TakeShared(IAP_Gift.SpecialOffer, "special", ref specialCount)) return IAP_Gift.SpecialOffer;
        if (TakeShared(IAP_Gift.Subscription, "subs", ref subcriptionCount))
        {
            if (subcriptionCount == SubscriptionsBeforeSpecial)
                ChoosingComponentUI.Instance.RegisterTask(() => UnlockPack(IAP_Gift.SpecialOffer));
            Trigger(IAP_Gift.SpecialOffer, 1);
            return IAP_Gift.Subscription;
        }

        return PrefInfo.GetGiftState(IAP_Gift.NoAds) && noAds == Prefs.GetInt("removeads_time") && PrefInfo.IsUsingAd()
            ? IAP_Gift.NoAds : null;
    }

    private bool TakeShared(IAP_Gift type, string keys, ref int picks) =>
        PrefInfo.GetGiftState(type)
        && (Take(ref inter, $"{keys}_time1", ref picks, $"{keys}_max") || Take(ref play, $"{keys}_time2", ref picks, $"{keys}_max"));
}
