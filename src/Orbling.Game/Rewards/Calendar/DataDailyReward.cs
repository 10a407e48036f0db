namespace Orbling.Game;

/// <summary>One day of the calendar.</summary>
/// <param name="isX2">An ad may double it.</param>
public sealed record RewardSolar(TypeGiftDailyReward typeGiftDailyReward, int quantity, int idSprite = 0, bool isX2 = false)
{
    public SpinReward AsReward(int times = 1) => new(typeGiftDailyReward, quantity * times, iconID: idSprite);
}

/// <summary>A present on the month's bar, opened once that many days are claimed.</summary>
public sealed record DailyRewardProgess(int day, TypeGiftDailyReward type, int amount, int iconID, string wrapping)
{
    public RewardSolar AsGift() => new(type, amount, iconID);
}

/// <summary>The calendar's gifts, which are the same in every month, and the icons of all rewards.</summary>
public static class DataDailyReward
{
    /// <summary>One for each of 31 days, from lines of: day, amount, note, kind, icon, 1 if it can be doubled.</summary>
    public static RewardSolar[] detailGiftDailys { get; } =
    [
        .. RewardTable.Rows(Content.ReadText("rewards/calendar.csv")).Select(row =>
            new RewardSolar(RewardTable.Kind(row[3]), RewardTable.Number(row[1]), RewardTable.Number(row[4]), row[5] == "1")),
    ];

    public static DailyRewardProgess[] stageRewards => Content.Load<DailyRewardProgess[]>("rewards/month-bar");

    private static Dictionary<TypeGiftDailyReward, string[]> spriteGiftByTypeRewards =>
        Content.Load<Dictionary<TypeGiftDailyReward, string[]>>("rewards/icons");

    public static Picture GetSprite(TypeGiftDailyReward type, int iconID = 0) => spriteGiftByTypeRewards[type][iconID];

    public static bool HasSprite(TypeGiftDailyReward type, int iconID) =>
        spriteGiftByTypeRewards.GetValueOrDefault(type)?.ElementAtOrDefault(iconID) is not null;
}
