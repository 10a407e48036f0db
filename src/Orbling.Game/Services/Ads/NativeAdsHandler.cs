namespace Orbling.Game;

/// <summary>A tile for a native ad on some screen. It removes itself when remote configuration has its slot switched off.</summary>
public sealed class NativeAdsHandler : Box
{
    private const float Patience = 10, SecondsPerImage = 4;

    private readonly int nativeShow;
    private readonly Image imageAd = Kit.Icon(null, 68);
    private readonly Label headline = Kit.Entry().In(Tone.Violet).Flush().FromReadingSide(), body = Kit.Note().Flush().FromReadingSide();
    private readonly Label callToAction = Kit.SmallCaption();
    private readonly Widget adsLoaded, loadingAds = Kit.Icon("icons/hint", 48).With(Motion.Pulse());
    private Routine? loading;

    public NativeAdsHandler(int slot) : base(Styles.Well)
    {
        nativeShow = slot;
        adsLoaded = Row(gap: 14,
            imageAd,
            Column(gap: 0, headline.FillWidth().High(28), body.FillWidth().High(50)).Grow(),
            Kit.Button(Tone.Violet, callToAction, OnRefresh).Sized(172, 52).Named("NextTip"));
        this.Padded(14, 6).With(adsLoaded.Fill(), loadingAds);
    }

    private static MasterControl Services => MasterControl.Instance;

    protected override void OnEnable()
    {
        ShowLoaded(false);
        if (Services.analyticsManager.ruleNative[nativeShow] == "0" || !PrefInfo.isUsingNativeAds || Services.adsState == AdsState.UnlockAll)
        {
            Destroy();
            return;
        }

        Services.adsController.onNativeAdRefresh += OnRefresh;
        Localization.AddOnSwitchLanguageDelegate(OnSwitchLanguage);
        // A tip is made on this machine, so one that is ready fills the tile at once; the waits are for an ad still to come.
        var ready = Services.IsNativeAdAvailable();
        loading = Run(ready ? LoadAd(delay: 0, settle: 0) : LoadAd(delay: PrefInfo.IsFirstTimeRequestNativeAd() ? 1 : 0));
    }

    protected override void OnDisable()
    {
        if (MasterControl.Exists) Services.adsController.onNativeAdRefresh -= OnRefresh;
        Localization.RemoveOnSwitchLanguageDelegate(OnSwitchLanguage);
    }

    private void OnRefresh()
    {
        loading?.Stop();
        loading = Run(LoadAd(delay: 0));
    }

    // The ad on show speaks the old language: it goes at once, and one in the new language takes its place.
    private void OnSwitchLanguage()
    {
        loading?.Stop();
        ShowLoaded(false);
        Services.adsController.RenewNativeAds();
        loading = Run(LoadAd(delay: 0, settle: 0));
    }

    private void ShowLoaded(bool loaded) => (adsLoaded.IsActive, loadingAds.IsActive) = (loaded, !loaded);

    /// <param name="settle">How long a new ad waits behind the loading sign.</param>
    private IEnumerable<Wait> LoadAd(float delay, float settle = 0.5f)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        var giveUp = Time.Now + Patience;
        yield return Wait.Until(() => Services.IsNativeAdAvailable() || Time.Now > giveUp);
        var nativeAd = Services.GetNativeAd();
        Services.adsController.LoadNativeAd();
        if (nativeAd is null)
        {
            ShowLoaded(false);
            yield break;
        }

        (headline.Text, body.Text, callToAction.Text, imageAd.Picture) = (nativeAd.Headline, nativeAd.Body, nativeAd.CallToAction, nativeAd.Icon);
        if (settle > 0) yield return Wait.RealSeconds(settle);
        ShowLoaded(true);
        for (var index = 0; nativeAd.Images.Count > 0; index++)
        {
            imageAd.Picture = nativeAd.Images[index % nativeAd.Images.Count];
            yield return Wait.Seconds(SecondsPerImage);
        }
    }
}
