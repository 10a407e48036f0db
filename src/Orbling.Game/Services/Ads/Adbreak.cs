/*
 * Puts up a short notice and asks for the interstitial 0.9 seconds later; if none is ready when
 * Setup is called, no notice appears.
 */
namespace Orbling.Game;

/// <summary>Gives a moment's warning of an interstitial.</summary>
public sealed class Adbreak : Panel<Adbreak>
{
    protected override PanelDepth Depth => PanelDepth.Notice;

    public void Setup()
    {
        if (!MediationManager.Instance.IsInterstitialReady()) return;
        IsActive = true;
        AfterReal(0.9f, ShowAds);
    }

    protected override Widget Build() =>
        Kit.Popup(title: null, onClose: null,
            Row(gap: 24,
                Kit.Showcase(Kit.Figure(animation: "idle2")).Sized(150),
                Column(gap: 8, Kit.Icon("icons/ad", 64), Kit.Heading("/Ads/Break").Sized(280, 44))));

    private void ShowAds()
    {
        MediationManager.Instance.ShowInterstitial();
        // If isAD is not set right after the request, the notice takes itself down.
        if (!MediationManager.Instance.isAD) Deactive();
    }
}
