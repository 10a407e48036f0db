/*
 * Checks the shipped reward tables themselves, without starting a game: wheels, milestones,
 * calendar and quest pool. A wrong entry in the data fails here.
 */
namespace Orbling.Tests.Rewards;

public sealed class RewardContentTests
{
    [Theory]
    [InlineData(TicketType.Normal)]
    [InlineData(TicketType.Vip)]
    public void A_wheel_can_always_be_built_and_its_bonus_joins_only_its_own_kind(TicketType type)
    {
        var tables = SpinTables.Current.wheels[type];
        // Each group has exactly one layout entry, at the same position as the group.
        Assert.Equal(Enumerable.Range(0, tables.Groups.Length), tables.layout.Select(entry => entry.rewardIndex));
        for (var seed = 0; seed < 50; seed++)
        {
            var wheel = SlotData.Build(tables, new Random(seed));
            Assert.True(wheel.Fits(tables.layout) && wheel.data.Count == WheelView.SlotCount);
            // A built slot carries showMax -1, so the table's reward is compared in that form. It
            // may fill at most showMax slots.
            Assert.All(tables.Groups.SelectMany(group => group.data, (_, box) => box.reward), reward =>
                Assert.InRange(wheel.data.Count(slot => slot.reward == reward with { showMax = -1 }), 0, reward.showMax));
        }

        var milestones = tables.milestones;
        // Stages count from 1 here: with a bonus after every 2, indexes 1, 3, 5 and so on get it.
        // The bonus adds to an amount, so the kinds must match.
        var joined = milestones.rewardMilestone.Where((_, stage) => (stage + 1) % milestones.bonusAfterStage == 0)
            .Concat(milestones.hasSpecialMileSone ? milestones.randomEndlessReward : []);
        Assert.All(joined, reward => Assert.Equal(milestones.bonusRewardStage.rewardType, reward.rewardType));
        Assert.All(milestones.rewardMilestone.Concat(milestones.randomEndlessReward), reward => Assert.True(reward.IsSound()));
    }

    [Fact]
    public void The_calendar_and_the_quests_are_complete()
    {
        Assert.Equal(31, DataDailyReward.detailGiftDailys.Count(gift => gift.AsReward().IsSound()));
        // No stage lies past day 28, so even the shortest month reaches them all.
        Assert.All(DataDailyReward.stageRewards, stage => Assert.True(stage.day <= 28 && stage.AsGift().AsReward().IsSound()));
        Assert.All(QuestPool.tasks.Concat(QuestPool.bigTasks), quest => Assert.True(quest.IsSound()));
        // The first and last enum values are left out; each of the others needs at least one
        // quest.
        Assert.Equal(Enum.GetValues<TaskName>()[1..^1], QuestPool.tasks.Select(quest => quest.task.name).Distinct().Order());
    }
}
