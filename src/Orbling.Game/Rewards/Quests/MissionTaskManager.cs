namespace Orbling.Game;

/// <summary>The one place to which the game reports what the player did.</summary>
public sealed class MissionTaskManager : Singleton<MissionTaskManager>
{
    public event Action<int, TaskName>? onUpdate;

    /// <summary>The quest's sentence, with "xN" where its amount goes.</summary>
    public static string GetMissionString(TaskName name) => Localization.Text($"DailyQuest/QuestText{(int)name - 1}");

    public void UpdateTask(int value, TaskName name)
    {
        onUpdate?.Invoke(value, name);
        Prefs.Increase($"TotalTask{name}", value);
    }
}
