/*
 * Runs the shop where units and base stats are bought, with one strip of entries for each and a
 * details pane above. SelectThis is the centre: it redraws the active strip, chooses which buy
 * control shows and fills the pane, and it runs on opening, on each selection and after each
 * purchase. OnSelect wraps it for clicks, adding the sound, the scrolling and the tutorial step.
 * Opening puts the hub away, and BackBtn brings it back. Levels and prices are read from storage,
 * so a purchase only has to store the new level and select the entry again.
 */
namespace Orbling.Game;

/// <summary>Where coins buy units, their levels and the base's stats. It opens through <see cref="Show"/>.</summary>
public sealed class UpgradeUI : Panel<UpgradeUI>
{
    private const string BaseRig = "bases/tower";
    private const int TutorialBattle = 5, OverlayChecks = 10;

    private readonly FigureView mainGraphic = Kit.Figure();
    private readonly ParticleEmitter spawnPar = ArmyKit.Effect("appear"), upgradeParticleSys = ArmyKit.Effect("upgrade");
    private readonly UnitDetails unitInfo = new();
    private readonly BaseDetails baseInfo = new();
    private readonly Label priceUpgrade = Kit.Caption(), priceUnlock = Kit.Caption(), unlockConditionText = Kit.Body();
    private readonly UpgradeButton[] unitUpgrade, baseUpgrade;
    private readonly ScrollView unitStrip, baseStrip;
    private readonly ToggleUpgradeBtn toggleUpgradeUnit, toggleUpgradeBase;
    private readonly Button upgradeBtn, unlockBtn;
    private readonly Widget coins = Kit.Counter(Currency.Coin), info = new Box(new BoxStyle(Tone.Cream.Face(), 22));
    /// <summary>
    /// Taken in Build from the popup window's own close button. Update uses it, so Build must have
    /// run first.
    /// </summary>
    private Button backBtn = null!;
    private UpgradeButton currentButton;

    public UpgradeUI()
    {
        unitUpgrade = [.. UnitKind.All.Select(unit => new UpgradeButton(unit.Id, isBase: false, OnSelect))];
        baseUpgrade = [.. Enum.GetValues<BaseStatType>().Select(stat => new UpgradeButton((int)stat, isBase: true, OnSelect))];
        (unitStrip, baseStrip, currentButton) = (Strip(unitUpgrade), Strip(baseUpgrade), unitUpgrade[0]);
        toggleUpgradeUnit = new ToggleUpgradeBtn("icons/line-up", "/Upgrade/Units", ChangeStateOfUI).Named("UnitsTab");
        toggleUpgradeBase = new ToggleUpgradeBtn("icons/tower", "/Upgrade/Base", ChangeStateOfUI).Named("BaseTab");
        upgradeBtn = ArmyKit.BuyButton("/Upgrade/Upgrade", priceUpgrade, UpgradeBtn).Named("BuyUpgrade");
        unlockBtn = ArmyKit.BuyButton("/Upgrade/Unlock", priceUnlock, UnlockUnitBtn).Named("BuyUnit");
    }

    protected override PanelDepth Depth => PanelDepth.Page;

    /// <summary>
    /// Holds at exactly five unlocked classic levels, and only until the upgrade tutorial is
    /// passed.
    /// </summary>
    private static bool IsTutorialDue =>
        PrefInfo.GetTotalUnlockedLevel(GameMode.Classic) == TutorialBattle && !PrefInfo.TutPassed(Tutorial.Upgrade) && PrefInfo.UsedVarData5();

    public override void Show()
    {
        // The screen has counters of its own where the hub keeps its, so the hub goes, whichever way the player came.
        if (ChoosingComponentUI.Instance.IsLive) ChoosingComponentUI.Instance.Deactive();
        base.Show();
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
        unitStrip.Offset = baseStrip.Offset = default;
        SelectThis(unitUpgrade[0]);
        Run(KeepAdsOverlayOff());
        if (IsTutorialDue) TutorialController.Instance.CompleteStep(() => TutorialController.Instance.Tut4Step2(unitUpgrade[0], unitUpgrade[1]));
        // Sets the back button now, after the tutorial step may have started, instead of leaving
        // it to the next update.
        Update();
    }

