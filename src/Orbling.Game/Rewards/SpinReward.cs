namespace Orbling.Game;

/// <summary>A reward of any feature.</summary>
/// <param name="showMax">How often it may be drawn for one wheel; -1 anywhere else.</param>
/// <param name="iconID">Its entry among the icons of its kind: the higher, the bigger the heap.</param>
public sealed record SpinReward(TypeGiftDailyReward rewardType, int amount, int showMax = -1, int iconID = 0)
{
    /// <summary>Whether a reward read from a save can be shown and granted.</summary>
    public bool IsSound() => amount > 0 && DataDailyReward.HasSprite(rewardType, iconID);
}

/// <summary>A reward as quests store it.</summary>
public readonly record struct CurrencyPack(int amount, TypeGiftDailyReward rewardType, int iconID = 0)
{
    public SpinReward AsReward() => new(rewardType, amount, iconID: iconID);
}
