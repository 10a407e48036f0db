namespace Orbling.Game;

/// <summary>What a player does that analytics wants counted. The names are in saves.</summary>
public enum TrackingUser { User_Transient, User_Reward_Troops, User_Reward_AutoShield, User_IAP, User_Reward_Gold }

public static class TrackingUserSupporter
{
    public static int Get(TrackingUser kind) => Prefs.GetInt($"{kind}");

    public static void Trigger(TrackingUser kind) => Prefs.Increase($"{kind}");

    /// <summary>Counts, and tells analytics the one time that the count equals <paramref name="value"/>.</summary>
    public static void TriggerAndLog(TrackingUser kind, int value)
    {
        Trigger(kind);
        if (Get(kind) == value) AnalyticsManager.Instance.LogEvent($"{kind}");
    }
}
