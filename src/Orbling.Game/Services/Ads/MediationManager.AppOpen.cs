/*
 * Keeps one app-open ad on hand and shows it at launch or when the player returns, and stacks
 * native ads for the tiles. A Loaded signal stamps loadTime; LateUpdate then uses the launch's
 * single chance, and later chances come from OnApplicationPause. Both ask the scheduler's rules
 * before ShowOpenAppAds. When the ad closes or fails to show, OnOpenAdSignal uncovers the game and
 * requests the next one.
 */
namespace Orbling.Game;

// App-open ads, at launch and on coming back to the game, and the pool of native ads.
public sealed partial class MediationManager
{
    private static readonly TimeSpan OpenAdLife = TimeSpan.FromHours(4);

    private readonly Stack<NativeAd> nativeAds = [];

    /// <summary>When the app-open ad was loaded; null while none is held.</summary>
    private DateTime? loadTime;

    /// <summary>This launch has not had its chance of an app-open ad yet.</summary>
    private bool isStart = true;

    /// <summary>
    /// Set from the request to show until the ad closes or fails, so a second request in between is
    /// refused.
    /// </summary>
    private bool isShowingAd;

    /// <summary>How often the game has been launched, this time included.</summary>
    public int quitTime { get; private set; }

    public bool canShowOpenAds { get; set; } = true;
    /// <summary>
    /// With no ad held the comparison with null is false. An ad loaded three hours ago counts, one
    /// of exactly four hours does not.
    /// </summary>
    public bool IsAdAvailable => canShowOpenAds && Clock.UtcNow - loadTime < OpenAdLife;

    public bool ShowOpenAppAds()
    {
        // An interstitial or rewarded ad is up, and returning to the game from it must not put
        // another ad on top.
        if (isAD) return false;
        Log.Info("Trying to open App");
        if (MasterControl.Instance.adsState == AdsState.UnlockAll) return false;
        // Nothing is held, so this chance passes and the load serves a later one.
        if (loadTime is null)
        {
            Log.Info("Reload Openads");
            LoadOpenAppAds();
            FireEventAdNoFill("OpenAd");
            return false;
        }

        if (!IsAdAvailable || isShowingAd) return false;
        CoverGame(true);
        network.Show(AdFormat.AppOpen);
        Log.Info("Show app open ads!!!");
        FireEventAdPrepare("OpenAd");
        return true;
    }

    public void LoadOpenAppAds() => network.Load(AdFormat.AppOpen);

    public void LoadNativeAd() => network.Load(AdFormat.Native);

    public bool IsNativeAvailable() => nativeAds.Count > 0;

    public NativeAd? GetCurrentNativeAd()
    {
        Log.Info($"GET NATIVE AD: {nativeAds.Count}");
        // The newest ad goes first; an empty stack leaves ad null, which the caller receives.
        if (!nativeAds.TryPop(out var ad)) FireEventAdNoFill("NativeAd");
        return ad;
    }

    protected override void LateUpdate()
    {
        if (!isStart || loadTime is null || !Controller.Exists) return;
        // Spent before the rules are asked, so a refusal is not tried again every frame.
        isStart = false;
        if (masterAdsController.isAllowFirstOpen(quitTime)) ShowOpenAppAds();
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info($"App State is {(paused ? "Background" : "Foreground")}");
        // Until the launch chance is spent, the first ad belongs to LateUpdate.
        if (paused || isStart) return;
        if (masterAdsController.isAllowTabOpen(quitTime)) ShowOpenAppAds();
        else Log.Info("Not allow Open Ad Tab");
    }

    private void OnOpenAdSignal(AdSignal signal)
    {
        switch (signal)
        {
            case AdSignal.Loaded:
                loadTime = Clock.UtcNow;
                break;
            case AdSignal.LoadFailed:
                // Gives up the launch chance, so an ad that loads later does not break into play
                // but waits for the next return.
                isStart = false;
                Log.Warning("Failed to load the ad.");
                break;
            case AdSignal.Opened:
                Log.Info("Displayed app open ad");
                Analytics.LogEvent("OpenAd");
                break;
            case AdSignal.Closed or AdSignal.ShowFailed:
                Log.Info(signal == AdSignal.Closed ? "Closed app open ad" : "Failed to present the ad");
                (isStart, loadTime) = (false, null);
                // A failed showing needs this as well, since the game was covered before the
                // network was asked.
                CoverGame(false);
                LoadOpenAppAds();
                break;
        }
    }

    private void CoverGame(bool covered)
    {
        isShowingAd = covered;
        StoredDate.Write("TimeToShowOpenAds", Clock.Now);
        if (PackManager.Exists) PackManager.Instance.openAdsOverlay.IsActive = covered;
        if (covered) MasterControl.Instance.HideBanner();
        else MasterControl.Instance.ShowBanner();
    }

    public void ForgetNativeAds() => nativeAds.Clear();

    private void OnNativeLoaded(NativeAd ad)
    {
        nativeAds.Push(ad);
        Log.Info($"Native ad loaded {ad.Headline} count:{nativeAds.Count}");
    }
}
