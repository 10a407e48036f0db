using System.Globalization;

namespace Orbling.Game;

/// <summary>Dates in the save. They are written the same way in every region, and one that cannot be read counts as absent.</summary>
public static class StoredDate
{
    public static string Format(DateTime date) => date.ToString(CultureInfo.InvariantCulture);

    /// <summary>A date at either end of the calendar is refused too, since reckoning with it would overflow.</summary>
    public static DateTime? Parse(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) && date.Year is > 1000 and < 9000 ? date : null;

    public static DateTime? Read(string key) => Parse(Prefs.GetString(key));

    public static void Write(string key, DateTime date) => Prefs.SetString(key, Format(date));
}
