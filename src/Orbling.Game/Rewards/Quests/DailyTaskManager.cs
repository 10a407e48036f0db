namespace Orbling.Game;

/// <summary>Keeps the day's quests: draws them, counts the reports, pays and changes them.</summary>
public sealed class DailyTaskManager : Singleton<DailyTaskManager>
{
    private const string SetKey = "CurrentDailyTask", PopUpKey = "CurrentPopUpTaskID";

    /// <summary>The game time from which the next minute of play is counted.</summary>
    private double timeStart;

    /// <summary>A quest made progress, was claimed or was changed.</summary>
    public event Action? onChangeValue;

    public static bool Unlocked => GetLevelUnlocked() < PrefInfo.GetTotalUnlockedLevel(GameMode.Classic);

    /// <summary>None while quests are locked.</summary>
    public CurrentDailyTask? CURRENTDAILYTASK { get; private set; }

    /// <summary>The quest that the hub suggests; -1 for none.</summary>
    public int CurrentPopUpTaskID
    {
        get => Prefs.GetInt(PopUpKey, -1);
        private set => Prefs.SetInt(PopUpKey, value);
    }

    public static int GetLevelUnlocked() => UnlockLevel.Read("Quest_system", "4,0");

    public bool IsOpenTask() => CURRENTDAILYTASK is not null;

    public bool HasUnclaimtask() =>
        CURRENTDAILYTASK is { } set && (set.bigTask.CanClaim() || set.tasks.Any(quest => quest.CanClaim()));

    /// <summary>Forgets the set, so that nothing stores it again after the save has been cleared.</summary>
    public void SetLock() => CURRENTDAILYTASK = null;

    public void CreatNewDailyTask()
    {
        if (!Unlocked) return;
        timeStart = Time.Now;
        var candidates = QuestPool.RemoveTaskFromLockedFearture();
        var tasks = new DailyTaskInfo[CurrentDailyTask.SmallTasks];
        for (var i = 0; i < tasks.Length; i++)
        {
            var picked = tasks[i] = Rng.Pick(candidates);
            candidates.RemoveAll(quest => quest.mainID == picked.mainID);
        }

        CURRENTDAILYTASK = new CurrentDailyTask(StoredDate.Format(Clock.Today), Rng.Pick(QuestPool.bigTasks), tasks);
        Changed();
    }

    public void OnClaimdReward(int id)
    {
        if (CURRENTDAILYTASK?[id] is not { isClaimed: false } quest) return;
        quest.isClaimed = true;
        SpinRewardPanel.Instance.SetUp(quest.rewards);
        Changed();
        AnalyticsManager.Instance.LogEvent(id == CurrentDailyTask.BigTaskID ? "Quest_Daily_Big_Done" : "Quest_Daily_Small_Done");
    }

    /// <summary>Swaps a small quest for one unlike it and unlike the other three.</summary>
    public void OnRefreshDailyTask(int id)
    {
        if (CURRENTDAILYTASK is not { tasks: var tasks } || tasks.ElementAtOrDefault(id) is not { } old) return;
        var candidates = QuestPool.RemoveTaskFromLockedFearture().FindAll(quest =>
            quest.subID != old.subID
            && !tasks.Any(held => held.task.name == quest.task.name && held.task.amount == quest.task.amount));
        if (candidates.Count == 0) return;
        tasks[id] = Rng.Pick(candidates);
        if (tasks[id].task.name == TaskName.Online) timeStart = Time.Now;
        if (id == CurrentPopUpTaskID) CurrentPopUpTaskID = -1;
        Changed();
    }

    /// <summary>Takes the player to where a quest is done. Invasions come by themselves, so defence leads nowhere.</summary>
    public void OnGoToTask(int id)
    {
        if (DailyMissionPanel.Instance.IsOpen) DailyMissionPanel.Instance.Close();
        var hub = ChoosingComponentUI.Instance;
        switch (CURRENTDAILYTASK?.tasks.ElementAtOrDefault(id)?.task.name)
        {
            case null or TaskName.DefendTerritory or TaskName.DefendSendTroops: break;
            case TaskName.UpgradeUnit or TaskName.UpgradeBase: hub.ButtonUpgrade(); break;
            case TaskName.Spin: NewSpinPanel.Instance.SetUp(); break;
            default: hub.Attack(); break;
        }
    }

    /// <summary>The id of the quest to suggest on the hub, or -1. It stays the same until that quest is claimed or changed.</summary>
    public int GetSmallPopupTask()
    {
        if (CURRENTDAILYTASK is not { } set) return -1;
        if (set[CurrentPopUpTaskID] is { isClaimed: false }) return CurrentPopUpTaskID;
        int[] candidates =
            [.. Enumerable.Range(0, set.tasks.Length).Where(id => set.tasks[id] is { piorityID: not 0, isClaimed: false })];
        return CurrentPopUpTaskID =
            candidates.Length > 0 ? Rng.Pick(candidates) : set.bigTask.isClaimed ? -1 : CurrentDailyTask.BigTaskID;
    }

    // The day changes only here: a game that runs past midnight keeps its quests.
    protected override void Start()
    {
        MissionTaskManager.Instance.onUpdate += UpdateTask;
        if (!Unlocked) return;
        var stored = StoredJson.Read<CurrentDailyTask>(SetKey);
        if (stored is not null && stored.IsSound() && IsCurrent(stored)) CURRENTDAILYTASK = stored;
        else CreatNewDailyTask();
    }

    // Minutes are counted when the player presses, so a game left alone earns nothing until somebody is back.
    protected override void LateUpdate()
    {
        if (!Input.WasPressed || !IsOpenTask()) return;
        var minutes = (int)(Time.Now - timeStart) / 60;
        timeStart += 60 * minutes;
        UpdateTask(minutes, TaskName.Online);
    }

    // A set from the future, after the clock was put back, is still the current one.
    private static bool IsCurrent(CurrentDailyTask set) => StoredDate.Parse(set.date) >= Clock.Today;

    private void UpdateTask(int value, TaskName name)
    {
        if (CURRENTDAILYTASK is not { } set) return;
        if (set.bigTask.UpdateTask(value, name) == UpdateTaskResult.IsFinish) Log.Info("Finish big task");
        foreach (var quest in set.tasks)
        {
            if (quest.UpdateTask(value, name) == UpdateTaskResult.IsFinish) OnFinishTask();
        }

        Changed();
    }

    private void OnFinishTask() => UpdateTask(1, TaskName.FinishDailyTask);

    private void Changed()
    {
        if (CURRENTDAILYTASK is { } set && IsCurrent(set)) StoredJson.Write(SetKey, set);
        onChangeValue?.Invoke();
    }
}
