namespace Orbling.Game;

public enum OccupiedStat
{
    /// <summary>Waiting to be defended.</summary>
    Invading,

    /// <summary>Troops are on their way.</summary>
    Reclaiming,
}

/// <summary>One enemy attack on a land of the player's.</summary>
public sealed class OccupiedArea(int landID, int countryID)
{
    public int landID { get; } = landID;

    /// <summary>The attacker: the country that the land was taken from.</summary>
    public int countryID { get; } = countryID;

    public DateTime timeRegistered { get; } = Clock.Now;
    public OccupiedStat stats { get; set; }

    /// <summary>Reads stored attacks such as "12:5:0,9:31:1,", skipping any entry that makes no sense.</summary>
    public static IEnumerable<OccupiedArea> ParseAll(string stored)
    {
        foreach (var entry in stored.Split(','))
        {
            if (entry.Split(':') is [var land, var country, var state]
                && int.TryParse(land, out var landID) && int.TryParse(country, out var countryID) && int.TryParse(state, out var stats)
                && Atlas.Land(landID) is not null)
            {
                yield return new OccupiedArea(landID, countryID) { stats = stats == 0 ? OccupiedStat.Invading : OccupiedStat.Reclaiming };
            }
        }
    }
}
