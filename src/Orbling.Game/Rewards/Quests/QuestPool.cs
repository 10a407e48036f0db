namespace Orbling.Game;

/// <summary>The quests that a day's set is drawn from.</summary>
public static class QuestPool
{
    /// <summary>The words by which the table names a kind; the first entry whose words all occur wins.</summary>
    private static readonly (string Words, TaskName Kind)[] KeyWords =
    [
        .. "unit normal archer shield sword pistol rider lance warrior gun robo super".Split(' ')
            .Select((unit, index) => ($"recruit {unit}", TaskName.RecruitUnit + index)),
        ("eliminate enemies", TaskName.EliminateEnemies), ("eliminate", TaskName.EliminateBosses),
        ("invade", TaskName.InvadeTerritory), ("get gold", TaskName.GetGolds), ("play minute", TaskName.Online),
        ("spin", TaskName.Spin),
        ("upgrade unit", TaskName.UpgradeUnit), ("upgrade", TaskName.UpgradeBase),
        ("use booster", TaskName.UseBooster), ("use tornado", TaskName.UseTornado),
        ("use meteor", TaskName.UseMeteor), ("use speedup", TaskName.UseSpeedUp),
        ("defend", TaskName.DefendTerritory), ("troops", TaskName.DefendSendTroops),
    ];

    /// <summary>Fresh copies of the small quests.</summary>
    public static List<DailyTaskInfo> tasks => CreatTasksFromData(Content.ReadText("rewards/quests.tsv"));

    public static DailyTaskInfo[] bigTasks => Content.Read<DailyTaskInfo[]>("rewards/big-quests");

    /// <summary>
    /// Reads lines of: family, variant, kind in words, priority, amount, and one or two rewards as kind and amount.
    /// </summary>
    public static List<DailyTaskInfo> CreatTasksFromData(string text) =>
    [
        .. RewardTable.Rows(text).Select(row => new DailyTaskInfo(
            new DailyTask(RewardTable.Number(row[4]), GetTaskID(row[2])),
            [.. row[5..].Chunk(2).Where(pair => pair is [not ("" or "-1"), not ""])
                .Select(pair => new CurrencyPack(RewardTable.Number(pair[1]), RewardTable.Kind(pair[0])))],
            RewardTable.Number(row[0]), RewardTable.Number(row[1]), RewardTable.Number(row[3]))),
    ];

    public static TaskName GetTaskID(string text) =>
        KeyWords.FirstOrDefault(entry =>
            entry.Words.Split(' ').All(word => text.Contains(word, StringComparison.OrdinalIgnoreCase))).Kind;

    /// <summary>The small quests that the player could do with what is unlocked today.</summary>
    public static List<DailyTaskInfo> RemoveTaskFromLockedFearture() => tasks.FindAll(quest => IsWithinReach(quest.task.name));

    private static bool IsWithinReach(TaskName kind) => kind switch
    {
        >= TaskName.RecruitNormalBall and <= TaskName.RecruitSuperBall =>
            PrefInfo.GetUnitLevel(kind - TaskName.RecruitNormalBall) > 0,
        TaskName.Spin => SpinController.Instance.IsOpenSpin,
        TaskName.UpgradeUnit or TaskName.UpgradeBase => UpgradeManager.Instance.Unlocked,
        TaskName.UseBooster or TaskName.UseTornado => PrefInfo.UnlockedBooster(0),
        TaskName.UseMeteor => PrefInfo.UnlockedBooster(1),
        TaskName.UseSpeedUp => PrefInfo.UnlockedBooster(2),
        TaskName.DefendTerritory or TaskName.DefendSendTroops => AutoInvadingSystem.Instance.Unlocked,
        _ => true,
    };
}
