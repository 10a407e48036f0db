namespace Orbling.Engine;

/// <summary>The device's calendar clock, as the host provides it.</summary>
public static class Clock
{
    /// <summary>The local date and time.</summary>
    public static DateTime Now => Platform.Current.Clock.GetLocalNow().DateTime;

    public static DateTime UtcNow => Platform.Current.Clock.GetUtcNow().UtcDateTime;

    public static DateTime Today => Now.Date;

    /// <summary>A steady clock for measuring spans. Setting the calendar does not move it, and it runs on while no frames do.</summary>
    public static TimeSpan Steady => Platform.Current.Clock.GetElapsedTime(0);
}
