namespace Orbling.Engine;

/// <summary>The device's calendar clock, as the host provides it.</summary>
public static class Clock
{
    /// <summary>The local date and time.</summary>
    public static DateTime Now => Platform.Current.Clock.GetLocalNow().DateTime;

    public static DateTime UtcNow => Platform.Current.Clock.GetUtcNow().UtcDateTime;

    public static DateTime Today => Now.Date;
}
