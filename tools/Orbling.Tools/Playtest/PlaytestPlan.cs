namespace Orbling.Tools;

public enum PlayStyle
{
    /// <summary>Spreads the coins over army and base, and fields a mixed army.</summary>
    Sensible,

    /// <summary>Buys new kinds of unit, but no upgrade that a tutorial does not insist on.</summary>
    NeverUpgrades,

    /// <summary>Sends nothing but the first kind of unit, and spends everything on it and on the base.</summary>
    CheapestOnly,

    /// <summary>
    /// Starts from a profile with every unit and base stat at its top level, and plays the campaign on Medium and Hard.
    /// </summary>
    FullArmy,
}

/// <summary>Who plays, from where, and for how long.</summary>
public sealed record PlaytestPlan(int Seed = 1, string Country = "France", PlayStyle Style = PlayStyle.Sensible)
{
    /// <summary>Ends the run early, once this classic level is won.</summary>
    public int LastLevel { get; init; } = int.MaxValue;

    public int BattlesPerDay { get; init; } = 15;

    /// <summary>So many losses at one level count as being stopped by it.</summary>
    public int Patience { get; init; } = 10;
}
