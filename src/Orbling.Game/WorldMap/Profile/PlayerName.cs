using System.Globalization;

namespace Orbling.Game;

public enum NameVerdict { TooShort, Invalid, Unchanged, Accepted }

/// <summary>What a player may be called: 3 to 15 letters, digits and blanks, of any script.</summary>
public static class PlayerName
{
    public const int Shortest = 3, Longest = 15;

    public static NameVerdict Judge(string typed, string current) =>
        typed.Length < Shortest ? NameVerdict.TooShort
        : typed.Length > Longest || typed.Trim() == "" || !IsWritten(typed) ? NameVerdict.Invalid
        : typed.Trim() == current.Trim() ? NameVerdict.Unchanged
        : NameVerdict.Accepted;

    /// <summary>
    /// Blanks, and letters or digits with the marks that go with them: Hindi writes its vowels and Arabic its vowelling as
    /// marks on a letter, so a name in either is made of more than bare letters.
    /// </summary>
    private static bool IsWritten(string typed)
    {
        var afterLetter = false;
        foreach (var character in typed)
        {
            var isMark = CharUnicodeInfo.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
            if (isMark && !afterLetter) return false;
            if (!isMark && character != ' ' && !char.IsLetterOrDigit(character)) return false;
            afterLetter = isMark ? afterLetter : char.IsLetterOrDigit(character);
        }

        return true;
    }
}
