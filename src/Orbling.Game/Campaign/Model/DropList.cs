using System.Globalization;

namespace Orbling.Game;

/// <summary>Special drops as lands and saves write them: "1_2 5_1" is two of kind 1 and one of kind 5.</summary>
public static class DropList
{
    /// <summary>Leaves out what it cannot read.</summary>
    public static SpinReward[] Parse(string list) => [.. list.Split(' ').Select(ParseToken).OfType<SpinReward>()];

    /// <summary>Adds to the entry of the drop's kind, or else at the end.</summary>
    public static string Add(string list, SpinReward drop) => string.Join(' ',
        Parse(list).Append(drop).GroupBy(each => each.rewardType, (kind, all) => $"{(int)kind}_{all.Sum(each => each.amount)}"));

    private static SpinReward? ParseToken(string token) =>
        token.Split('_') is [var kindText, var amountText]
        && int.TryParse(kindText, CultureInfo.InvariantCulture, out var kind) && int.TryParse(amountText, CultureInfo.InvariantCulture, out var amount)
        && new SpinReward((TypeGiftDailyReward)kind, amount) is var drop && drop.IsSound() ? drop : null;
}
