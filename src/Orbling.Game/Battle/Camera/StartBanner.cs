/*
 * Builds the banner from rays, two blades and a ribbon, and moves them all with one clip that the
 * animator holds as its Start state.
 */
namespace Orbling.Game;

/// <summary>The word that opens a battle, between two swords that clash. It plays whenever it is switched on.</summary>
public sealed class StartBanner : Canvas
{
    public StartBanner()
    {
        var (left, right) = (Kit.Icon("hud/blade", 300), Kit.Icon("hud/blade", 300));
        var ribbon = Stack(new Image("hud/ribbon-red"), Kit.Headline("/Battle/Start").Sized(400, 90).Pin(Anchor.Center, y: -12));
        var banner = Stack(Kit.Rays().Sized(520), left, right, ribbon).Pin(Anchor.Center, y: -110);
        // The blades start 420 out on either side and meet at 0.3, just after the ribbon begins to
        // grow at 0.25; from 1.7 the whole banner swells and fades.
        var start = new Clip(2)
            .Keys("0 420, 0.3 0 InQuad", gap => (left.X, right.X) = (-gap, gap))
            .Keys("0 -40, 0.3 52 InQuad, 0.5 42", tilt => (left.Rotation, right.Rotation) = (-tilt, tilt))
            .Keys("0 0, 0.25 0, 0.6 1 OutBack", scale => ribbon.UniformScale = scale)
            .Keys("0 1, 1.7 1, 2 1.3 InQuad", scale => banner.UniformScale = scale)
            .Keys("0 0, 0.15 1, 1.7 1, 2 0", alpha => banner.Alpha = alpha);
        this.Hidden().With(banner, new Animator().State("Start", start));
    }
}
