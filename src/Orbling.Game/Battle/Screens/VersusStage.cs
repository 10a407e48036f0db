/*
 * Lays out the two cards and the badge between them, and drives all three from one clip on
 * unscaled time, so the entrance plays even at a time scale of zero.
 */
namespace Orbling.Game;

/// <summary>Two sides squaring up across a bolt of lightning. It fills the window and plays whenever it appears.</summary>
public sealed class VersusStage : Widget
{
    public VersusStage()
    {
        var versus = Stack(Kit.Icon("hud/burst", 250).With(Motion.Rock(5, 0.9f)), Kit.Headline("/Battle/Versus").Sized(150, 90)).Pin(Anchor.Center, y: -20);
        // Both cards start 700 outward and meet their places at 0.45; the badge, unseen until 0.4,
        // shrinks from 4 to 1.
        var entrance = new Clip(1)
            .Keys("0 700, 0.45 0 OutBack", gap => (Left.X, Right.X) = (-gap, gap))
            .Keys("0 4, 0.4 4, 0.62 1 InQuad, 0.72 1.15, 0.85 1", scale => versus.UniformScale = scale)
            .Keys("0 0, 0.4 0, 0.55 1", alpha => versus.Alpha = alpha);
        this.Cover().Blocking().With(
            new Image("hud/versus", ImageFit.Cover).Cover(),
            Left.Pin(Anchor.Center, x: -340),
            Right.Pin(Anchor.Center, x: 340),
            versus,
            new Animator { Unscaled = true }.State("Enter", entrance));
    }

    public VersusCard Left { get; } = new(Tone.Blue, facesLeft: false);
    public VersusCard Right { get; } = new(Tone.Red, facesLeft: true);
}
