using System.Globalization;

namespace Orbling.Game;

/// <summary>The stored form of a line-up: ten unit ids joined by commas, with -1 for an empty slot.</summary>
public static class LineUp
{
    public const int MostLineUps = 10, Slots = 10, RowLength = 5, NoUnit = -1;

    public const string Empty = "-1,-1,-1,-1,-1,-1,-1,-1,-1,-1";
    public const string OnlyFirstUnit = "0,-1,-1,-1,-1,-1,-1,-1,-1,-1";
    public const string FirstSix = "0,1,2,3,4,5,-1,-1,-1,-1";
    public const string FirstTen = "0,1,2,3,4,5,6,7,8,9";

    /// <summary>Always ten ids. A field that is missing or names no unit of the player's is an empty slot.</summary>
    public static int[] Parse(string text)
    {
        var fields = text.Split(',');
        return [.. Enumerable.Range(0, Slots).Select(slot =>
            int.TryParse(fields.ElementAtOrDefault(slot), CultureInfo.InvariantCulture, out var id) && id is >= 0 and < UnitStats.OwnableKinds ? id : NoUnit)];
    }

    public static string Format(IEnumerable<int> ids) => string.Join(',', ids.Select(id => id.ToString(CultureInfo.InvariantCulture)));

    public static int[] Stored(int index) => Parse(PrefInfo.GetSlotLineup(index));

    /// <summary>The letter that a line-up goes by.</summary>
    public static string NameOf(int index) => $"{(char)('A' + Math.Clamp(index, 0, 25))}";
}
