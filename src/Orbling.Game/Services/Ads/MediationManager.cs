/*
 * Carries the scheduler's requests to the network and turns the network's signals back into
 * scheduler state. Init has to come first, as it sets the scheduler that nearly every path uses.
 * Loads go through Load and full-screen ads through TryShow; OnSignal then fills the scheduler's
 * slots, holds the game when an ad opens and releases it when the ad ends. Rewards and paid
 * impressions are only noted when they arrive, and Update passes them on.
 */
namespace Orbling.Game;

/// <summary>Joins an ad network to the scheduler, and holds the game still while a full-screen ad covers it.</summary>
public sealed partial class MediationManager(IAdNetwork network) : Singleton<MediationManager>, IAdsController
{
    private readonly Queue<AdImpression> listImpressionData = [];
    private MasterAdsController masterAdsController = null!;
    /// <summary>
    /// wasPaused remembers whether the game already stood still before the ad, which decides in
    /// ReleaseGame who resumes it.
    /// </summary>
    private bool isOnReward, wasPaused, isBannerUp;

    public IAdNetwork Network => network;

    /// <summary>An interstitial or a rewarded ad is up.</summary>
    public bool isAD { get; private set; }

    private static AnalyticsManager Analytics => AnalyticsManager.Instance;

    public static bool HasInternet()
    {
        if (Connectivity.IsReachable) return true;
        Log.Info("Error. Check internet connection!");
        return false;
    }

    public void Init(MasterAdsController scheduler, Action callback)
    {
        masterAdsController = scheduler;
        // Nothing here unsubscribes, so a second Init would handle each signal twice; the
        // scheduler's doneInit prevents that.
        network.Signalled += OnSignal;
        network.NativeLoaded += OnNativeLoaded;
        network.Paid += listImpressionData.Enqueue;
        network.Initialise(() =>
        {
            // Fills both slots before anything has loaded. An interstitial that is then not ready
            // is caught by TryShow, which reports the failure and leads to a load. The reward slot
            // waits for its own Loaded signal.
            scheduler.currentLoadedBannerCtr = scheduler.currentLoadedInterstitialCtr = this;
            LoadOpenAppAds();
            LoadNativeAd();
            callback();
        });
        LoadBanner();
        // The scheduler hears this at once and again when the network is ready, and each call
        // makes it request its first ads in its next update.
        callback();
    }

    public void LoadBanner() => Load(AdFormat.Banner);

    public bool ShowBanner()
    {
        if (!HasInternet() || MasterControl.Instance.isHidingBanner) return false;
        MasterControl.Instance.ShowBGBanner();
        network.Show(AdFormat.Banner);
        return isBannerUp = true;
    }

    public void HideBanner()
    {
        isBannerUp = false;
        network.HideBanner();
        MasterControl.Instance.HideBGBanner();
    }

    /// <summary>Only the strip behind the banner answers: it goes for a battle and, if there is a banner, comes back for its result.</summary>
    public void ChangeBannerPosition(BannerPosition position)
    {
        if (position == BannerPosition.TOP) MasterControl.Instance.HideBGBanner();
        else if (isBannerUp) MasterControl.Instance.ShowBGBanner();
    }

    public void LoadInterstitial() => Load(AdFormat.Interstitial);

    public bool IsInterstitialReady() => network.IsReady(AdFormat.Interstitial);

    public void ShowInterstitial()
    {
        if (TryShow(AdFormat.Interstitial, "Inter")) return;
        // The scheduler has already dropped its request and may hold a panel that returns only
        // after this callback.
        masterAdsController.InterstitialCallback(false);
        LoadInterstitial();
    }

    public void LoadRewardedVideo() => Load(AdFormat.Rewarded);

    public bool ShowRewardedVideo()
    {
        if (!HasInternet()) return false;
        if (TryShow(AdFormat.Rewarded, "Reward")) return true;
        MasterControl.Instance.CheckInternet(online =>
        {
            if (!online && UINoInternetPanel.Exists) UINoInternetPanel.Instance.SetUp(waitForInternet: false);
        });
        // Tells the waiting player's side that no reward comes and asks for another ad, without
        // waiting for the internet check above.
        masterAdsController.OnFail();
        return false;
    }

