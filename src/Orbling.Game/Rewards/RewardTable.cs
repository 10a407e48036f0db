namespace Orbling.Game;

/// <summary>Reads the tables that designers paste from a spreadsheet.</summary>
public static class RewardTable
{
    /// <summary>
    /// The fields of each line, split at commas or runs of tabs. Blank lines and lines that start with # are skipped.
    /// </summary>
    public static IEnumerable<string[]> Rows(string text) =>
        text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith('#'))
            .Select(line => string.Join(',', line.Split('\t', StringSplitOptions.RemoveEmptyEntries)).Split(','));

    public static int Number(string field) => int.Parse(field, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A kind is written by its name or by its number.</summary>
    public static TypeGiftDailyReward Kind(string field) => Enum.Parse<TypeGiftDailyReward>(field);
}
