/*
 * Draws an info icon whose click toggles a bubble of text, and closes the bubble whenever the
 * widget is disabled.
 */
namespace Orbling.Game;

/// <summary>An information button with a bubble below it.</summary>
internal sealed class TooltipPoint : Widget
{
    private readonly Box tooltips;

    public TooltipPoint(string textId)
    {
        tooltips = Kit.Bubble(Kit.Body(textId).Wide(340)).Beside(Anchor.Bottom, y: 10).Hidden();
        (tooltips.Pivot, tooltips.Order) = (Anchor.Top, 2);
        this.With(Kit.Clickable(Kit.Icon("icons/info", 44), OnClick).Named("PointInfo"), tooltips);
    }

    public void HideToolTip() => tooltips.IsActive = false;

    protected override void OnDisable() => HideToolTip();

    private void OnClick()
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        // Read before the grid hides its bubbles: if this one is among them, a later read would
        // give false and a second click would reopen it.
        var wasShown = tooltips.IsActive;
        SkillGrid.HideToolTips();
        tooltips.IsActive = !wasShown;
        tooltips.PopIn();
    }
}
