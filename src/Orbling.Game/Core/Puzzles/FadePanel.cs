/*
 * Runs one routine that darkens the screen, pauses, grows a circle over the dark and switches the
 * panel off.
 */
namespace Orbling.Game;

/// <summary>Darkens the screen before a puzzle, checks the connection meanwhile, and opens again with a growing circle.</summary>
public sealed class FadePanel : Panel<FadePanel>
{
    private const float WaitTime = 1, CircleSide = 100;

    private readonly Box fade = new Box(new BoxStyle(Palette.Ink)).Cover().Blocking();
    private readonly Box circle = new Box(new BoxStyle(Palette.Sky, CircleSide)).Sized(CircleSide);

    public void SetUp()
    {
        // Without this, the routine of an earlier call would go on and switch the panel off during
        // the new one.
        StopRoutines();
        (fade.Alpha, circle.UniformScale) = (0, 0);
        Active();
        Run(Transition());
    }

    protected override Widget Build() => Stack(fade, circle).Cover();

    private IEnumerable<Wait> Transition()
    {
        yield return Wait.For(fade.FadeTo(1, 0.2f));
        // Not waited for: the check starts 0.2 seconds into the circle's one-second delay.
        After(0.2f, CheckInternetController.Instance.CheckIfHaveInternet);
        // A screen diagonal of 2000 gives a scale of 20, a circle as wide as the diagonal.
        yield return Wait.For(circle.ScaleTo(Viewport.Size.Length() / CircleSide, 0.4f).Delayed(WaitTime));
        Deactive();
    }
}