    /// <summary>
    /// Sends a plain close through the same path as the button, so the hub returns. BackBtn must
    /// therefore call Deactive and not Close, which would recurse.
    /// </summary>
    public override void Close() => BackBtn();

    protected override Widget Build()
    {
        var popup = Kit.Popup(Kit.Title("/Upgrade/Title"), onClose: BackBtn,
            Column(gap: 0,
                info.Padded(6).With(
                    Row(gap: 22,
                        Kit.Showcase(mainGraphic).Sized(330, 346).With(spawnPar, upgradeParticleSys),
                        Column(gap: 8,
                            Stack(unitInfo.Fill(), baseInfo.Fill()).Sized(600, 272),
                            Stack(upgradeBtn.Fill(), unlockBtn.Fill(), unlockConditionText.Fill()).Sized(600, 66)))),
                Stack(unitStrip, baseStrip)));
        var window = popup.Find<PopupWindow>()!;
        window.Padded(28, 46, 28, 22).Add(Row(gap: 8, toggleUpgradeUnit, toggleUpgradeBase).At(Anchor.TopLeft, 32, -26));
        backBtn = window.CloseButton!;
        return popup.With(coins.At(Anchor.TopRight, -Kit.Margin, 6));
    }

    /// <summary>
    /// Without the button the player cannot use it to leave in the middle of a tutorial.
    /// </summary>
    protected override void Update() => backBtn.IsActive = !TutorialController.Instance.tutorialOnRun;

    private static ScrollView Strip(IEnumerable<UpgradeButton> entries) =>
        new ScrollView(Axes.Horizontal, Row(gap: 10, entries).Padded(4)).Sized(960, 148);

    private static void Reveal(UpgradeButton entry, ScrollView strip)
    {
        // An entry already in full view leaves the strip where it is, so clicking neighbours does
        // not make it jump.
        if (!strip.ScreenBounds.Contains(entry.ScreenBounds)) strip.GlideTo(strip.OffsetOf(entry));
    }

