namespace Orbling.Game;

/// <summary>A pager whose pages swell and shrink gradually, and which can be told to scroll freely or to an item.</summary>
public sealed class SnapScrollRect(Axes axis, Widget content) : OuterScrollview(axis, content)
{
    private const float SnapSeconds = 0.5f;

    /// <summary>How far from the view's leading edge an item comes to rest, along either axis.</summary>
    private static readonly Vector2 Lead = new(180, 300);

    /// <summary>Off, it stays wherever it is let go.</summary>
    public bool use { get => Snaps; set => Snaps = value; }

    public void SnapTo(Widget item) => SnapTo(item.ScreenPosition - Content.ScreenBounds.Min - Lead);

    public void SnapTo(Vector2 target)
    {
        var (from, to) = (Offset, Vector2.Clamp(target, default, Range));
        Tweens.Value(this, 0, 1, SnapSeconds, t => Offset = Vector2.Lerp(from, to, t));
    }

    protected override void ScaleEffect(Node page, float scale, bool immediate)
    {
        page.KillTweens();
        if (immediate) page.UniformScale = scale;
        else page.ScaleTo(scale, scaleItem!.time);
    }
}
