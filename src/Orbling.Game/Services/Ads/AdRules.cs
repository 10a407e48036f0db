using System.Globalization;

namespace Orbling.Game;

/// <summary>When interstitial and app-open ads may show. The lists hold one value for each band of levels.</summary>
public sealed record AdRules
{
    private const int Bands = 4, HighestLevel = 100;

    /// <summary>Where each band starts; below the first there are no interstitials.</summary>
    public int[] Levels { get; init; } = [3, 15, 35, 60, 100];

    /// <summary>The games that bring an interstitial whatever the time.</summary>
    public int[] Plays { get; init; } = [3, 2, 2, 2, 2];

    /// <summary>The seconds between two interstitials.</summary>
    public int[] Seconds { get; init; } = [45, 45, 50, 55, 55];

    /// <summary>The longer peace that watching a rewarded ad earns.</summary>
    public int RewardSeconds { get; init; } = 15;

    /// <summary>Whether app-open ads are on, and the launch from which they are.</summary>
    public int[] OpenAd { get; init; } = [1, 2];

    /// <summary>The stored rules; a list that is unreadable or too short stays as it is here.</summary>
    public AdRules Reloaded() => new()
    {
        Levels = Read("AdSetting_level", Bands) ?? Levels,
        Plays = Read("AdSetting_play", Bands) ?? Plays,
        Seconds = Read("AdSetting_time_normal", Bands) ?? Seconds,
        RewardSeconds = Prefs.GetInt("AdSetting_time_reward", RewardSeconds),
        OpenAd = Read("Open_ADS", 2) ?? OpenAd,
    };

    public bool AllowsInterstitial(int level, int games, double secondsSinceLast, bool afterReward)
    {
        level = Math.Min(level, HighestLevel);
        if (level < Levels[0]) return false;
        var band = Enumerable.Range(0, Bands - 1).FirstOrDefault(b => Levels[b] <= level && level < Levels[b + 1], Bands - 1);
        return games >= Plays[band] || secondsSinceLast >= Seconds[band] + (afterReward ? RewardSeconds : 0);
    }

    public bool AllowsOpenAd(int launches) => OpenAd[0] != 0 && launches >= OpenAd[1];

    private static int[]? Read(string key, int least)
    {
        if (!Prefs.Has(key)) return null;
        var fields = Prefs.GetString(key).Split(',');
        var numbers = fields.Select(field => int.TryParse(field, CultureInfo.InvariantCulture, out var number) ? number : (int?)null).OfType<int>().ToArray();
        if (numbers.Length == fields.Length && numbers.Length >= least) return numbers;
        Log.Warning($"\"{key}\" needs {least} whole numbers; the rule stays as it was.");
        return null;
    }
}
