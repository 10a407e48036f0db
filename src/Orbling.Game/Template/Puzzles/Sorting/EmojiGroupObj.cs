namespace Orbling.Game;

/// <summary>An object that goes to the zone it is dropped in to be judged, or else home.</summary>
public sealed class EmojiGroupObj(int id) : Piece(id, radius: 0.55f)
{
    public const float Seconds = 0.4f;

    /// <summary>The zone that it lies in.</summary>
    public EmojiGroupCheck? egc { get; set; }

    public bool IsTravelling { get; private set; }

    /// <summary>The zone that it has gone to be judged in, until it leaves.</summary>
    public EmojiGroupCheck? visiting { get; private set; }

    public override void Dragging()
    {
        visiting = null;
        base.Dragging();
    }

    public override void EndDrag()
    {
        base.EndDrag();
        Run(Travel());
    }

    public void OnTrue()
    {
        Touch.Enabled = false;
        this.FadeTo(0, Seconds).OnComplete(() => IsActive = false);
    }

    // Each object sees its own trip through, so that another one passing the zone cannot change the verdict. A zone judges
    // one at a time: one dropped while another is there goes home, rather than onto it.
    private IEnumerable<Wait> Travel()
    {
        IsTravelling = true;
        if (egc is { } zone && !Parent!.Children.OfType<EmojiGroupObj>().Any(other => other != this && other.visiting == zone))
        {
            visiting = zone;
            yield return Wait.For(this.MoveInWorldTo(zone.WorldPosition, Seconds));
            if (zone.Check(this)) yield break;
            yield return Wait.Seconds(Seconds);
            visiting = null;
        }

        yield return Wait.For(this.MoveInWorldTo(startPoint, Seconds));
        IsTravelling = false;
    }
}
