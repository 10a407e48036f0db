/*
 * Edits the stored line-ups, with PrefInfo as the single source of their contents. Each change
 * goes through SetNewIdForSlot, which reads the ids, alters one slot, stores the text and calls
 * SetListTeam to redraw slots, tabs and cards from the store. SetUp must run on each opening, as
 * it returns to the overview and picks the line-up in use. OnClickEdit then swaps in the edit
 * view, where a selected slot and a clicked card together decide what changes.
 */
namespace Orbling.Game;

/// <summary>The line-up editor. It opens on an overview of the ten slots; Edit brings the unit cards to fill them from.</summary>
public sealed partial class SelectLineUp : Flex
{
    private const float MoveTime = 0.7f;

    private readonly BallSlot[] listUnits = [.. Enumerable.Range(0, LineUp.Slots).Select(_ => new BallSlot().Sized(168, 164))];
    private readonly Widget overview, editView, editBG;
    /// <summary>
    /// The line-up being viewed, which need not be the one in use.
    /// </summary>
    private int curLineUpId;
    private bool isEditing;

    public SelectLineUp() : base(vertical: true, gap: 12)
    {
        tut = new TutLineUp(this).Hidden();
        cards = new UnitCards(OnClickCard, onArranged: () => tut.isSort = true);
        editBottom = new SwitchAnimEvent(OnClickSlotPos, onRowInFront: OnSelectPos);
        editBtn = Kit.Button(Tone.Gold, "icons/edit", Kit.Caption("/LineUp/Edit"), OnClickEdit).Named("Edit").Wide(300);
        overview = Column(gap: 14, Kit.Well(Grid(columns: LineUp.RowLength, gap: 14, listUnits)).FillWidth().Padded(14), editBtn);
        editView = Column(gap: 10, cards, editBottom);
        editBG = Stack(overview.Fill(), editView.Fill()).Sized(980, 456);
        this.With(BuildTabs(), editBG, tut);
    }

    public int CurrentSlotSelect { get; private set; }

    internal TutLineUp tut { get; }
    internal Button editBtn { get; }
    internal UnitCards cards { get; }
    internal SwitchAnimEvent editBottom { get; }

    /// <summary>
    /// Each read parses the store into a new array, so changes to it are lost unless they are
    /// written back.
    /// </summary>
    private int[] idsList => LineUp.Stored(curLineUpId);

    /// <summary>Whether a line-up, as <see cref="LineUp.Parse"/> gives it, holds an owned unit.</summary>
    public static bool IsListAvailable(IEnumerable<int> ids) => ids.Any(id => id != LineUp.NoUnit && new UnitKind(id).IsOwned);

    /// <summary>Fills the line-up in use with the first ten kinds and returns its text.</summary>
    public static string FillUnit()
    {
        // A negative index, with no line-up in use, falls back to line-up 0.
        PrefInfo.SetSlotLineup(Math.Max(PrefInfo.CurrentUsingLineup, 0), LineUp.FirstTen);
        return LineUp.FirstTen;
    }

    public void SetUp()
    {
        // Stops an entry into edit mode that was cut short, which could otherwise finish later and
        // hide the overview.
        StopRoutines();
        editBG.KillTweens();
        (isEditing, editBG.UniformScale, overview.IsActive, editView.IsActive) = (false, 1, true, false);
        SetListTeam(PrefInfo.CurrentUsingLineup);
    }

    public void ResetChoosinUnit() => cards.Refresh(idsList);

    private static void PlayClick() => SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);

    private void SetListTeam(int index)
    {
        curLineUpId = index;
        var ids = idsList;
        foreach (var (slot, id) in listUnits.Zip(ids)) slot.SetUp(id);
        editBottom.SetUp(ids);
        RefreshTabs();
        ResetChoosinUnit();
    }

    private void OnClickEdit()
    {
        if (isEditing) return;
        isEditing = true;
        PlayClick();
        Run(EnterEditMode());
    }

    private IEnumerable<Wait> EnterEditMode()
    {
        // Shrinks to nothing in 0.35 seconds, so the views are swapped unseen before the new one
        // pops in.
        yield return Wait.For(editBG.ScaleTo(0, MoveTime / 2).Eased(Ease.InBack));
        (overview.IsActive, editView.IsActive) = (false, true);
        editBottom.Reset();
        // Reset brings the first row forward without calling onRowInFront, so the selection has to
        // be set here.
        OnSelectPos(0);
        cards.Reset();
        editBG.PopIn(MoveTime / 2);
    }

    private void OnSelectPos(int position) => editBottom.Mark(CurrentSlotSelect = position);

    /// <summary>A first click selects a slot, and a second empties it.</summary>
    private void OnClickSlotPos(int position)
    {
        PlayClick();
        if (position == CurrentSlotSelect) SetNewIdForSlot(LineUp.NoUnit);
        else OnSelectPos(position);
    }

    private void OnClickCard(BallSlot card)
    {
        if (!card.CanClick)
        {
            // A card is also unclickable when its unit is already placed or the line-up is full;
            // only an unlockable kind opens the panel.
            if (new UnitKind(card.id).IsUnlockable) UnlockUnitPanel.Instance.Setup(card.id);
            return;
        }

        PlayClick();
        SetNewIdForSlot(card.id);
    }

    private void SetNewIdForSlot(int id)
    {
        var (ids, position) = (idsList, CurrentSlotSelect);
        // A new unit does not replace the one in the selected slot but goes to the first empty
        // slot. With 0,1,-1 at the start and slot 0 selected, unit 5 lands in slot 2.
        if (id != LineUp.NoUnit && ids[position] != LineUp.NoUnit) position = Array.IndexOf(ids, LineUp.NoUnit);
        if (position < 0) return;
        ids[position] = id;

        var text = LineUp.Format(ids);
        // The line-up in use may not be left empty by this edit: unit 0 is put in the first slot
        // and the next slot is selected.
        if (text == LineUp.Empty && curLineUpId == PrefInfo.CurrentUsingLineup)
        {
            (text, position) = (LineUp.OnlyFirstUnit, 1);
            MessagePanel.Instance.SetUp(Localization.Text("/LineUp/EmptyText"));
        }

        PrefInfo.SetSlotLineup(curLineUpId, text);
        SetListTeam(curLineUpId);
        editBottom.Switched = position >= LineUp.RowLength;
        // Must follow the row switch, which selects the first slot of its row. For position 7 the
        // switch selects 5, and this line then selects 7.
        OnSelectPos(position);
    }
}
