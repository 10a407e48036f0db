namespace Orbling.Game;

/// <summary>The hub's way to the quests, with one of them in a card beside it.</summary>
public sealed class MissionBtn : Widget
{
    private const string Icon = "icons/quests";

    private readonly TaskInfoUI taskUI = new(compact: true);
    private readonly Button arrowShow;
    private readonly Widget popupTask;

    /// <summary>The card has been put away, and only the arrow is left.</summary>
    private bool isFolded;

    /// <summary>The player put it away, so it stays away whenever the hub comes back.</summary>
    private bool keepFolded;

    public MissionBtn()
    {
        Instance = this;
        Destroyed += () => Instance = null!;
        var btn = new FeatureButton("Quests", Tone.Blue, Icon, "/DailyQuest/Button", OnClickBtn, width: 100)
        {
            IsUnlocked = () => DailyTaskManager.Unlocked,
            HasNews = () => Quests.HasUnclaimtask(),
        };
        arrowShow = Handle("icons/arrow-right", ShowMission).Named("ShowQuest");
        popupTask = Stack(taskUI, Handle("icons/arrow-left", OnClickHide).Named("HideQuest").Pin(Anchor.TopRight, -22, -2))
            .Named("QuestCard");
        popupTask.Pivot = Anchor.Left;
        this.With(arrowShow.Beside(Anchor.Right, x: 6), popupTask.Beside(Anchor.Right, x: 6), btn);
    }

    public static MissionBtn Instance { get; private set; } = null!;

    private static DailyTaskManager Quests => DailyTaskManager.Instance;

    /// <summary>Quests open on a count of won battles, which is not the player level that the profile shows.</summary>
    private static string LockedText => Localization.Text("/Home/FeatureAfterWins", DailyTaskManager.GetLevelUnlocked());

    /// <summary>Takes the button off the hub, card and all.</summary>
    public void Hide() => this.PopAway();

    public void QuickHidePopUp()
    {
        if (isFolded || !popupTask.IsActive) return;
        isFolded = true;
        popupTask.PopAway();
        arrowShow.PopUp(0.25f).Delayed(0.15f);
    }

    protected override void OnEnable()
    {
        Quests.onChangeValue += SetUpTask;
        Localization.AddOnSwitchLanguageDelegate(SetUpTask);
        (UniformScale, popupTask.IsActive, isFolded) = (1, false, keepFolded);
        SetUpTask();
    }

    protected override void OnDisable()
    {
        Quests.onChangeValue -= SetUpTask;
        Localization.RemoveOnSwitchLanguageDelegate(SetUpTask);
    }

    private static Button Handle(string icon, Action onClick) => Kit.IconButton(Tone.Blue, icon, onClick).Sized(40, 34).Padded(6, 5, 6, 9);

    private static void OnClickBtn()
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        if (DailyTaskManager.Unlocked) DailyMissionPanel.Instance.SetUp();
        else UpgradeLockPanel.Instance.SetUp(LockedText, Icon);
    }

    private void SetUpTask()
    {
        var id = Quests.GetSmallPopupTask();
        var quest = Quests.CURRENTDAILYTASK?[id];
        arrowShow.IsActive = quest is not null && isFolded;
        if (quest is null) popupTask.IsActive = false;
        else taskUI.SetUp(id, quest);
        if (quest is not null && !isFolded && !popupTask.IsActive) popupTask.PopUp();
    }

    private void OnClickHide()
    {
        if (isFolded) return;
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        QuickHidePopUp();
        AnalyticsManager.Instance.LogEvent("Quest_Hide");
        keepFolded = true;
    }

    private void ShowMission()
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        isFolded = popupTask.IsActive = false;
        SetUpTask();
    }
}
