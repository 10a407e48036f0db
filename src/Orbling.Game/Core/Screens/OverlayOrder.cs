namespace Orbling.Game;

/// <summary>What lies over what on <see cref="SortingLayer.Overlay"/>. Notices are at 0.</summary>
public static class OverlayOrder
{
    public const int FlyingRewards = 2000, LoadingCover = 3000, Consent = 4000, Ads = 5000, Fader = 6000;
}
