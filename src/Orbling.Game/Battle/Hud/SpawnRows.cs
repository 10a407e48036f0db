namespace Orbling.Game;

/// <summary>The line-up as two rows of cards, one behind the other, and the button that swaps them.</summary>
public sealed class SpawnRows : Widget
{
    private const float BackAlpha = 0.35f, HalfSwap = 0.15f;

    // How far down a row sits: behind the other one, and at the turning points of a swap.
    private const float BehindY = 18, RisenY = -52, SunkY = 58, SecondRowX = 15;

    private const float TrayRim = 6;

    private readonly SpawnUnitButton[] buttons = [.. Enumerable.Range(0, LineUp.Slots).Select(slot => new SpawnUnitButton().Named($"Spawn{slot}"))];
    private readonly Widget firstRow, secondRow;

    /// <summary>Dark, so that the faint row behind shows as cards and not as outlines on the grass.</summary>
    private readonly Box tray = new(Styles.Pill with { Radius = 24 });

    private Widget front;

    public SpawnRows()
    {
        front = firstRow = Row(gap: 10, buttons[..LineUp.RowLength]);
        secondRow = Row(gap: 10, buttons[LineUp.RowLength..]);
        ChangeListBtn = Kit.IconButton(Tone.Blue, "icons/swap", SwapButton).Named("SwapRows").Beside(Anchor.Right, x: 10);
        Cards = tray.With(secondRow, firstRow);
        this.With(Cards, ChangeListBtn).Pivot = Anchor.Bottom;
    }

    public IReadOnlyList<SpawnUnitButton> Buttons => buttons;
    public Widget Cards { get; }
    public Button ChangeListBtn { get; }

    private Widget Back => front == firstRow ? secondRow : firstRow;

    /// <summary>Puts the first row in front and deals the line-up in use onto the cards.</summary>
    public void SetUp()
    {
        this.KillTweens();
        front = firstRow;
        (firstRow.Position, secondRow.Position) = (default, new Vector2(SecondRowX, BehindY));
        front.BringToFront();
        Settle();

        var levels = UnitStats.Table.stats.Select(unit => SpawnUnitButton.LevelOf(unit.id)).ToList();
        foreach (var (button, id) in buttons.Zip(ReadLineupData(owned: levels.Count(level => level > 0)))) button.Setup(id);
        secondRow.IsActive = ChangeListBtn.IsActive = levels.Count(level => level >= 0) > LineUp.RowLength;
        var overhang = secondRow.IsActive ? new Vector2(SecondRowX, BehindY) : default;
        tray.Padded(TrayRim, TrayRim, TrayRim + overhang.X, TrayRim + overhang.Y);
        if (secondRow.IsActive && !GameManager.Instance.isPVP) TutorialController.Instance.SwitchTut1();
    }

    public void SwapButton()
    {
        if (!secondRow.IsLive) return;
        var (leaving, coming, tutorial) = (front, Back, TutorialController.Instance);
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        front = coming;
        foreach (var button in buttons) button.IsInFront = false;

        this.KillTweens();
        this.Sequence()
            .Then(leaving.MoveYTo(RisenY, HalfSwap)).Join(coming.MoveYTo(SunkY, HalfSwap)).Join(coming.FadeTo(1, HalfSwap))
            .Then(coming.BringToFront)
            .Then(leaving.MoveYTo(BehindY, HalfSwap)).Join(coming.MoveYTo(0, HalfSwap)).Join(leaving.FadeTo(BackAlpha, HalfSwap))
            .OnComplete(() =>
            {
                Settle();
                if (tutorial.swapTutRun) tutorial.CompleteStep(tutorial.SwitchTut2);
            });
        tutorial.SwitchTutFin();
    }

    /// <summary>The cards give a little room in a window that is nearly square.</summary>
    protected override void Update()
    {
        var aspect = Viewport.Size.X / Viewport.Size.Y;
        UniformScale = aspect < 1.6f ? Math.Clamp(0.85f + (aspect - 1.25f) * 0.12f, 0.85f, 0.9f) : 1;
    }

    protected override void OnDisable() => this.KillTweens();

    /// <summary>A player who never chose a line-up gets the first kinds, and a stored one once they own more than a row.</summary>
    private static int[] ReadLineupData(int owned)
    {
        if (PrefInfo.CurrentUsingLineup < 0)
        {
            if (owned <= LineUp.RowLength || GameManager.CheatEnable) return LineUp.Parse(LineUp.FirstTen);
            PrefInfo.SetSlotLineup(0, LineUp.FirstSix);
            PrefInfo.SetUsingLineup(0);
        }

        var ids = LineUp.Parse(PrefInfo.GetSlotLineup(PrefInfo.CurrentUsingLineup));
        return SelectLineUp.IsListAvailable(ids) ? ids : LineUp.Parse(SelectLineUp.FillUnit());
    }

    private void Settle()
    {
        (front.Alpha, Back.Alpha) = (1, BackAlpha);
        foreach (var button in buttons) button.IsInFront = button.Parent == front;
    }
}
