namespace Orbling.Game;

/// <summary>A card of the line-up editor: a slot, or a kind of unit to put in one.</summary>
public sealed class BallSlot : Button
{
    private readonly Label nameText = Kit.Entry(), levelText = Kit.SmallCaption(), priceText = Kit.SmallCaption();
    private readonly FigureView anim = Kit.Figure();
    private readonly Image foodIcon = Kit.Icon("icons/food", 24), lockObj = Kit.Icon("icons/lock", 32);
    private readonly Widget emptyObj = Kit.Icon("army/empty-slot", 72), ballObj;

    /// <param name="onClick">None for a card that is only shown.</param>
    public BallSlot(Action<BallSlot>? onClick = null)
    {
        Clicked += () => onClick?.Invoke(this);
        Reacts = onClick is not null;
        ballObj = Column(gap: 0,
            nameText.FillWidth().High(22),
            anim.Fill().Grow(),
            Kit.Pill(Row(gap: 4, foodIcon, priceText)).Padded(10, 0).High(26)).Fill();
        this.Sized(124, 134).Padded(8, 8, 8, 10).With(
            emptyObj,
            ballObj.With(levelText.In(Tone.Gold).Flush().Sized(60, 22).At(Anchor.BottomLeft, 0, -26), lockObj.At(Anchor.Right, 0, 10)));
    }

    public int id { get; private set; } = LineUp.NoUnit;

    /// <summary>A click would put its unit into the line-up.</summary>
    public bool CanClick { get; private set; }

    /// <summary>Shows a slot and whatever is in it.</summary>
    public void SetUp(int unitId)
    {
        id = unitId;
        (emptyObj.IsActive, ballObj.IsActive) = (id == LineUp.NoUnit, id != LineUp.NoUnit);
        Style = Styles.Card(Tone.Cream);
        if (id != LineUp.NoUnit) ShowInfo(new UnitKind(id), isLit: true);
    }

    /// <summary>Shows a kind to choose from; it is grey unless the line-up could take it.</summary>
    public void SetUpInfo(UnitKind unit, int[] lineUp)
    {
        (id, emptyObj.IsActive) = (unit.Id, false);
        CanClick = unit.IsOwned && !lineUp.Contains(id) && lineUp.Contains(LineUp.NoUnit);
        ShowInfo(unit, CanClick);
    }

    private void ShowInfo(UnitKind unit, bool isLit)
    {
        isLit &= !unit.IsLocked;
        Style = isLit ? Styles.Raised(Tone.Cream) : Styles.Card(Tone.Grey);
        anim.Portray(unit.IsLocked ? new UnitKind(0) : unit, secret: unit.IsLocked).Greyed = !isLit;
        (lockObj.IsActive, foodIcon.IsActive, levelText.IsActive) = (!unit.IsOwned, !unit.IsLocked, unit.IsOwned);
        levelText.Localize("/Upgrade/Level", unit.Level);
        if (unit.IsLocked) nameText.Says(UnitKind.Unknown);
        else nameText.Localize(unit.NameId);
        if (unit.IsLocked) priceText.Localize("/Common/Locked");
        else priceText.Says($"{unit.Stats.cost}");
    }
}