    // An offer that was already on its way may switch the overlay back on just after the screen has opened.
    private static IEnumerable<Wait> KeepAdsOverlayOff()
    {
        // Ten checks 0.1 seconds apart cover about the first second.
        for (var i = 0; i < OverlayChecks; i++)
        {
            PackManager.Instance.TurnOffAdsOverlay();
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>
    /// Serves both tabs. The lit tab ignores clicks, so a click can only mean the other side, and
    /// that side opens at its first entry.
    /// </summary>
    private void ChangeStateOfUI()
    {
        unitStrip.Offset = baseStrip.Offset = default;
        OnSelect(currentButton.isBase ? unitUpgrade[0] : baseUpgrade[0]);
    }

    private void OnSelect(UpgradeButton entry)
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        SelectThis(entry);
        Reveal(entry, entry.isBase ? baseStrip : unitStrip);
        // Only entries 0 and 1 move the tutorial on; for units, these are the two that Show handed
        // to the step before.
        if (entry.id > 1 || !IsTutorialDue) return;
        var tutorial = TutorialController.Instance;
        // Follows SelectThis, which has by then decided whether the unlock or the upgrade button
        // is showing.
        tutorial.CompleteStep(() => tutorial.Tut4Step3(unlockBtn.IsActive ? unlockBtn : upgradeBtn, coins, info));
    }

    private void SelectThis(UpgradeButton entry)
    {
        currentButton = entry;
        baseStrip.IsActive = baseInfo.IsActive = entry.isBase;
        unitStrip.IsActive = unitInfo.IsActive = !entry.isBase;
        toggleUpgradeBase.ChangeState(entry.isBase);
        toggleUpgradeUnit.ChangeState(!entry.isBase);
        // Runs before the prices and details are read, because Setup may turn a locked unit into
        // an unlockable one.
        foreach (var other in entry.isBase ? baseUpgrade : unitUpgrade) other.Setup(selected: other == entry);

        // A base stat has neither control, so both start switched off and ShowUnitInfo turns on
        // the one a unit needs.
        unlockBtn.IsActive = unlockConditionText.IsActive = false;
        // No price means the top level or a unit not yet owned. The text below is then empty, on a
        // hidden button.
        upgradeBtn.IsActive = entry.UpgradePrice is not null;
        priceUpgrade.Says($"{entry.UpgradePrice}");
        if (entry.isBase) ShowBaseInfo(entry.Stat);
        else ShowUnitInfo(entry.Unit);
    }

    private void ShowUnitInfo(UnitKind unit)
    {
        // Skipped when the same rig is already up, so selecting again after a purchase does not
        // cut off the "win" animation just started.
        if (mainGraphic.Rig.Data?.Name != unit.Stats.assets) mainGraphic.Portray(unit).PlayOnce("appear");
        // Set even when the rig stays, since a unit can stop being locked while its figure is on
        // show.
        mainGraphic.Tint = spawnPar.Tint = unit.IsLocked ? Color.Black : Color.White;
        spawnPar.Play();
        unitInfo.Show(unit);
        (unlockBtn.IsActive, unlockConditionText.IsActive) = (unit.IsUnlockable, unit.IsLocked);
        priceUnlock.Says($"{unit.UnlockPrice}");
        unlockConditionText.Localize(() => Localization.Text("/NextUnit/Narrator").Replace("XXX", $"<color={Tone.Red.Lip()}>{unit.Stats.levelUnlock}</color>"));
    }

    private void ShowBaseInfo(BaseUpgrade stat)
    {
        // The white tint clears the black that a locked unit may have left on the shared figure.
        if (mainGraphic.Rig.Data?.Name != BaseRig) mainGraphic.Show(BaseRig, "idle1").Tint = Color.White;
        baseInfo.Show(stat);
    }

    private void UpgradeBtn()
    {
        // The press itself completes the tutorial, whether or not the payment goes through.
        TutorialController.Instance.CompleteTut(Tutorial.Upgrade);
        var entry = currentButton;
        // Stops when there is no next level or the payment fails. The level must not rise before
        // TryPay has succeeded.
        if (entry.UpgradePrice is not { } price || !price.TryPay()) return;

        if (entry.isBase)
        {
            entry.Stat.Upgrade();
        }
        else
        {
            entry.Unit.Upgrade();
            mainGraphic.PlayOnce("win");
        }

        SoundController.Instance.PlaySoundEffect(SFX_2.Upgrade);
        upgradeParticleSys.Play();
        // The stored level has changed, so this brings up the new figures and the next price, or
        // hides the button at the top level.
        SelectThis(entry);
        AnalyticsManager.Instance.LogEvent($"Upgrade_{(entry.isBase ? "Base" : "Unit")}_{entry.id:00}");
        MissionTaskManager.Instance.UpdateTask(1, entry.isBase ? TaskName.UpgradeBase : TaskName.UpgradeUnit);
    }

    private void UnlockUnitBtn()
    {
        TutorialController.Instance.CompleteTut(Tutorial.Upgrade);
        // The button shows only for an unlockable unit, so the current entry is a unit here and
        // not a base stat.
        var unit = currentButton.Unit;
        if (!unit.UnlockPrice.TryPay()) return;
        unit.Unlock();
        mainGraphic.PlayOnce("win");
        // Redraws the entry as owned, which swaps the unlock button for the upgrade button, before
        // the preview is shown.
        SelectThis(currentButton);
        PreviewNewBallUI.Instance.Setup(unit.Id);
    }

    /// <summary>
    /// Undoes what Show did: the hub is set up again once this screen is gone, and the ads overlay
    /// is turned back on.
    /// </summary>
    private void BackBtn()
    {
        ArmyKit.OfferInterstitial();
        Deactive();
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
        ChoosingComponentUI.Instance.Setup();
        PackManager.Instance.TurnOnAdsOverlay();
    }
}
