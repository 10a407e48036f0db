/*
 * Counts the player's stock of each reward kind when constructed, and later compares the stock at
 * that moment with the snapshot. Construct it after the setup and just before the action under
 * test, since whatever was granted earlier is part of the baseline.
 */
using static Orbling.Game.TypeGiftDailyReward;

namespace Orbling.Tests.Rewards;

/// <summary>How much of every kind of reward the player has, for comparing before and after.</summary>
internal sealed class Holdings
{
    /// <summary>
    /// A shield is stored as an end time. Measuring both counts from this one instant keeps hours
    /// from draining away while the test's clock runs.
    /// </summary>
    private readonly DateTime taken = Clock.Now;
    private readonly Dictionary<TypeGiftDailyReward, int> before;

    public Holdings() => before = Enum.GetValues<TypeGiftDailyReward>().ToDictionary(kind => kind, Count);

    public int Gained(TypeGiftDailyReward kind) => Count(kind) - before[kind];

    /// <summary>Exactly these rewards have been granted since, and nothing else.</summary>
    public void AssertGained(params IEnumerable<SpinReward> rewards) => Assert.Equal(
        before.Keys.Select(kind => (kind, rewards.Where(reward => reward.rewardType == kind).Sum(reward => reward.amount))),
        before.Keys.Select(kind => (kind, Gained(kind))));

    /// <summary>
    /// A missing shield counts as 0 hours, and a kind without an arm of its own reads booster 3.
    /// </summary>
    private int Count(TypeGiftDailyReward kind) => kind switch
    {
        Gold => PrefInfo.GetCoin(),
        Gem => PrefInfo.GetGem(),
        Elixir => Prefs.GetInt("Elixir"),
        AutoShield => (int)Math.Round((PrefInfo.GetShieldTime() - taken)?.TotalHours ?? 0),
        StandardSpinTicket => Prefs.GetInt("Storage_Normal"),
        PremiumSpinTicket => Prefs.GetInt("Storage_Vip"),
        TypeGiftDailyReward.Tornado => PrefInfo.NumBooster(0),
        TypeGiftDailyReward.Meteor => PrefInfo.NumBooster(1),
        SpeedUp => PrefInfo.NumBooster(2),
        _ => PrefInfo.NumBooster(3),
    };
}
