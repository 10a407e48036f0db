namespace Orbling.Game;

/// <summary>The shield that keeps new attacks away. Only its start is stored, and rewards lengthen it by moving that.</summary>
public static class TerritoryShield
{
    /// <summary>In minutes.</summary>
    public static int protectTime => Prefs.GetInt("Auto_Shield", 120);

    public static TimeSpan Remaining => PrefInfo.GetShieldTime() is { } start ? TimeSpan.FromMinutes(protectTime) - (Clock.Now - start) : TimeSpan.Zero;

    public static bool IsOn => Remaining > TimeSpan.Zero;

    /// <summary>Starts a shield that an ad has paid for; one that is running is never cut short.</summary>
    public static void Raise()
    {
        if (!IsOn) PrefInfo.RegisterShield(Clock.Now);
        TrackingUserSupporter.TriggerAndLog(TrackingUser.User_Reward_AutoShield, 2);
        AnalyticsManager.Instance.LogEvent("Ads_Rewarded_AutoShield");
    }

    /// <summary>More hours are a later start. A shield that has run out counts as none, or it would swallow them.</summary>
    public static void Extend(int hours) => PrefInfo.RegisterShield((IsOn ? PrefInfo.GetShieldTime() : Clock.Now)?.AddHours(hours));

    /// <summary>The text of an id with the shield's length in whole hours in place of the number that it is written with.</summary>
    public static string Describe(string id, string placeholder) => Localization.Text(id).Replace(placeholder, $"{protectTime / 60}");

    public static string Countdown(TimeSpan left) =>
        left.Days > 0 ? Localization.Text("/Home/ShieldDays", $"{left.Days:00}", $"{left.Hours:00}") : TimeLeft.Digits(left);
}