    internal void OnSignal(AdFormat format, AdSignal signal)
    {
        // The first case takes every app-open signal, so HoldGame is never reached for one. A
        // rewarded LoadFailed is only logged: a player who is waiting is released by the
        // scheduler's own time limit.
        switch (format, signal)
        {
            case (AdFormat.AppOpen, _): OnOpenAdSignal(signal); break;
            case (AdFormat.Banner, AdSignal.Loaded): masterAdsController.currentLoadedBannerCtr = this; break;
            // Asks again at once; when offline, Load drops the request and the chain ends.
            case (AdFormat.Banner, AdSignal.LoadFailed): LoadBanner(); break;
            case (AdFormat.Banner, AdSignal.Opened): FireEventAdPrepare("Banner"); break;
            case (AdFormat.Interstitial, AdSignal.Loaded): masterAdsController.currentLoadedInterstitialCtr = this; break;
            case (AdFormat.Interstitial, AdSignal.LoadFailed): OnInterstitialLoadFailed(); break;
            case (AdFormat.Interstitial, AdSignal.Closed or AdSignal.ShowFailed): EndInterstitial(signal == AdSignal.Closed); break;
            case (AdFormat.Rewarded, AdSignal.Loaded): masterAdsController.currentLoadedRewardCtr = this; break;
            case (AdFormat.Rewarded, AdSignal.Rewarded): isOnReward = true; break;
            case (AdFormat.Rewarded, AdSignal.Closed or AdSignal.ShowFailed): EndRewarded(); break;
            case (AdFormat.Interstitial or AdFormat.Rewarded, AdSignal.Opened): HoldGame(); break;
            default: Log.Info($"Ad network: {format} {signal}"); break;
        }
    }

    protected override void InitAwake() => quitTime = Prefs.Increase("QuitTime");

    protected override void Update()
    {
        // The reward is handed over here, apart from the Closed signal, so it does not matter
        // which of the two arrives first.
        if (isOnReward)
        {
            isOnReward = false;
            masterAdsController.OnRewarded();
        }

        // One impression a frame. It is taken from the queue before the state is checked, so
        // outside production it is discarded, not kept for later.
        if (listImpressionData.TryDequeue(out var impression) && MasterControl.Instance.adsState == AdsState.AdsProduction)
            Analytics.OnPaidEvent(impression);
    }

    private static void FireEventAdPrepare(string kind) => Report(kind, "Prepare");

    private static void FireEventAdNoFill(string kind) => Report(kind, "NOFILL");

    /// <summary>
    /// Each outcome is sent per kind and in total: a missing interstitial gives ADS_Inter_NOFILL
    /// and ADS_NOFILL.
    /// </summary>
    private static void Report(string kind, string outcome)
    {
        Analytics.LogEvent($"ADS_{kind}_{outcome}");
        Analytics.LogEvent($"ADS_{outcome}");
    }

    // An ad can open or close while the loader runs, when the game scene's managers are not there.
    private static void SetPitch(int pitch)
    {
        if (SoundController.Exists) SoundController.Instance.ChangePitch(pitch);
    }

    private void Load(AdFormat format)
    {
        if (HasInternet()) network.Load(format);
    }

    private bool TryShow(AdFormat format, string kind)
    {
        if (!network.IsReady(format))
        {
            FireEventAdNoFill(kind);
            return false;
        }

        (isAD, wasPaused) = (true, Time.Scale == 0);
        // isAD is set by now, before the Opened signal, so no app-open ad can slip in while this
        // one is on its way.
        network.Show(format);
        FireEventAdPrepare(kind);
        return true;
    }

    private void HoldGame()
    {
        // Read again because a popup may have paused the game since the request, and read before
        // the next line, which would make every game look paused.
        wasPaused = Time.Scale == 0;
        Time.Scale = 0;
        SetPitch(0);
    }

    /// <summary>A game that a popup had paused before the ad is that popup's to resume.</summary>
    private void ReleaseGame(string level, Action resume)
    {
        isAD = false;
        SetPitch(1);
        // A running game is resumed. One paused beforehand and still at scale 0 stays paused; if
        // something set it going meanwhile, resume runs after all.
        if (!wasPaused || Time.Scale != 0) resume();
        Analytics.LogLevelEnd(level, "ADS", isWin: true);
    }

    private void OnInterstitialLoadFailed()
    {
        // Lets a waiting panel return. The scheduler also counts a failure as a result, so its
        // puzzle count and the gap since the last ad start afresh.
        masterAdsController.InterstitialCallback(false);
        if (Adbreak.Exists) Adbreak.Instance.Close();
    }

    private void EndInterstitial(bool wasShown)
    {
        masterAdsController.InterstitialCallback(wasShown);
        // In a battle scene the game's own interface resumes play; without one, only the time
        // scale has to be restored.
        ReleaseGame("inter", GameUI.Exists ? GameUI.Instance.ContinueGame : () => Time.Scale = 1);
        if (Adbreak.Exists) Adbreak.Instance.Deactive();
        After(1, LoadInterstitial);
    }

    private void EndRewarded()
    {
        // Only the pause is undone here; whether a reward is due was settled by the Rewarded
        // signal.
        ReleaseGame("reward", () => Time.Scale = 1);
        After(1, LoadRewardedVideo);
    }
}
