namespace Orbling.Game;

/// <summary>The root of the outside services, and the one place that screens ask for an ad. It outlives every scene.</summary>
public sealed partial class MasterControl : Singleton<MasterControl>
{
    private Action<bool>? rewardCallBack;
    private Routine? stripChange;

    public MasterControl(MasterAdsController adsController, AnalyticsManager analyticsManager) =>
        this.With(this.adsController = adsController, this.analyticsManager = analyticsManager);

    public MasterAdsController adsController { get; }
    public AnalyticsManager analyticsManager { get; }
    public AdsState adsState => Launch.Current.BuildMode;
    public bool isHidingBanner { get; private set; }

    /// <summary>
    /// The callback gets true once the reward is earned, and false when there is no ad. It hears nothing when the player
    /// closes the ad early or is offline, when a newer request replaces it, or outside the production build mode.
    /// </summary>
    public void ShowRewardedAd(Action<bool> rewardCallBack)
    {
        if (adsState == AdsState.UnlockAll) return;
        this.rewardCallBack = rewardCallBack;
        if (MediationManager.HasInternet()) adsController.ShowRewardedVideo();
        else UINoInternetPanel.Instance.SetUp(waitForInternet: false);
    }

    /// <summary>What a reward button does: the grant runs after a watched ad, or at once in a tester's build.</summary>
    public void GrantAfterAd(Action grant)
    {
        if (adsState == AdsState.UnlockAll) grant();
        else ShowRewardedAd(earned => (earned ? grant : null)?.Invoke());
    }

    public void OnRewardedAd()
    {
        if (rewardCallBack is not { } callback) return;

        // Dropped first, because the callback may ask for the next ad.
        rewardCallBack = null;
        analyticsManager.LogEvent("Ads_Rewarded");
        callback(true);
    }

    public void OnFail() => rewardCallBack?.Invoke(false);

    /// <summary>True when one is on its way; the screen then gets <see cref="Panel.ShowAfterAd"/> when it is over.</summary>
    public bool ShowInterstitialAd(Panel? panel = null)
    {
        if (adsState == AdsState.UnlockAll) return false;
        var isComing = adsController.ShowInterstitial(panel);
        Log.Warning($"ShowInterstitialAd: {isComing}");
        return isComing;
    }

    public void ShowBanner()
    {
        isHidingBanner = false;
        adsController.ShowBanner();
    }

    public void HideBanner()
    {
        isHidingBanner = true;
        adsController.HideBanner();
    }

    public void ShowBGBanner() => ChangeStrip(() =>
    {
        if (!GameUI.Instance.IsLive) Controller.Instance.ShowAdBanner();
    });

    public void HideBGBanner() => ChangeStrip(() => Controller.Instance.HideAdBanner());

    public bool IsNativeAdAvailable() => adsController.IsNativeAdAvailable();

    public NativeAd? GetNativeAd() => adsController.GetNativeAd();

    /// <summary>Opens a page in the player's browser; a page that the settings do not name gets a short notice.</summary>
    public void OpenURL(Uri? link)
    {
        if (link is null) MessagePanel.Instance.SetUp(Localization.Text("/Popup/NoLink"));
        else Platform.Current.Device.OpenLink(link);
    }

    /// <summary>A desktop has no package manager to ask, so a stored flag stands in for it.</summary>
    public bool CheckAppInstallation(string bundleId) => NativePrefs.GetInt($"Installed_{bundleId}", 0) == 1;

    protected override void InitAwake()
    {
        Stage.Current.Scenes.Keep(this);
        Run(FindBestHost());
    }

    protected override void Start() => analyticsManager.Init();

    /// <summary>The strip belongs to the game scene, so a change waits for that; the latest one wins.</summary>
    private void ChangeStrip(Action change)
    {
        stripChange?.Stop();
        stripChange = Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Until(() => Controller.Exists && GameUI.Exists);
            change();
        }
    }
}
