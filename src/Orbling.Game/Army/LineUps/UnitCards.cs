/*
 * Holds one card for each kind of unit and keeps two concerns apart: Refresh sets what each card
 * shows and whether it can be clicked, while SortList sets order and visibility. The three option
 * buttons each change one setting and then call SortList, which also redraws the buttons and
 * reports through onArranged. The buttons start without icon or text, so Reset has to run before
 * the cards are shown.
 */
namespace Orbling.Game;

/// <summary>The kinds of unit to fill a line-up from, with the buttons that put them in order.</summary>
internal sealed class UnitCards : Flex
{
    private static readonly (string Icon, string TextId, Func<UnitKind, float> Key)[] Sorts =
    [
        ("icons/food", "/Upgrade/Cost", unit => unit.Stats.cost),
        ("icons/upgrade", "/LineUp/ByLevel", unit => unit.Level),
        ("icons/damage", "/Upgrade/Damage", unit => unit.Stats.attackDamage),
        ("icons/health", "/Upgrade/Health", unit => unit.Stats.health),
    ];

    /// <summary>
    /// Indexed by unit id elsewhere in this class, so UnitKind.All must list the kinds in id order
    /// from 0 without gaps.
    /// </summary>
    private readonly BallSlot[] chooseListUnits;
    private readonly Button btnSort, btnArrange, btnCustom;
    private readonly Action onArranged;
    private int sortType;
    private bool smallToBig, showsLocked;

    public UnitCards(Action<BallSlot> onClickCard, Action onArranged) : base(vertical: false, gap: 14)
    {
        this.onArranged = onArranged;
        chooseListUnits = [.. UnitKind.All.Select(unit => new BallSlot(onClickCard).Named($"Card{unit.Id}"))];
        // Steps through the four sort keys and wraps from the last, 3, back to 0.
        btnSort = Option("Sort", () => sortType = (sortType + 1) % Sorts.Length);
        btnArrange = Option("Arrange", () => smallToBig = !smallToBig);
        btnCustom = Option("ShowLocked", () => showsLocked = !showsLocked);
        unitPanel = Kit.Well(Grid(columns: 6, gap: 6, chooseListUnits)).Padded(10, 8).Sized(796, 290).Aligned(Anchor.TopLeft);
        sortPanel = Column(gap: 10, btnSort, btnArrange, btnCustom);
        this.With(unitPanel, sortPanel);
    }

    public Widget unitPanel { get; }
    public Widget sortPanel { get; }

    /// <summary>The foremost card that could go into the line-up.</summary>
    public BallSlot? FirstFree => unitPanel.FindAll<BallSlot>().Find(card => card.CanClick);

    /// <summary>Goes back to the cheapest first, with the locked kinds hidden.</summary>
    public void Reset()
    {
        (sortType, smallToBig, showsLocked) = (0, true, false);
        SortList();
        // Runs after the sort because the delay grows with a card's place: the card at index 0
        // waits 0.2 seconds and the one at index 5 waits 0.35.
        foreach (var card in chooseListUnits) card.PopIn(0.25f).Delayed(0.2f + 0.03f * card.SiblingIndex);
    }

    public void Refresh(int[] lineUp)
    {
        foreach (var unit in UnitKind.All) chooseListUnits[unit.Id].SetUpInfo(unit, lineUp);
    }

    private static void Dress(Button button, Picture icon, string textId)
    {
        button.Find<Image>()!.Picture = icon;
        button.Find<Label>()!.Localize(textId);
    }

    private Button Option(string name, Action change) =>
        Kit.Button(Tone.Blue, Column(gap: 0, Kit.Icon(null, 44), Kit.SmallCaption().Sized(144, 26)), () =>
        {
            SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
            change();
            SortList();
        }).Named(name).Sized(170, 90).Padded(8, 4, 8, 8);

    private void SortList()
    {
        var sort = Sorts[sortType];
        // Locked kinds come last in both directions. Negating the key gives the descending order,
        // so costs 10 and 30 sort as -30, -10. OrderBy is stable, so equal keys keep the order of
        // UnitKind.All.
        foreach (var unit in UnitKind.All.OrderBy(unit => unit.IsLocked).ThenBy(unit => smallToBig ? sort.Key(unit) : -sort.Key(unit)))
        {
            // Moving the cards to the front one after another leaves them in sorted order among
            // their siblings. Hidden cards are moved too, so they are already in place when shown.
            chooseListUnits[unit.Id].BringToFront();
            chooseListUnits[unit.Id].IsActive = showsLocked || !unit.IsLocked;
        }

        Dress(btnSort, sort.Icon, sort.TextId);
        Dress(btnArrange, smallToBig ? "army/ascending" : "army/descending", smallToBig ? "/LineUp/Ascending" : "/LineUp/Descending");
        Dress(btnCustom, showsLocked ? "icons/lock" : "icons/line-up", showsLocked ? "/LineUp/ShowAll" : "/LineUp/ShowMine");
        // Also called for the sort in Reset, so a listener cannot take it as proof that the player
        // pressed a button.
        onArranged();
    }
}
