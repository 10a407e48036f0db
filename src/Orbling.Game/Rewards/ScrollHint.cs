namespace Orbling.Game;

/// <summary>A bobbing arrow at the foot of a list, until the list has been scrolled halfway.</summary>
public sealed class ScrollHint : Widget
{
    private readonly Image arrowDown = Kit.Icon("icons/arrow-down", 40).With(Motion.Bob(new Vector2(0, 8), 0.8f));
    private readonly ScrollView scroll;

    public ScrollHint(ScrollView scroll)
    {
        this.scroll = scroll;
        this.Sized(40).Pin(Anchor.BottomRight, y: -24).With(arrowDown);
    }

    protected override void LateUpdate() => arrowDown.IsActive = scroll.Offset.Y < scroll.Range.Y / 2;
}
