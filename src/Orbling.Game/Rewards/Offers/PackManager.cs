namespace Orbling.Game;

/// <summary>Counts battles and decides which offer, if any, the hub shows next.</summary>
public sealed class PackManager : Singleton<PackManager>
{
    public int TimerStarterPack => 1440;
    public int TimerSpecialPack => 4320;
    public Widget openAdsOverlay { get; } = Kit.Dimmer().Hidden();

    /// <summary>What is left of a timed offer's window, as the hub and the shops show it.</summary>
    public string Countdown(IAP_Gift type, bool withLabel = false) => "";

    public void Trigger(IAP_Gift type, int additionInfo) { }
    public void ResetCountSurprise() { }
    public void GiftPanelWorldMap() { }
    public void ResetGift() { }
    public void UnlockPack(IAP_Gift type) { }
    public void TurnOffAdsOverlay() { }
    public void TurnOnAdsOverlay() { }
}
