namespace Orbling.Game;

/// <summary>The names are part of stored keys.</summary>
public enum MinningItemType { PickAxe, Time, Boooster }

/// <summary>One choice when a job is set up. It is free unless it costs gems or an ad.</summary>
/// <param name="value">The share of time that a pickaxe saves, or the hours of a shift.</param>
/// <param name="adTracking">For a tool that an ad pays for: what analytics is told.</param>
public sealed record MiningTool(string art, double value = 0, int gemPrice = 0, string adTracking = "", bool hasTag = false)
{
    public bool isAds => adTracking != "";
    public bool isFree => !isAds && gemPrice == 0;
}

/// <summary>What tools do, and what they and skipping cost.</summary>
public sealed record MiningRules(int firstJobMinutes, MiningRules.SkipStep[] skipPrices, Dictionary<MinningItemType, MiningTool[]> tools)
{
    public sealed record SkipStep(int gems, int upToSeconds = int.MaxValue);

    public static MiningRules Table => Content.Load<MiningRules>("campaign/mining");

    public int SkipPrice(TimeSpan left) => skipPrices.First(step => left.TotalSeconds <= step.upToSeconds).gems;
}
