namespace Orbling.Game;

/// <summary>The ad scheduler: it keeps requests until a network, one of its children, has the ad loaded.</summary>
public sealed class MasterAdsController : Node
{
    private const string LastAdKey = "TimeToShowAds";
    private const float BannerDelay = 4, RewardPatience = 0.5f;

    private readonly List<IAdsController> adsControllers = [];
    private bool doneInit, isInit, showBanner, showInterstitial, showReward, isReward, canShow;
    private float bannerAdWaitTime, rewardedAdWaitTime, interCountTimer;
    private Panel? currentPanel;

    /// <summary>Whether the last interstitial was shown, until a physics step has recorded that.</summary>
    private bool? unrecordedResult;

    public event Action? onNativeAdRefresh;

    public AdRules Rules { get; private set; } = new();

    /// <summary>Puzzles started since the last interstitial.</summary>
    public int countGame { get; set; }

    // Set by the network that has one loaded.
    public IAdsController? currentLoadedBannerCtr { get; set; }
    public IAdsController? currentLoadedInterstitialCtr { get; set; }
    public IAdsController? currentLoadedRewardCtr { get; set; }

    private static MasterControl masterControl => MasterControl.Instance;
    private static bool IsProduction => masterControl.adsState == AdsState.AdsProduction;
    private static double SecondsSinceLastAd => (Clock.Now - StoredDate.Read(LastAdKey))?.TotalSeconds ?? double.PositiveInfinity;

    /// <summary>The network that gets every load request.</summary>
    private IAdsController? First => adsControllers.FirstOrDefault();

    /// <summary>Starts the networks, once; consent has to be settled by then.</summary>
    public void Init()
    {
        if (doneInit) return;
        doneInit = true;
        Prefs.Delete(LastAdKey);
        Log.Info("INIT ADS CONTROLLER");
        adsControllers.AddRange(Children.Where(child => child.IsActive).OfType<IAdsController>());
        adsControllers.ForEach(network => network.Init(this, () =>
        {
            Log.Info("Init ads complete");
            isInit = true;
        }));
        LoadRule();
        interCountTimer = Rules.Seconds[0];
    }

    public void LoadRule() => Rules = Rules.Reloaded();

    public bool isAllowShowInter(bool overwrite = false) =>
        overwrite || (doneInit && Rules.AllowsInterstitial(PrefInfo.GetTotalUnlockedLevel(), countGame, SecondsSinceLastAd, isReward));

    public bool isAllowFirstOpen(int launches) => Rules.AllowsOpenAd(launches);

    public bool isAllowTabOpen(int launches) => isAllowFirstOpen(launches) && SecondsSinceLastAd >= Rules.Seconds[0];

    public bool ShowInterstitial(Panel? panel)
    {
        PrefInfo.CountingAnalytics(1);
        if (!IsProduction || !isAllowShowInter()) return false;
        Prefs.Delete(LastAdKey);
        (currentPanel, showInterstitial) = (panel, true);
        if (currentLoadedInterstitialCtr is null) First?.LoadInterstitial();
        return true;
    }

    public bool IsInterstitialReady() => First?.IsInterstitialReady() == true;

    /// <summary>An interstitial closed, or could not be loaded or shown.</summary>
    public void InterstitialCallback(bool showResult)
    {
        Log.Info($"CALL BACK {showResult}");
        canShow = currentPanel is not null;
        unrecordedResult = showResult || unrecordedResult == true;
        isReward = false;
    }

    public void ResetCountGame()
    {
        countGame = 0;
        Prefs.SetInt("CountGameToShowAds", 0);
    }

    public void ShowRewardedVideo()
    {
        if (!IsProduction) return;
        (showReward, rewardedAdWaitTime) = (true, 0);
        if (currentLoadedRewardCtr is null) LoadRewardedVideo();
        else SetRewardUser();
    }

    public void OnRewarded()
    {
        masterControl.OnRewardedAd();
        LoadRewardedVideo();
    }

    public void OnFail()
    {
        masterControl.OnFail();
        LoadRewardedVideo();
    }

    /// <summary>The banner appears a few seconds later.</summary>
    public bool ShowBanner()
    {
        if (!IsProduction || !PrefInfo.IsUsingAd()) return false;
        showBanner = true;
        if (currentLoadedBannerCtr is null) First?.LoadBanner();
        return true;
    }

