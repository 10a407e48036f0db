namespace Orbling.Game;

/// <summary>
/// The boosters: standing, three at a time in a column, with an arrow when there are more below; lying, all side by side.
/// </summary>
public sealed class BoosterBar : Widget
{
    private const int Visible = 3;
    private const float Pitch = 100;

    private readonly BoosterButton[] buttons = [.. Enum.GetValues<Booster>().Select(booster => new BoosterButton(booster))];
    private readonly Image arrow = Kit.Icon("icons/arrow-down", 36).With(Motion.Pulse(0.1f, 0.8f));
    private readonly Widget[] slots;
    private readonly Flex column = Column(gap: 0), row = Row(gap: 0);
    private readonly ScrollView scrollRect;

    public BoosterBar()
    {
        slots = [.. buttons.Select(button => Stack(button).Sized(Pitch))];
        scrollRect = new ScrollView(Axes.Vertical, column.With(slots)) { PageSize = Pitch };
        this.With(scrollRect.Sized(Pitch, Visible * Pitch), arrow.Beside(Anchor.Bottom), row.Hidden());
    }

    public BoosterButton this[Booster booster] => buttons[(int)booster];

    public bool Lying
    {
        get => row.IsActive;
        set
        {
            if (value == Lying) return;
            foreach (var slot in slots) (value ? row : column).Add(slot);
            (row.IsActive, scrollRect.IsActive) = (value, !value);
            scrollRect.Offset = default;
        }
    }

    public void SetUp()
    {
        IsActive = BoosterManager.Instance.IsBarShown;
        this[Booster.Immunity].Parent!.IsActive = BoosterManager.Instance.OffersImmunity;
        scrollRect.Offset = default;
        SetScroll(true);
    }

    public void SetScroll(bool canScroll) => scrollRect.Interactable = canScroll;

    /// <summary>Brings a booster into view and keeps it there until scrolling is allowed again.</summary>
    public void HoldOn(Booster booster)
    {
        scrollRect.Offset = new Vector2(0, Math.Max((int)booster + 1 - Visible, 0) * Pitch);
        SetScroll(false);
    }

    protected override void Update() => arrow.IsActive = !Lying && BoosterManager.Instance.OffersImmunity && scrollRect.Offset.Y < Pitch / 2;
}
