namespace Orbling.Game;

/// <summary>One ad network, as the scheduler sees it. It reports back through the scheduler's own members.</summary>
public interface IAdsController
{
    /// <summary>The callback runs whenever the network becomes ready.</summary>
    void Init(MasterAdsController scheduler, Action callback);

    void LoadBanner();

    bool ShowBanner();

    void HideBanner();

    void LoadInterstitial();

    void ShowInterstitial();

    bool IsInterstitialReady();

    void LoadRewardedVideo();

    bool ShowRewardedVideo();

    void LoadNativeAd();

    bool IsNativeAvailable();

    /// <summary>Takes one out of the network's pool.</summary>
    NativeAd? GetCurrentNativeAd();

    /// <summary>Empties the pool, whose ads were written for a language that is no longer shown.</summary>
    void ForgetNativeAds();
}
