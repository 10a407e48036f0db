namespace Orbling.Game;

/// <summary>What the hub's campaign button has to say.</summary>
public static class CampaignBtn
{
    /// <summary>A mining slot is free, or a skipped job waits.</summary>
    public static bool HasNoti() => CampaignManager.lands[0].IsUnlock && CampaignManager.lands.Any(land => land.HasNoti());
}
