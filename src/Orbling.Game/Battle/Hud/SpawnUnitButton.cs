/*
 * A card's state is held in look: Setup picks it from the unit's level, and from then on Update
 * moves an owned card between Waiting and Ready as food and cooldown allow. Wear turns each change
 * into colours and the hand. A tap reaches SpawnUnit, which offers an Unlockable card for purchase
 * and otherwise recruits, starting the cooldown routine. Setup has to come first, since it
 * supplies the id by which Stats is looked up.
 */
namespace Orbling.Game;

/// <summary>One card of the line-up: it sends a unit into battle, offers one that can be bought, or shows a lock.</summary>
public sealed class SpawnUnitButton : Button
{
    private readonly FigureView icon = Kit.Figure();
    private readonly PriceTag costText = new();
    private readonly Image lockIcon = Kit.Icon("icons/lock", 44);
    private readonly Box cooldown = new Box(new BoxStyle(Palette.Ink.WithAlpha(0.55f), 18)) { FillMode = FillMode.FromTop }.Cover().Hidden();
    private readonly Image hand = Kit.Hand().OnLayer(SortingLayer.UI, 1).Hidden();
    private Look look;
    /// <summary>
    /// Cleared once this card has shown its hand, and not set again by Setup, so the hint comes at
    /// most once per card.
    /// </summary>
    private bool showHand = true;

    public SpawnUnitButton()
    {
        Clicked += SpawnUnit;
        GreysWhenDisabled = false;
        this.Sized(120, 116).With(icon.Sized(112, 92).At(Anchor.Top, y: 3), cooldown, costText.At(Anchor.Bottom, y: -2), lockIcon, hand);
    }

    /// <summary>
    /// Locked comes first and so is the look before Setup, which keeps Update from reading Stats
    /// without an id.
    /// </summary>
    private enum Look { Locked, Unlockable, Waiting, Ready }

    /// <summary>The kind of unit, or <see cref="LineUp.NoUnit"/>.</summary>
    public int id { get; private set; } = LineUp.NoUnit;

    public bool isOnCoolDown => cooldown.IsActive;

    /// <summary>Only the cards of the row in front take taps.</summary>
    public bool IsInFront
    {
        get;
        // Fades the price instead of switching IsActive, which the cooldown and Setup use for
        // their own purposes.
        set => (field, costText.Alpha) = (value, value ? 1 : 0);
    }

    private UnitStatsData Stats => UnitStats.Table.stats[id];

    private bool IsAffordable => FoodManager.Instance.currentFood >= Stats.cost;

    /// <summary>Below 0 a kind is locked, at 0 it can be bought, and above that it is owned.</summary>
    public static int LevelOf(int id) => id < 0 ? -1 : GameManager.CheatEnable ? 1 : PrefInfo.GetUnitLevel(id);

    /// <summary>
    /// Needs the recruit tasks in TaskName to follow the order of unit ids: an ownable id 3 gives
    /// RecruitNormalBall + 3. Id 0 and ids outside the range give RecruitNormalBall itself.
    /// </summary>
    private static TaskName GetUnitTaskName(int id) => TaskName.RecruitNormalBall + (id is > 0 and < UnitStats.OwnableKinds ? id : 0);

    public void Setup(int id)
    {
        this.id = id;
        var level = LevelOf(id);
        // A cooldown still running from the last unit would otherwise bring the price back when it
        // ends, even on a locked card.
        StopRoutines();
        cooldown.IsActive = false;
        icon.IsActive = costText.IsActive = level >= 0;
        lockIcon.IsActive = level <= 0;
        if (level >= 0) icon.Show(Stats.assets);
        if (level == 0) costText.ShowWord("/Common/Locked");
        if (level > 0) costText.Show("icons/food", $"{Stats.cost}");
        costText.IsLacking = false;
        Wear(level switch { < 0 => Look.Locked, 0 => Look.Unlockable, _ => Look.Waiting });
    }

    protected override void Update()
    {
        if (look is Look.Waiting or Look.Ready)
        {
            costText.IsLacking = !IsAffordable;
            var now = IsAffordable && !isOnCoolDown ? Look.Ready : Look.Waiting;
            if (now != look) Wear(now);
        }

        // The "or" joins the two looks, not the whole condition, so a card in the back row refuses
        // taps in either look.
        Interactable = IsInFront && look is Look.Ready or Look.Unlockable;
        if (TutorialController.Instance.tutorialOnRun) hand.IsActive = false;
    }

    private void Wear(Look next)
    {
        look = next;
        Style = Styles.Card(look == Look.Ready ? Tone.Cream : Tone.Grey);
        icon.Greyed = look != Look.Ready;
        hand.IsActive = false;
        if (look != Look.Ready) return;

        this.Squeeze(0.9f, 0.1f);
        if (showHand && !TutorialController.Instance.tutorialOnRun && GameManager.IsFirstLevel)
        {
            (hand.IsActive, showHand) = (true, false);
        }
    }

    private void SpawnUnit()
    {
        this.Squeeze(0.9f, 0.1f);
        hand.IsActive = false;
        if (TutorialController.Instance.swapTutRun) return;
        if (look == Look.Unlockable) OfferUnit();
        else if (IsAffordable && !isOnCoolDown) Recruit();
    }

    private void OfferUnit()
    {
        // When the panel declines, the battle must not be halted.
        if (!UnlockUnitPanel.Instance.Setup(id, this)) return;
        GameManager.Instance.InvokeAllUnitStop();
        if (!GameManager.Instance.isPVP) Time.Scale = 0;
    }

    private void Recruit()
    {
        var game = GameManager.Instance;
        SoundController.Instance.PlaySoundEffect2(SFX_2.SpawnUnitButton);
        game.summonedUnit++;
        AddMissionTask();
        Run(WaitToSpawn());
        game.playerController.SpawnUnit(PoolingSystem.Instance.GetFreeCommonUnit(), id);
        TutorialController.Instance.OnUnitSpawned();
    }

    private void AddMissionTask()
    {
        MissionTaskManager.Instance.UpdateTask(1, GetUnitTaskName(id));
        MissionTaskManager.Instance.UpdateTask(1, TaskName.RecruitUnit);
    }

    private IEnumerable<Wait> WaitToSpawn()
    {
        var coolDownSpawn = Stats.cooldown * (1 - UpgradeManager.Instance.GetTraining());
        (cooldown.IsActive, costText.IsActive) = (true, false);
        // A cooldown of 10 with training at 0.2 lasts 8, and unitArgs at 2 runs it down in 4. At 0
        // or less the loop is skipped, so the division never meets a zero.
        for (var left = coolDownSpawn; left > 0; left -= Time.Delta * BoosterManager.unitArgs)
        {
            cooldown.FillAmount = left / coolDownSpawn;
            yield return Wait.Frame;
        }

        (cooldown.IsActive, costText.IsActive) = (false, true);
    }
}
