namespace Orbling.Game;

/// <summary>How a season ended for the player. Ranks count from 1; a country that was not listed has 0.</summary>
/// <param name="points">The player's points when the season ended.</param>
/// <param name="countryPoints">The country's total when the season ended.</param>
public sealed record SeasonResult(int season, int playerRank, int countryRank, int points = 0, long countryPoints = 0);

/// <summary>Results whose popup has not opened yet. They are saved, because the player may play on, or quit, before it does.</summary>
public static class OwedSeasons
{
    private const string Key = "OwedPVPSeasons";

    public static bool Any => Results.Length > 0;

    private static SeasonResult[] Results =>
        [.. (StoredJson.Read<SeasonResult?[]>(Key) ?? []).OfType<SeasonResult>().Where(result => !isClaimedRewardSeason(result.season))];

    public static bool isClaimedRewardSeason(int season) => Prefs.GetFlag(ClaimedKey(season));

    /// <summary>Paid, or sure to be.</summary>
    public static bool IsSettled(int season) => isClaimedRewardSeason(season) || Results.Any(result => result.season == season);

    public static void Add(SeasonResult result) => StoredJson.Write<SeasonResult[]>(Key, [.. Results, result]);

    /// <summary>Marks the oldest as claimed and hands it over to be paid.</summary>
    public static SeasonResult? Claim()
    {
        if (Results is not [var oldest, .. var rest]) return null;
        Prefs.SetFlag(ClaimedKey(oldest.season));
        StoredJson.Write(Key, rest);
        return oldest;
    }

    private static string ClaimedKey(int season) => $"ClaimedRewardAtSeasion{season}";
}
