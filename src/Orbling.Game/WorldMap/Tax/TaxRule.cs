using System.Globalization;

namespace Orbling.Game;

/// <summary>The remote rule "Tax_Reward". Rates are in gold a second, and decimal so that a whole period comes out whole.</summary>
/// <param name="increasFactor">What each conquered land adds to <paramref name="startTax"/>.</param>
/// <param name="maxSecondTime">The length of a period.</param>
public sealed record TaxRule(decimal startTax, decimal increasFactor, decimal maxSecondTime, int bonusGem, int maxClaimedPerDay)
{
    public const int SecondsPerHour = 3600;

    /// <summary>Keeps a period's gold within an int whatever the rule says.</summary>
    private const decimal LargestField = 10_000, LargestYield = 1_000_000_000;

    public static readonly TaxRule Default = new(0.04m, 0.003m, 6 * SecondsPerHour, 3, 5);

    public decimal RateFor(int lands) => startTax + increasFactor * lands;

    /// <summary>Anything but five sensible numbers gives the default rule.</summary>
    public static TaxRule Parse(string text)
    {
        decimal[] fields = [.. text.Split(',').Take(5).Select(field => decimal.TryParse(field, CultureInfo.InvariantCulture, out var number) ? number : -1)];
        if (fields is not [var start, var perLand, > 0 and var hours, var gems, var claims] || fields.Any(field => field is < 0 or > LargestField)) return Default;
        var rule = new TaxRule(start, perLand, hours * SecondsPerHour, (int)gems, (int)claims);
        return rule.RateFor(Atlas.Lands.Count) * rule.maxSecondTime <= LargestYield ? rule : Default;
    }
}
