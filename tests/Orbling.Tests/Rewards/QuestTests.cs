/*
 * Runs the daily quests from reported progress to claimed rewards, both through the screens and
 * through the managers. WithQuests stores a fixed set before the game starts, so the tests can
 * rely on its targets, rewards and positions. Report feeds progress in as play would, and Set
 * shows the result. The names Quest0 to Quest3 on screen follow the positions in that stored set,
 * not the order of the rows.
 */
using static Orbling.Game.TypeGiftDailyReward;

namespace Orbling.Tests.Rewards;

public sealed class QuestTests
{
    /// <summary>
    /// Looked up on each use, because a restart, a new day or a changed quest can put other objects
    /// in its place.
    /// </summary>
    private static CurrentDailyTask Set => DailyTaskManager.Instance.CURRENTDAILYTASK!;

    private static void Report(int value, TaskName name) => MissionTaskManager.Instance.UpdateTask(value, name);

    /// <summary>
    /// The big quest asks for 2 finished quests and pays 9 elixir. The date decides whether the set
    /// is kept or replaced when the game loads it.
    /// </summary>
    private static TestGame WithQuests(string date = "03/10/2026") => TestGame.AtHome(new GameSetup
    {
        Profile = () =>
            StoredJson.Write("CurrentDailyTask", new CurrentDailyTask(date, new(new(2, TaskName.FinishDailyTask), [new(9, Elixir)]),
        [
            new(new(20, TaskName.RecruitUnit), [new(3, Gem), new(2, Immune)], mainID: 1, subID: 1, piorityID: 1),
            new(new(500, TaskName.GetGolds), [new(1, TypeGiftDailyReward.Meteor)], mainID: 2, subID: 2),
            new(new(10, TaskName.Online), [new(1, Gem)], mainID: 3, subID: 3),
            new(new(2, TaskName.Spin), [new(1, Gem)], mainID: 4, subID: 4),
        ])),
    });

    [Fact]
    public void A_day_of_quests_pays_each_once_and_the_next_day_has_new_ones()
    {
        using var game = WithQuests();
        // 25 recruits stop at the target of 20. The one reported next must neither raise that nor
        // count the quest a second time for the big one.
        Report(25, TaskName.RecruitUnit);
        Report(1, TaskName.RecruitUnit);
        Assert.Equal((20, 1), (Set.tasks[0].task.progress, Set.bigTask.task.progress));
        // Finishes the quest for 500 gold. It comes before the snapshot, so these coins are not
        // taken for a reward.
        CoinManager.Instance.AddCoin(600);
        var holdings = new Holdings();

        game.TapIn("QuestCard", "Claim").TakeReward().Tap("Quests").TapIn("Quest1", "Claim").TakeReward().Tap("ClaimBig")
            .TakeReward();
        // Claims the first quest again past the screen, which must pay nothing; the restart then
        // shows that the claims were stored.
        DailyTaskManager.Instance.OnClaimdReward(0);
        game.Restart().Tap("Quests").Wait(0.5f);

        Assert.False(game.CanTap("Claim") || game.CanTap("ClaimBig"));
        holdings.AssertGained(new(Gem, 3), new(Immune, 2), new(TypeGiftDailyReward.Meteor, 1), new(Elixir, 9));
        game.Restart(TimeSpan.FromDays(1));
        Assert.DoesNotContain(Set.tasks, quest => quest.isClaimed);
    }

    [Fact]
    public void The_list_puts_what_can_be_claimed_first_and_what_was_claimed_last()
    {
        using var game = WithQuests();
        Report(20, TaskName.RecruitUnit);
        Report(500, TaskName.GetGolds);
        Report(2, TaskName.Spin);
        // Leaves every state in the list: 0 and 3 finished, 2 unfinished, 1 claimed. The expected
        // order is therefore 0, 3, 2, 1.
        DailyTaskManager.Instance.OnClaimdReward(1);
        game.Tap("Quests").Wait(0.5f);

        var rows = DailyMissionPanel.Instance.FindAll<TaskInfoUI>().Select(row => row.Name);
        Assert.Equal(["Quest0", "Quest3", "Quest2", "Quest1"], rows);
    }

    [Fact]
    public void Minutes_of_play_are_counted_at_a_press_and_kept_even_in_a_set_from_the_future()
    {
        using var game = WithQuests(date: "03/12/2026");
        // 90 and 35 seconds make 125, which is two whole minutes. Neither wait alone is that long,
        // so time must add up across the presses, and the restart must keep it.
        game.Wait(90).Tap("HideQuest").Wait(35).Tap("ShowQuest").Restart();
        Assert.Equal(2, Set.tasks[2].task.progress);
    }

    [Fact]
    public void A_quest_is_changed_for_an_ad_and_go_leads_to_where_it_is_done()
    {
        using var game = WithQuests();
        // Progress of 5 makes it visible that the quest put in its place starts from 0.
        Report(5, TaskName.RecruitUnit);
        game.Tap("Quests").TapIn("Quest0", "Change").WatchAd();
        Assert.True(Set.tasks[0] is { subID: not 1, task.progress: 0 });
        Assert.True(game.Shows(TaskInfoUI.Describe(Set.tasks[0].task)));

        game.TapIn("Quest3", "Go").WaitFor<NewSpinPanel>().Tap("Back").Tap("Quests");
    }

    [Fact]
    public void The_big_quest_on_the_hub_can_be_claimed_but_neither_changed_nor_gone_to()
    {
        using var game = WithQuests();
        Report(20, TaskName.RecruitUnit);
        // With the first quest claimed and no other finished, the card turns to the big quest.
        game.TapIn("QuestCard", "Claim").TakeReward().Wait(0.5f);
        Assert.True(game.Shows(TaskInfoUI.Describe(Set.bigTask.task)));
        Assert.False(game.CanTap("Change") || game.CanTap("Go"));

        // Finishing the spin quest, without claiming it, brings the big quest to its target of 2.
        Report(2, TaskName.Spin);
        game.TapIn("QuestCard", "Claim").TakeReward();
        Assert.True(Set.bigTask.isClaimed);
        Assert.Empty(game.Live<TaskInfoUI>());
    }

    [Fact]
    public void Quests_open_at_level_5_with_four_families_and_nothing_that_is_locked()
    {
        using var game = TestGame.AtHome(new HomeProfile { Level = 4, PlayerLevel = 1 });
        game.Tap("Quests").WaitFor<UpgradeLockPanel>();
        Assert.False(DailyTaskManager.Instance.IsOpenTask());

        Prefs.SetInt("TotalUnlockedLevel_Classic", 5);
        HashSet<TaskName> drawn = [];
        // Quests are drawn at random, so sixty sets are collected to let each open family turn up.
        for (var day = 0; day < 60; day++)
        {
            DailyTaskManager.Instance.CreatNewDailyTask();
            // Four different families, each at 0. The recruit reported at the end of the round
            // would show here if progress leaked into the next set.
            Assert.Equal(4, Set.tasks.DistinctBy(quest => quest.mainID).Count(quest => quest.task.progress == 0));
            drawn.UnionWith(Set.tasks.Select(quest => quest.task.name));
            Report(1, TaskName.RecruitUnit);
        }

        TaskName[] open =
        [
            TaskName.RecruitUnit, TaskName.RecruitNormalBall, TaskName.EliminateEnemies, TaskName.EliminateBosses,
            TaskName.InvadeTerritory, TaskName.GetGolds, TaskName.Online,
        ];
        // The comparison minds order, so the list above is written in the order of the enum.
        Assert.Equal(open, drawn.Order());
    }
}
