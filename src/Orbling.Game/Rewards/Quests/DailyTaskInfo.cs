namespace Orbling.Game;

public enum UpdateTaskResult { UnDone, IsFinish, Pending }

/// <summary>A quest's counter.</summary>
public readonly record struct DailyTask(int amount, TaskName name, int progress = 0);

/// <summary>A quest. Those of the pools are shared, so a day's set holds copies.</summary>
/// <param name="mainID">Its family: a day's quests are drawn from four different ones.</param>
/// <param name="subID">Its variant: a change never draws the same again.</param>
/// <param name="piorityID">0 for a quest that the hub never suggests.</param>
public sealed record DailyTaskInfo(DailyTask task, CurrencyPack[] rewards, int mainID = 0, int subID = 0, int piorityID = 0)
{
    public DailyTask task { get; set; } = task;
    public bool isClaimed { get; set; }

    public bool CanClaim() => !isClaimed && task.progress >= task.amount;

    /// <summary>Whether a quest read from a save can be shown and paid.</summary>
    public bool IsSound() =>
        task is { amount: > 0, name: > TaskName.None and <= TaskName.FinishDailyTask }
        && rewards.Length > 0 && rewards.All(reward => reward.AsReward().IsSound());

    /// <summary>Counts a report, if it is of this quest's kind.</summary>
    public UpdateTaskResult UpdateTask(int value, TaskName name)
    {
        if (name != task.name) return UpdateTaskResult.UnDone;
        var wasFinished = task.progress >= task.amount;
        task = task with { progress = (int)Math.Clamp((long)task.progress + value, 0, task.amount) };
        if (wasFinished) return UpdateTaskResult.Pending;
        return task.progress == task.amount ? UpdateTaskResult.IsFinish : UpdateTaskResult.UnDone;
    }
}

/// <summary>One day's quests.</summary>
public sealed record CurrentDailyTask(string date, DailyTaskInfo bigTask, DailyTaskInfo[] tasks)
{
    public const int SmallTasks = 4, BigTaskID = 5;

    /// <summary>The quest of an id: 0 to 3 for the small ones, 5 for the big one.</summary>
    public DailyTaskInfo? this[int id] => id == BigTaskID ? bigTask : tasks.ElementAtOrDefault(id);

    public bool IsSound() => tasks.Length == SmallTasks && tasks.Append(bigTask).All(quest => quest?.IsSound() == true);
}
