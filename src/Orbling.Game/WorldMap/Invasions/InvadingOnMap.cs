/*
 * Shows one attack on the map and drives it to its end. While the attack is in the Invading state,
 * Update counts down and a tap opens the report; if time runs out, OnExpire gives the land up.
 * OnSendTroops switches the state to Reclaiming, and after the troops' flight a tap collects the
 * reward through GetReward. The state lives in the OccupiedArea that is shared with
 * AutoInvadingSystem, so Setup can rebuild a marker at either stage.
 */
namespace Orbling.Game;

/// <summary>The player's ball on a land under attack: it calls for help, fetches the troops, and then waits with the reward.</summary>
public sealed class InvadingOnMap : Node
{
    private const float ShownScale = 0.6f, AlarmSeconds = 3;
    private const int TroopsSeconds = 5, FlyingIcons = 5, OverTheBalls = 2000;

    private readonly FigureView skeletonAnimation = Kit.Figure("map/marker", "SOS");
    private readonly Label countdownText = Kit.Title();
    private readonly Image forTut = Kit.HandOnControl();
    private readonly Box countdown;
    private readonly Button button;
    /// <summary>
    /// The first blocks taps during the troops' flight; the second is set once the payout begins,
    /// so further taps cannot pay again.
    /// </summary>
    private bool canTouch, reward;

    public InvadingOnMap()
    {
        countdown = Kit.Plate(Tone.Red, countdownText.Sized(120, 44)).Padded(14, 0, 14, 6).Beside(Anchor.Bottom);
        Order = OverTheBalls;
        button = Add(new WorldCanvas().OnLayer(SortingLayer.UI, TipStrip.WorldControls)).Add(Kit.Clickable(skeletonAnimation.Sized(210), OnTap).Named("SOS").With(countdown, forTut));
    }

    public OccupiedArea occupiedArea { get; private set; } = null!;

    private static AutoInvadingSystem Invasions => AutoInvadingSystem.Instance;

    private bool isOnRescue => occupiedArea.stats == OccupiedStat.Reclaiming;

    /// <summary>
    /// Measured from the time the attack was registered, so rebuilding the marker does not restart
    /// the countdown.
    /// </summary>
    private TimeSpan Elapsed => Clock.Now - occupiedArea.timeRegistered;

    /// <summary>
    /// An area that is already being reclaimed starts with the win animation, has no countdown and
    /// can be tapped for its reward at once.
    /// </summary>
    public void Setup(OccupiedArea area)
    {
        (occupiedArea, reward, canTouch) = (area, false, true);
        // Lifts the hold on popups that OnSendTroops sets, in case the count that normally lifts
        // it did not finish.
        PopupTurns.Instance.Present(this, on: false);
        WorldMapHandler.Instance.getLandSprite(area.landID).Tint = WorldMapHandler.PlayerColor;
        skeletonAnimation.Rig.Play(isOnRescue ? "win" : "SOS", loop: true);
        (countdown.IsActive, countdown.Style, forTut.IsActive) = (!isOnRescue, Styles.Raised(Tone.Red), false);
        this.Scaled(0).ScaleTo(ShownScale, 0.25f).Eased(Ease.OutBack);
        After(0.5f, PlaySound);
    }

    /// <summary>
    /// Starts the invasion tutorial, but only at the hub: another screen could carry its dimmer off into a battle.
    /// It looks a frame later, because the way to some screens passes through the hub.
    /// </summary>
    public void TutTrigger() => AfterReal(0, () =>
    {
        var isCovered = PanelManager.Instance.Panels.Any(panel => panel is { IsOpen: true } and not (ChoosingComponentUI or GiftPopupUI));
        if (isOnRescue || isCovered || !ChoosingComponentUI.Instance.IsOpen || TutorialController.Instance.tutorialOnRun) return;
        TutorialController.Instance.InvadedTut1(WorldMapHandler.Instance.getLandSprite(occupiedArea.landID), button, countdown);
    });

