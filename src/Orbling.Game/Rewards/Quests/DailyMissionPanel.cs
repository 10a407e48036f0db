namespace Orbling.Game;

/// <summary>The day's quests: the big one on top, the four small ones below.</summary>
public sealed class DailyMissionPanel : Panel<DailyMissionPanel>
{
    /// <summary>The last of the places in the list: before it come what can be claimed, then what is under way.</summary>
    private const int Claimed = 2;

    private readonly BigQuestTaskUI bigQuest = new();
    private readonly TaskInfoUI[] miniQuest = [.. Enumerable.Range(0, CurrentDailyTask.SmallTasks)
        .Select(id => new TaskInfoUI().Named($"Quest{id}"))];
    private readonly ScrollView scroll;
    private DateTime nextDay;

    public DailyMissionPanel() => scroll = new ScrollView(Axes.Vertical, Column(gap: 8, miniQuest));

    private static DailyTaskManager Quests => DailyTaskManager.Instance;

    public void SetUp()
    {
        if (!Quests.IsOpenTask()) Quests.CreatNewDailyTask();
        nextDay = Clock.Today.AddDays(1);
        Show();
        ShowQuests();
        scroll.Offset = default;
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/DailyQuest/Title"), onClose: OnClickClose,
            Column(gap: 10,
                bigQuest.FillWidth(),
                Stack(scroll.Sized(840, 372), new ScrollHint(scroll)),
                Row(gap: 8, Kit.Icon("icons/clock", 28), Kit.Entry().Flush().Sized(300, 28).With(new LiveText(TimeText)))));

    protected override void PostInit() => Quests.onChangeValue += ShowQuests;

    private string TimeText() => $"{Localization.Text("/DailyQuest/RefreshText")} {TimeLeft.Digits(nextDay - Clock.Now)}";

    /// <remarks>
    /// What can be claimed comes first, then what is under way, and what has been claimed last, each in the day's order.
    /// Written out as loops: a sort over pairs of values is compiled at its first use, a tenth of the screen's first frame.
    /// </remarks>
    private void ShowQuests()
    {
        if (!IsLive || Quests.CURRENTDAILYTASK is not { } set) return;
        bigQuest.SetUp(set.bigTask);
        for (var place = 0; place <= Claimed; place++)
        {
            for (var id = 0; id < set.tasks.Length; id++)
            {
                if (PlaceOf(set.tasks[id]) != place) continue;
                miniQuest[id].SetUp(id, set.tasks[id]);
                miniQuest[id].BringToFront();
            }
        }
    }

    private static int PlaceOf(DailyTaskInfo quest) => quest.isClaimed ? Claimed : quest.CanClaim() ? 0 : 1;

    private void OnClickClose()
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ClosePopUp);
        Close();
    }
}
