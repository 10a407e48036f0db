namespace Orbling.Game;

/// <summary>The way of every button that costs an ad.</summary>
public static class RewardedAd
{
    /// <summary>Pays once the ad has been watched, and then logs the event. A build that unlocks everything just pays.</summary>
    public static void Watch(Action reward, string eventName = "")
    {
        if (MasterControl.Instance.adsState == AdsState.UnlockAll)
        {
            reward();
            return;
        }

        MasterControl.Instance.ShowRewardedAd(earned =>
        {
            if (!earned) return;
            reward();
            if (eventName != "") AnalyticsManager.LogEvent(eventName);
        });
    }
}