    /// <summary>
    /// Expects an attack in the Invading state. The state changes before the record is saved, so if
    /// the game ends before the reward is collected, the next run finds an answered attack and pays
    /// for it instead of taking the land.
    /// </summary>
    public void OnSendTroops()
    {
        Invasions.ChangeStats(occupiedArea.landID, OccupiedStat.Reclaiming);
        PrefInfo.EditInvadingCountry(occupiedArea);
        PrefInfo.AddHavingCountry(occupiedArea.landID);
        MissionTaskManager.Instance.UpdateTask(1, TaskName.DefendSendTroops);
        ChoosingComponentUI.Instance.OnWaitSendTroop();

        skeletonAnimation.PlayOnce("fly", then: "jump");
        After(3, () => skeletonAnimation.Rig.Play("win", loop: true));
        canTouch = false;

        // The flight and the count are how the player learns that the land is being defended; no popup covers them.
        PopupTurns.Instance.Present(this, on: true);
        // The hand points at the reward until the first one has been collected, which sets the
        // flag.
        After(TroopsSeconds, () => (canTouch, forTut.IsActive) = (true, !Prefs.GetFlag("TutHandInInvading")));
        Run(CountTroops());
    }

    protected override void Update()
    {
        // Once troops are sent, CountTroops writes to the same label, so the attack's countdown
        // must stop here.
        if (isOnRescue) return;
        var remaining = TimeSpan.FromMinutes(Invasions.Rule.expireReclaimTime) - Elapsed;
        countdownText.Text = $@"{(remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero):mm\:ss}";
        // With a limit of 10 minutes and 9:30 elapsed the label shows 00:30. In the tutorial it
        // rests at 00:00 and the attack does not expire.
        if (remaining < TimeSpan.Zero && !TutorialController.Instance.isPlayInvadedTut) OnExpire();
    }

    private IEnumerable<Wait> CountTroops()
    {
        countdown.Style = Styles.Raised(Tone.Green);
        // Counts from 5 down to 0 with a second for each number, six seconds in all. Taps open
        // after five, so the reward can be collected while 0 is showing.
        for (var left = TroopsSeconds; left >= 0; left--)
        {
            countdownText.Text = $"{left}";
            yield return Wait.Seconds(1);
        }

        InvadedReportUI.RestartHomeMusic();
        SoundController.Instance.PlaySoundEffect(SFX_2.QuestComplete);
        countdown.IsActive = false;
        PopupTurns.Instance.Present(this, on: false);
    }

    private void PlaySound()
    {
        // Markers are set up anew whenever the attacks are redrawn, so an attack older than three
        // seconds stays silent, and several new ones share one alarm.
        if (Invasions.isPlayingSos || Elapsed.TotalSeconds >= AlarmSeconds) return;
        SoundController.Instance.PlaySoundEffect2(SFX_2.SOS);
        Invasions.DelayPlayingSos();
    }

    private void OnTap()
    {
        if (!canTouch || InvadedReportUI.Instance.IsLive || GiftPopupUI.Instance.IsLive) return;
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        if (isOnRescue)
        {
            if (!reward) Run(GetReward());
            return;
        }

        InvadedReportUI.Instance.SetupAttack(occupiedArea);
        TutorialController.Instance.InvadedTut2();
    }

    /// <summary>
    /// Everything is granted before the first wait, so an interrupted animation costs the player
    /// nothing. Removing the attack from the list and the saved record also keeps the next run from
    /// paying for it again.
    /// </summary>
    private IEnumerable<Wait> GetReward()
    {
        (reward, forTut.IsActive) = (true, false);
        WorldMapHandler.Instance.AddHavingCountry(occupiedArea.landID);
        Invasions.RemoveInvading(occupiedArea.landID, isOccupied: false);
        AutoInvadingSystem.PayDefence();
        Prefs.SetFlag("TutHandInInvading");
        PrefInfo.AddHavingCountry(occupiedArea.landID);

        SoundController.Instance.PlaySoundEffect(SFX_2.CoinFlying);
        AttractorEffect.Instance.Setup(FlyingIcons, ScreenPosition, FlyKind.Coin);
        yield return Wait.Seconds(1);

        AttractorEffect.Instance.Setup(FlyingIcons, ScreenPosition, FlyKind.Exp);
        yield return Wait.For(this.ScaleTo(0, 0.25f).Eased(Ease.InBack));
        WorldMapHandler.Instance.UpdateMap();
    }

    /// <summary>
    /// The attack leaves the list first, so the final ShowVisual draws no marker for it. The report
    /// is queued rather than opened, since time can run out while the hub is busy.
    /// </summary>
    private void OnExpire()
    {
        var area = occupiedArea;
        Invasions.RemoveInvading(area.landID, isOccupied: true);
        WorldMapHandler.Instance.ShowTargetForLand(area.landID);
        AnalyticsManager.Instance.LogEvent("Territory_Occupied");
        InvadedReportUI.Queue(area);
        Invasions.LoseCountry(area.landID);
        Invasions.ShowVisual();
    }
}