    public void HideBanner()
    {
        First?.HideBanner();
        if (Controller.Exists) Controller.Instance.HideAdBanner();
    }

    public bool IsNativeAdAvailable() => adsControllers.Exists(network => network.IsNativeAvailable());

    public NativeAd? GetNativeAd() => adsControllers.Find(network => network.IsNativeAvailable())?.GetCurrentNativeAd();

    public void LoadNativeAd()
    {
        Log.Info("LOAD NATIVE AD");
        if (masterControl.adsState != AdsState.UnlockAll) adsControllers.ForEach(network => network.LoadNativeAd());
    }

    /// <summary>Native ads come in the language of the moment they were fetched, so a change of language fetches them anew.</summary>
    public void RenewNativeAds()
    {
        adsControllers.ForEach(network => network.ForgetNativeAds());
        LoadNativeAd();
    }

    public void ReloadAllNativeAdBanner()
    {
        Log.Info("RELOAD NATIVE AD");
        LoadNativeAd();
        onNativeAdRefresh?.Invoke();
    }

    /// <summary>Gives the network of that name the first call.</summary>
    public void SetOnTop(string networkName)
    {
        if (adsControllers.Find(network => $"{network}".Contains(networkName, StringComparison.Ordinal)) is not { } chosen) return;
        adsControllers.Remove(chosen);
        adsControllers.Insert(0, chosen);
    }

    protected override void Update()
    {
        if (isInit) LoadFirstAds();
        if (canShow) ReturnToPanel();
        if (showBanner) AwaitBanner();
        if (doneInit && masterControl.analyticsManager.IsInterOn(InterPlacement.Timed)) CountDownInterstitial();

        // A reward that the player has asked for goes before an interstitial that falls due meanwhile: the card that goes
        // up is the one the player waits for, and the interstitial finds it there and gives up.
        if (showInterstitial && !showReward && currentLoadedInterstitialCtr is { } network)
        {
            (showInterstitial, currentLoadedInterstitialCtr) = (false, null);
            network.ShowInterstitial();
        }

        if (showReward) AwaitReward();
    }

    // The gap to the next interstitial starts when the game runs again, not while it is still paused.
    protected override void FixedUpdate()
    {
        if (unrecordedResult is not { } wasShown) return;
        unrecordedResult = null;
        StoredDate.Write(LastAdKey, Clock.Now);
        if (wasShown) masterControl.analyticsManager.LogEvent("Ads_Interstitial");
        ResetCountGame();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && doneInit && !masterControl.isHidingBanner) ShowBanner();
    }

    private void LoadFirstAds()
    {
        isInit = false;
        First?.LoadInterstitial();
        First?.LoadRewardedVideo();
        if (PackManager.Exists) ShowBanner();
        else HideBanner();
    }

    private void ReturnToPanel()
    {
        (var panel, currentPanel, canShow) = (currentPanel, null, false);
        if (panel is { IsDestroyed: false }) panel.ShowAfterAd();
    }

    // An update looks at the time waited before it adds its own, here and for the rewarded ad.
    private void AwaitBanner()
    {
        if (bannerAdWaitTime < BannerDelay)
        {
            bannerAdWaitTime += Time.Delta;
            return;
        }

        (showBanner, bannerAdWaitTime) = (false, 0);
        (currentLoadedBannerCtr ?? adsControllers.LastOrDefault())?.ShowBanner();
    }

    private void CountDownInterstitial()
    {
        if (interCountTimer > 0)
        {
            interCountTimer -= Time.Step;
        }
        else if (ShowInterstitial(null))
        {
            Log.Info("Show Ads");
            interCountTimer = Rules.Seconds[0];
        }
    }

    private void AwaitReward()
    {
        if (currentLoadedRewardCtr is { } network)
        {
            (showReward, currentLoadedRewardCtr) = (false, null);
            network.ShowRewardedVideo();
            SetRewardUser();
        }
        else if (rewardedAdWaitTime > RewardPatience)
        {
            (showReward, rewardedAdWaitTime) = (false, 0);
            OnFail();
        }
        else
        {
            rewardedAdWaitTime += Time.Delta;
        }
    }

    private void LoadRewardedVideo()
    {
        if (currentLoadedRewardCtr is null) First?.LoadRewardedVideo();
    }

    private void SetRewardUser()
    {
        isReward = true;
        StoredDate.Write(LastAdKey, Clock.Now.AddSeconds(Rules.RewardSeconds));
    }
}
