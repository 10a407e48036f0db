namespace Orbling.Game;

public enum AdFormat { Banner, Interstitial, Rewarded, AppOpen, Native }

public enum AdSignal { Loaded, LoadFailed, Opened, Rewarded, Closed, ShowFailed }

public enum BannerPosition { TOP = 1, BOTTOM }

/// <summary>An ad that a screen lays out itself.</summary>
public sealed record NativeAd(string Headline, string Body, string CallToAction, Picture Icon, IReadOnlyList<Picture> Images);

/// <summary>What showing one ad earned.</summary>
public sealed record AdImpression(AdFormat Format, string Network, string Instance, double Revenue, string Currency = "USD");

/// <summary>What a network is told about the player. Consent is to ads that are chosen for them.</summary>
public readonly record struct AdPrivacy(bool HasConsent, bool DoNotSell = false, bool IsChildDirected = false);

/// <summary>A supplier of ads. Everything that it reports arrives on the main loop, in a later frame than the call.</summary>
public interface IAdNetwork
{
    event Action<AdFormat, AdSignal>? Signalled;
    event Action<NativeAd>? NativeLoaded;
    event Action<AdImpression>? Paid;

    AdPrivacy Privacy { get; set; }

    void Initialise(Action ready);

    void Load(AdFormat format);

    bool IsReady(AdFormat format);

    void Show(AdFormat format);

    void HideBanner();
}
