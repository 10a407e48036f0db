namespace Orbling.Game;

/// <summary>One day of the calendar.</summary>
/// <param name="isX2">An ad may double it.</param>
public sealed record RewardSolar(TypeGiftDailyReward typeGiftDailyReward, int quantity, int idSprite = 0, bool isX2 = false)
{
    public SpinReward AsReward(int times = 1) => new(typeGiftDailyReward, quantity * times, iconID: idSprite);
}

/// <summary>A present on the month's bar, opened once that many days are claimed.</summary>
public sealed record DailyRewardProgess(int day, TypeGiftDailyReward type, int amount, int iconID = 0);

/// <summary>The calendar's gifts, which are the same in every month, and the icons of all rewards.</summary>
public sealed record DataDailyReward(RewardSolar[] detailGiftDailys, DailyRewardProgess[] stageRewards)
{
    public static DataDailyReward Current => Content.Load<DataDailyReward>("rewards/calendar");

    public static Picture GetSprite(TypeGiftDailyReward type, int iconID = 0) =>
        Content.Load<Dictionary<TypeGiftDailyReward, string[]>>("rewards/icons")[type][iconID];
}
