/*
 * Runs a spin from tap to payout. A button or a watched ad leads to DoSpin, which picks the
 * prizes, saves them and starts the Spin routine. Settle then shows them in the popup, while
 * OnDisable grants them without one; both go through EndSpin, which takes the owed prizes and
 * unlocks the panel. Meanwhile canClick and isSpinning hold off other input.
 */
namespace Orbling.Game;

// A spin is decided and stored as it starts; the run is only for show. What it won is owed, in the save too, until the run ends.
public sealed partial class NewSpinPanel
{
    private const string FirstSpinKey = "FirstSpinGame";

    /// <summary>
    /// Starts with no slots, so CanPay and isReadyToSpin are false until ShowWheel brings a wheel.
    /// </summary>
    private SlotData dataSlots = new([]);
    private TicketType currentType;
    private Routine? run;
    private bool canClick;

    public bool isSpinning { get; private set; }

    public bool isReadyToSpin => dataSlots.TotalRewardLeft() > 0;

    /// <summary>Whether there are both tickets and slots for that many spins of the wheel on screen.</summary>
    public bool CanPay(int spins) => SpinController.Instance.GetTicket(currentType) >= spins && dataSlots.TotalRewardLeft() >= spins;

    public void OnClickSpinMore(int time)
    {
        if (!canClick || !CanPay(time)) return;
        // The spin starts before the tickets go, because AddTicket raises updateAc and the panel's
        // handler leaves the buttons alone only once isSpinning is set.
        DoSpin(time);
        SpinController.Instance.AddTicket(currentType, -time);
    }

    /// <summary>Builds a new wheel once the next reward has been shown.</summary>
    public IEnumerable<Wait> WaitToReset()
    {
        // Without this first wait the second would pass at once, before the popup had opened.
        yield return Wait.Until(() => SpinRewardPanel.Instance.IsLive);
        yield return Wait.Until(() => !SpinRewardPanel.Instance.IsLive);
        Refresh(currentType);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Settle();
    }

    protected override void OnDisable()
    {
        foreach (var reward in EndSpin() ?? []) reward.Grant();
    }

    private void OnClickSpin()
    {
        if (!canClick) return;
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonConfirm);
        if (adsIcon.IsActive) RewardedAd.Watch(SpinForAd, "Ads_Rewarded_SpinStan");
        else OnClickSpinMore(1);
    }

    private void OnClickSpinx10()
    {
        if (!canClick) return;
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonConfirm);
        OnClickSpinMore(multiTimeSpin);
    }

    private void SpinForAd()
    {
        // The tab or the wheel may have changed while the ad ran, so the conditions are tested
        // again. No ticket is spent here, so AddTicket does not count the quest and the next line
        // does.
        if (canClick && currentType == TicketType.Normal && isReadyToSpin) DoSpin(1);
        MissionTaskManager.Instance.UpdateTask(1, TaskName.Spin);
    }

    private void DoSpin(int time)
    {
        // One flag serves both wheels: the first spin on either takes an open slot of the
        // configured group, or the first open slot if that group has none.
        var id = Prefs.GetFlag(FirstSpinKey)
            ? dataSlots.GetRandomSlotIndex(SpinController.GetData(currentType).layout, Rng.Source)
            : dataSlots.GetFirstSpin(SpinTables.Current.firstSpinID);
        Prefs.SetFlag(FirstSpinKey);
        (canClick, isSpinning) = (false, true);
        // Win marks the slots as done, so it must come before SetWheelData stores them. With a
        // time of 10, the needle's slot is the picked one and nine more are drawn evenly.
        SpinController.Instance.Owe(dataSlots.Win(id, time, Rng.Source));
        SpinController.Instance.SetWheelData(currentType, dataSlots);
        SpinController.Instance.AddSpinTime(currentType, time);
        if (time > 1) AnalyticsManager.Instance.LogEvent(currentType == TicketType.Vip ? "Spin_Premium" : "Spin_Standard");
        // The bar reads the stored spin count, so this has to follow AddSpinTime.
        milestones.UpdateProgress();
        run = Run(Spin(id));
    }

    private IEnumerable<Wait> Spin(int id)
    {
        spinCtrl.SetAnimSpin();
        SoundController.Instance.PlaySoundEffect2(SFX_2.SpinStart);
        yield return Wait.For(tutWheel.RunTo(id));
        SoundController.Instance.PlaySoundEffect2(SFX_2.SpinEnd);
        spinCtrl.SetAnimIdle();
        yield return Wait.Seconds(0.2f);
        // The slots have been done since DoSpin, but the wheel shows it only now, so the result is
        // not given away during the run.
        tutWheel.SetUpAllSlot(currentType, dataSlots, setUnchoose: false);
        yield return Wait.Seconds(0.4f);
        Settle();
    }

    /// <summary>Pays a running spin now, through the popup.</summary>
    private void Settle()
    {
        if (EndSpin() is not { } won) return;
        // Needed when a pause or a refresh cuts the run short, before Spin has redrawn the wheel.
        tutWheel.SetUpAllSlot(currentType, dataSlots, setUnchoose: false);
        SpinRewardPanel.Instance.SetUp(won, isFromSpin: true, currentType, won.Length);
        CheckButton();
        CheckRewardLeft();
    }

    private SpinReward[]? EndSpin()
    {
        if (!isSpinning) return null;
        run?.Stop();
        spinCtrl.SetAnimIdle();
        (isSpinning, canClick) = (false, true);
        // TakeOwed also deletes the stored debt, so a later call or the next start of the game
        // cannot grant the same prizes again.
        return SpinController.Instance.TakeOwed();
    }
}
