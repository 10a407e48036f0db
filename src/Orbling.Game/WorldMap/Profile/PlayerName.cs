namespace Orbling.Game;

public enum NameVerdict { TooShort, Invalid, Unchanged, Accepted }

/// <summary>What a player may be called: 3 to 15 letters, digits and blanks, of any script.</summary>
public static class PlayerName
{
    public const int Shortest = 3, Longest = 15;

    public static NameVerdict Judge(string typed, string current) =>
        typed.Length < Shortest ? NameVerdict.TooShort
        : typed.Length > Longest || typed.Trim() == "" || !typed.All(character => character == ' ' || char.IsLetterOrDigit(character)) ? NameVerdict.Invalid
        : typed.Trim() == current.Trim() ? NameVerdict.Unchanged
        : NameVerdict.Accepted;
}
