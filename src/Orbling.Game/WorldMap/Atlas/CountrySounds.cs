using System.Globalization;

namespace Orbling.Game;

/// <summary>The sound set that each of the eleven unit kinds uses when it fights for a country.</summary>
public abstract class CountrySounds(int voice)
{
    private const int Kinds = 11;

    private readonly string set = voice.ToString(CultureInfo.InvariantCulture);

    /// <summary>The set of the unit whose id is <paramref name="type"/> − 1; none for kinds that no country has.</summary>
    public string? GetSound(int type) => type is >= 1 and <= Kinds ? set : null;
}
