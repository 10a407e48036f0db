namespace Orbling.Game;

/// <summary>The forms that countdowns take.</summary>
public static class TimeLeft
{
    public static TimeSpan ToMidnight => Clock.Today.AddDays(1) - Clock.Now;

    /// <summary>"05:03:20". Whole days are left out, and time that has run out reads as none.</summary>
    public static string Digits(TimeSpan left) => left < TimeSpan.Zero ? "00:00:00" : $@"{left:hh\:mm\:ss}";

    /// <summary>The whole days while there are any, then the digits.</summary>
    public static string DaysOrDigits(TimeSpan left) =>
        left.Days >= 1 ? Localization.Text("/Shop/TimeCounting").Replace("XXX", $"{left.Days}") : Digits(left);
}
