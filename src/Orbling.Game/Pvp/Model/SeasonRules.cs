using System.Globalization;

namespace Orbling.Game;

/// <summary>How long a season lasts and what it pays. The score server counts seasons in just this way, single precision included.</summary>
/// <param name="timePerSeason">In days.</param>
/// <param name="useRealTime">Testers' builds ask the time host too.</param>
public sealed record SeasonRules(string startDay, float timePerSeason, bool useRealTime, RewardTiers rewardPlayer, RewardTiers rewardCountry)
{
    public static SeasonRules Table => Content.Load<SeasonRules>("ranked/seasons");

    private DateTime Start => DateTime.ParseExact(startDay, "dd/MM/yyyy", CultureInfo.InvariantCulture);

    public int CaculateSeasonID(DateTime utcNow) => (int)MathF.Floor((float)(utcNow - Start).TotalDays / timePerSeason);

    public DateTime EndOf(int season) => Start.AddDays(timePerSeason * (season + 1));
}
