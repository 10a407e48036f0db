namespace Orbling.Game;

/// <summary>
/// The boosters, three at a time in a row along the top, with an arrow when there are more to the right. The top strip is
/// the one place that a base's health never passes through, whatever the view.
/// </summary>
public sealed class BoosterBar : Widget
{
    private const int Visible = 3;
    private const float Pitch = 100;

    private readonly BoosterButton[] buttons = [.. Enum.GetValues<Booster>().Select(booster => new BoosterButton(booster))];
    private readonly Image arrow = Kit.Icon("icons/arrow-right", 36).With(Motion.Pulse(0.1f, 0.8f));
    private readonly ScrollView scrollRect;

    public BoosterBar()
    {
        scrollRect = new ScrollView(Axes.Horizontal, Row(gap: 0, buttons.Select(button => Stack(button).Sized(Pitch)))) { PageSize = Pitch };
        this.With(scrollRect.Sized(Visible * Pitch, Pitch), arrow.Beside(Anchor.Right, x: -6));
    }

    public BoosterButton this[Booster booster] => buttons[(int)booster];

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
        scrollRect.Offset = new Vector2(Math.Max((int)booster + 1 - Visible, 0) * Pitch, 0);
        SetScroll(false);
    }

    protected override void Update() => arrow.IsActive = BoosterManager.Instance.OffersImmunity && scrollRect.Offset.X < Pitch / 2;
}
