using System.Text.Json.Serialization;

namespace Orbling.Game;

/// <summary>One entry of a wheel's layout: how many slots come from a group, and the weight with which each is won.</summary>
public readonly record struct WheelData(float percent, int rewardIndex, int amount);

/// <summary>What one wheel is built from.</summary>
public sealed record WheelTables(string table, WheelData[] layout, SpinRewardMilstone milestones)
{
    private SpinRewardData[]? groups;

    /// <summary>The groups of the wheel's table, read the first time that a wheel is built.</summary>
    [JsonIgnore]
    public SpinRewardData[] Groups => groups ??= SpinRewardData.CreatRewardsArrayFromData(Content.ReadText(table));
}

/// <summary>The designers' numbers for both wheels.</summary>
/// <param name="firstSpinID">The group that the very first spin of a game lands on.</param>
/// <param name="spinCurve">How a step slows from the shortest time to the longest over a run.</param>
/// <param name="grantRewardNotRequiredUnlocked">The day's free ticket comes even before the wheel has been introduced.</param>
public sealed record SpinTables(
    int multiTimeSpin, int firstSpinID, int minSpin, int maxSpin, float minChangeTime, float maxChangeTime, string spinCurve,
    Dictionary<TicketType, WheelTables> wheels, bool freeFirstSpin = false, bool grantRewardNotRequiredUnlocked = false)
{
    public static SpinTables Current => Content.Load<SpinTables>("rewards/spin");
}
