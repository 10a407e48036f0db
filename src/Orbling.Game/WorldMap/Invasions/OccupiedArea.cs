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
}
