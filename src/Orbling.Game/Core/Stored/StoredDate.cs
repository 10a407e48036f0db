using System.Globalization;

namespace Orbling.Game;

/// <summary>Dates in the save. They are written the same way in every region, and one that cannot be read counts as absent.</summary>
public static class StoredDate
{
    public static string Format(DateTime date) => date.ToString(CultureInfo.InvariantCulture);

    public static DateTime? Parse(string? text) => DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : null;

    public static DateTime? Read(string key) => Parse(Prefs.GetString(key));

    public static void Write(string key, DateTime date) => Prefs.SetString(key, Format(date));
}
