namespace Orbling.Game;

// Whatever wants the player's attention at home queues here and is shown one at a time.
public sealed partial class ChoosingComponentUI
{
    private const int OwnPriority = 0, DailyGiftPriority = 2, OfferPriority = 3;
    private const float PauseBetweenPopups = 0.3f;

    private readonly PopupQueue showP = new();
    private readonly Queue<Action> registerPopup = [];

    public bool AllowToShowTut() => PanelManager.Instance.TotalPanel == 1 && TutorialController.Instance.IsReady;

    public void AddPiority(int piority, Action task) => showP.Push(piority, task);

    public void RegisterTask(Action task) => registerPopup.Enqueue(task);

    public int GetCountRegisterUI() => registerPopup.Count;

    public void ClearTask() => registerPopup.Clear();

    /// <summary>Lets the oldest registered offer into the queue; once it has run, it lets in the next.</summary>
    public void ShowPopup()
    {
        if (!IsLive || TutorialController.Instance.isPlayInvadedTut || !registerPopup.TryDequeue(out var task)) return;
        AddPiority(OfferPriority, task + ShowPopup);
    }

    protected override void OnEnable() => Run(ShowPiority());

    private static void ShowRate()
    {
        Prefs.SetFlag("ShowedRate");
        RatePanel.Instance.SetUp();
    }

    private static void TutInvade()
    {
        AutoInvadingSystem.Instance.RandomInvading();
        Prefs.SetFlag("FirstInvading");
    }

    private static void TutCampaign() => CampaignLockPanel.Instance.SetUp();

    private static void TutPVP() => PvPLockPanel.Instance.SetUp(newSeason: false);

    private void TutLineUp()
    {
        PrefInfo.SetUsingLineup(0);
        luBtn.StartTut();
    }

    /// <summary>
    /// The daily gift is paid as its popup opens, so that no coin arrives unseen. Each unlocked kind of unit makes up for
    /// one missed day of it.
    /// </summary>
    private void QueueDailyGift()
    {
        if (VipGift.IsDue) AddPiority(DailyGiftPriority, ShowDailyGift);
    }

    private static void ShowDailyGift()
    {
        var days = UnitStats.Table.stats.TakeWhile(unit => unit.levelUnlock <= PlayerProgress.Level).Take(UnitStats.OwnableKinds).Count();
        if (VipGift.TakeGifts(days) is [_, ..] gifts) SpinRewardPanel.Instance.SetUp(gifts);
    }

    /// <summary>Queues what has fallen due; the last of them is shown first.</summary>
    private void ShowPopUpList()
    {
        var kindsOwned = UnitStats.Table.stats.Count(unit => PrefInfo.GetUnitLevel(unit.id) > 0);
        QueueIf(!Prefs.Has("ShowedRate") && ClassicLevel == Prefs.GetInt("Rate_Us", 4) + 1, ShowRate);
        QueueIf(ClassicLevel == Prefs.GetInt("level_show_rate"), GameReviewController.Instance.ShowReview);
        QueueIf(AutoInvadingSystem.Instance.Unlocked && !Prefs.GetFlag("FirstInvading"), TutInvade);
        QueueIf(CampaignManager.Instance.isUnlocked && !CampaignManager.Instance.IsShowPopUp(), TutCampaign);
        QueueIf(PVPManager.Instance.isUnlocked2 && !PVPManager.Instance.IsShowPopUp(), TutPVP);
        QueueIf(kindsOwned > LineUp.RowLength && !Prefs.Has("FirstTimeShowLU"), TutLineUp);
        QueueIf(TutSpin.IsDue, TutSpin.Instance.ShowTutSpin);

        void QueueIf(bool isDue, Action task)
        {
            if (isDue) AddPiority(OwnPriority, task);
        }
    }

    /// <summary>The one runner, which lives for as long as the hub is open. Whatever it shows, the player did not ask for.</summary>
    private IEnumerable<Wait> ShowPiority()
    {
        while (true)
        {
            yield return Wait.Until(() => !showP.IsEmpty);
            yield return Wait.Seconds(PauseBetweenPopups);
            yield return Wait.Until(() => AllowToShowTut() && PopupTurns.Instance.IsFree);
            var task = showP.Pop();
            Stage.Guard(() => Panel.OpenUnasked(task));
        }
    }
}
