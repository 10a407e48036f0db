namespace Orbling.Game;

public enum AdFormat { Banner, Interstitial, Rewarded, AppOpen, Native }

public enum AdSignal { Loaded, LoadFailed, Opened, Rewarded, Closed, ShowFailed }

public enum BannerPosition { TOP = 1, BOTTOM }

/// <summary>An ad that a screen lays out itself.</summary>
public sealed record NativeAd(string Headline, string Body, string CallToAction, Picture Icon, IReadOnlyList<Picture> Images);

/// <summary>What showing one ad earned.</summary>
public sealed record AdImpression(AdFormat Format, string Network, string Instance, double Revenue, string Currency = "USD");

/// <summary>A supplier of ads. Everything that it reports arrives on the main loop, in a later frame than the call.</summary>
public interface IAdNetwork
{
    event Action<AdFormat, AdSignal>? Signalled;
    event Action<NativeAd>? NativeLoaded;
    event Action<AdImpression>? Paid;

    /// <summary>Whether the player agreed to ads that are chosen for them.</summary>
    bool HasConsent { get; set; }

    void Initialise(Action ready);

    void Load(AdFormat format);

    bool IsReady(AdFormat format);

    void Show(AdFormat format);

    void HideBanner();
}
