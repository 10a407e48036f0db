/*
 * Draws a rope with floats afresh on each Draw from its two ends and the share paid out so far.
 * Stretch sets these, and a tween raises the share from 0 to 1, or it starts at 1 when no time is
 * given.
 */
namespace Orbling.Game;

/// <summary>A line of floats that bobs on the water between two boats, however far apart they lie.</summary>
public sealed class BoatRope : Node
{
    private const float FloatSpacing = 0.17f, FloatRadius = 0.035f, Ink = 0.016f, Swell = 0.025f;

    private Vector2 from, to;
    private float paidOut;

    /// <summary>Pays the rope out from one end.</summary>
    public void Stretch(Vector2 from, Vector2 to, float seconds)
    {
        this.KillTweens();
        (this.from, this.to, paidOut) = (from, to, seconds > 0 ? 0 : 1);
        if (seconds > 0) Tweens.Value(this, 0, 1, seconds, share => paidOut = share).Eased(Ease.InOutSine);
    }

    protected override void Draw(Painter painter)
    {
        if (!painter.CanSee(Rect.Between(Vector2.Min(from, to), Vector2.Max(from, to)).Inflate(FloatSpacing))) return;
        // At least one span, or At would divide by zero. A distance of 1 gives 5 spans; half paid
        // out, 2 are drawn, with one float where they meet.
        var floats = Math.Max((int)(Vector2.Distance(from, to) / FloatSpacing), 1);
        var shown = (int)(floats * paidOut);
        for (var i = 0; i < shown; i++) painter.DrawLine(At(i), At(i + 1), Ink, Palette.Ink, Palette.Ink);
        for (var i = 1; i < shown; i++)
        {
            painter.FillCircle(At(i), FloatRadius + Ink, Palette.Ink);
            painter.FillCircle(At(i), FloatRadius, i % 2 == 0 ? Tone.Red.Face() : Color.White);
        }

        Vector2 At(int index) => Vector2.Lerp(from, to, (float)index / floats) + new Vector2(0, Swell * (float)Math.Sin(index - 3 * Time.RealNow));
    }
}
