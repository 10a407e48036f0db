/*
 * Draws one entry of a strip, for a unit or a base stat depending on isBase, and reports clicks
 * through onSelect. Setup redraws the entry from the stored level and has to run again after a
 * purchase or a change of selection. Only the ready mark keeps itself current, through Update.
 */
namespace Orbling.Game;

/// <summary>One entry of the upgrade screen's strip: a kind of unit, or a stat of the base.</summary>
public sealed class UpgradeButton : Button
{
    private readonly Label tittle = Kit.Entry(), level = Kit.SmallCaption();
    private readonly FigureView? figure;
    private readonly Widget padlock = Kit.Icon("icons/lock", 30).At(Anchor.Right, -6, -18).Hidden();
    private readonly Widget newIcon = Kit.Badge(Kit.SmallCaption("/Upgrade/New")).Sized(56, 26).At(Anchor.Left, 2, -18).Hidden();
    private readonly Widget upgradeReady = Kit.Icon("army/ready", 26).Named("Ready").At(Anchor.BottomRight, -8, -10).With(Motion.Bob(new Vector2(0, -7), 0.9f));

    public UpgradeButton(int id, bool isBase, Action<UpgradeButton> onSelect)
    {
        (this.id, this.isBase, Name) = (id, isBase, isBase ? $"Base{id}" : $"Unit{id}");
        Clicked += () => onSelect(this);
        figure = isBase ? null : Kit.Figure().Sized(104, 80);
        this.Sized(130, 136).With(
            tittle.Sized(112, 22).At(Anchor.Top, y: 8),
            ((Widget?)figure ?? Kit.Icon(Stat.Icon, 68)).Pin(Anchor.Center, y: 1),
            level.Sized(112, 24).At(Anchor.Bottom, y: -9),
            padlock, upgradeReady, newIcon);
    }

    public int id { get; }
    public bool isBase { get; }
    public UnitKind Unit => new(id);
    /// <summary>
    /// Meaningful only when isBase is true, because id counts units otherwise; Unit is its
    /// counterpart.
    /// </summary>
    public BaseUpgrade Stat => new((BaseStatType)id);
    /// <summary>
    /// Null at the top level and for a unit that is not owned, so an unlockable unit never gets the
    /// ready mark.
    /// </summary>
    public Price? UpgradePrice => isBase ? Stat.UpgradePrice : Unit.UpgradePrice;

    public void Setup(bool selected = false)
    {
        if (isBase)
        {
            tittle.Localize(Stat.NameId);
            level.Localize("/Upgrade/Level", Stat.Level + 1);
        }
        else
        {
            SetupUnit(selected);
        }

        this.SetTone(selected ? Tone.Gold : isBase || Unit.IsOwned ? Tone.Cream : Tone.Grey);
        UpgradeReady();
    }

    /// <summary>
    /// Coins can change while the strip is on screen, so affordability is checked again on each
    /// update.
    /// </summary>
    protected override void Update() => UpgradeReady();

    private void UpgradeReady() => upgradeReady.IsActive = UpgradePrice is { IsAffordable: true };

    private void SetupUnit(bool selected)
    {
        var unit = Unit;
        // Has to come before the reads of IsLocked below: the level is read from storage each
        // time, so a unit whose required level is reached goes from -1 to 0 and is drawn as
        // unlockable at once.
        if (PlayerProgress.Level >= unit.Stats.levelUnlock) unit.MakeUnlockable();
        // Recorded before the badge is worked out below, so that the selection counts in the same
        // pass.
        if (selected) PrefInfo.SetNewItemFalse(id, 1);

        // The figure exists here because only unit entries reach this method.
        figure!.Portray(unit, secret: unit.IsLocked).Greyed = unit.IsUnlockable;
        padlock.IsActive = !unit.IsOwned;
        newIcon.IsActive = !unit.IsLocked && PrefInfo.NewItem(id) == 0;
        if (unit.IsLocked) tittle.Says(UnitKind.Unknown);
        else tittle.Localize(unit.NameId);
        level.Localize(
            unit switch
            {
                { IsLocked: true } => "/Common/Locked",
                { IsUnlockable: true } => "/Upgrade/Unlockable",
                { IsAtTop: true } => "/Upgrade/EntryMax",
                _ => "/Upgrade/Level",
            },
            unit.Level);
    }
}
