/*
 * The constructor stacks the layers and gives the animator an appear and an idle state for each
 * outcome. Play sets the words and pictures, then starts the matching appear state, which passes
 * into its idle loop by itself. Ribbon and text move together as one banner, while hero and scene
 * share a scale.
 */
namespace Orbling.Game;

/// <summary>The top of a result screen: the player's ball, cheering or crushed, over a ribbon that says which.</summary>
public sealed class ResultTitle : Widget
{
    private readonly Image rays = Kit.Rays(), scene = new(), ribbon = new();
    private readonly FigureView hero = Kit.Figure();
    private readonly Label resultText = Kit.Headline();
    private readonly Animator anim = new() { Unscaled = true };

    public ResultTitle()
    {
        var banner = Stack(ribbon, resultText.Sized(420, 88).Pin(Anchor.Center, y: -12));
        // Keys read as time, value and easing. Each idle loop starts where its appear clip ends,
        // at scale 1 or tilt -3, so the handover shows no jump. The single "0 0" tilt of a win
        // levels a banner that an earlier loss left tilted.
        anim.State("win_appear", Appear("0 0, 0.45 1 OutBack", "0 0, 0.2 0, 0.65 1 OutBack", "0 0"), next: "win_idle")
            .State("win_idle", new Clip(1.6f, loops: true).Keys("0 1, 0.8 1.03 InOutSine, 1.6 1 InOutSine", scale => banner.UniformScale = scale))
            .State("lose_appear", Appear("0 2, 0.3 1 InQuad", "0 0, 0.3 0, 0.7 1", "0 0, 0.35 0, 0.7 -3 OutBounce"), next: "lose_idle")
            .State("lose_idle", new Clip(3, loops: true).Keys("0 -3, 1.5 -2 InOutSine, 3 -3 InOutSine", tilt => banner.Rotation = tilt));
        this.Sized(680, 300).With(
            rays.Sized(620).Pin(Anchor.Center, y: -30),
            scene.Sized(560, 220).At(Anchor.Top),
            hero.Sized(190).At(Anchor.Top, y: 6),
            banner.At(Anchor.Bottom),
            anim);

        Clip Appear(string bannerScale, string heroScale, string tilt) => new Clip(0.7f)
            .Keys(bannerScale, scale => banner.UniformScale = scale)
            .Keys(heroScale, scale => hero.UniformScale = scene.UniformScale = scale)
            .Keys(tilt, degrees => banner.Rotation = degrees);
    }

    /// <summary>Call it once the screen is open.</summary>
    public void Play(bool won)
    {
        resultText.Localize(won ? "/Result/Victory" : "/Result/Defeat");
        (ribbon.Picture, scene.Picture) = won ? ("hud/ribbon-gold", "hud/laurels") : ("hud/ribbon-grey", "hud/rain");
        rays.IsActive = won;
        hero.Show("ball", won ? "win" : "lose");
        anim.Play(won ? "win_appear" : "lose_appear");
    }
}
