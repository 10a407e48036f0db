using System.Globalization;

namespace Orbling.Game;

public enum TimeFetchResult { None, Pending, Success, Failed }

/// <summary>The clock of the seasons. It asks a time host once and counts on from there, so setting the device's clock gains nothing.</summary>
public sealed class TimeManager(Behaviour owner)
{
    /// <summary>In a daytime reply the date follows a line break, a five-digit day number and a blank.</summary>
    private const int DateOffset = 7;

    private const string DateFormat = "yy-MM-dd HH:mm:ss";

    private DateTime utcStartTime = Clock.UtcNow;
    private TimeSpan delayTimeFromInitialize = Clock.Steady;

    public TimeFetchResult STATUS { get; private set; }

    public DateTime UtcNow => utcStartTime + (Clock.Steady - delayTimeFromInitialize);

    public static DateTime? ParseDaytime(string reply) =>
        reply.Length >= DateOffset + DateFormat.Length
        && DateTime.TryParseExact(reply.AsSpan(DateOffset, DateFormat.Length), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time
            : null;

    /// <param name="usingRealTime">Asks the time host, which takes a while, rather than the device.</param>
    public void InitializeTime(bool usingRealTime)
    {
        if (usingRealTime) GetUtcTimeAsync();
        else Fix(Clock.UtcNow);
    }

    private void GetUtcTimeAsync()
    {
        STATUS = TimeFetchResult.Pending;
        var settings = Launch.Current.Settings;
        Net.ReadTcp(owner, settings.TimeHost ?? "", settings.TimePort, reply =>
        {
            if (ParseDaytime(reply.Text) is { } time) Fix(time);
            else Fail(reply.Error ?? "The reply holds no date.");
        });
    }

    private void Fix(DateTime now) => (utcStartTime, delayTimeFromInitialize, STATUS) = (now, Clock.Steady, TimeFetchResult.Success);

    private void Fail(string error)
    {
        Log.Warning($"Error get time: {error}");
        STATUS = TimeFetchResult.Failed;
    }
}
