namespace Orbling.Game;

public static class RewardedAd
{
    /// <summary>Pays once the ad has been watched, and then tells analytics which button it was for.</summary>
    public static void Watch(Action reward, string eventName = "") => MasterControl.Instance.GrantAfterAd(() =>
    {
        reward();
        var wasWatched = MasterControl.Instance.adsState != AdsState.UnlockAll;
        if (wasWatched && eventName != "") AnalyticsManager.Instance.LogEvent(eventName);
    });
}
