/*
 * Runs one routine for each Setup: fade in, run the task, fill the bar, fade out, switch off.
 */
namespace Orbling.Game;

/// <summary>Draws a curtain, changes the scenery behind it, and opens it again.</summary>
public sealed class LoadingUI : Panel<LoadingUI>
{
    private const float FadeSeconds = 0.25f;

    private readonly LoadingView bgImg = new();

    protected override PanelDepth Depth => PanelDepth.Notice;

    public void Setup(Action? task, float delay)
    {
        BringToFront();
        IsActive = true;
        Run(Curtain(task, delay));
    }

    protected override Widget Build() => bgImg.Tweak(view => view.Line.Localize("/Loader/Loading"));

    private IEnumerable<Wait> Curtain(Action? task, float delay)
    {
        (bgImg.Alpha, bgImg.Bar.Value) = (0, 0);
        // Unscaled, like the steps below, so the curtain still moves while Time.Scale is 0.
        yield return Wait.For(bgImg.FadeTo(1, FadeSeconds).Unscaled());
        // The curtain is opaque by now, which hides the change.
        Stage.Guard(task);
        // The bar measures the delay and not the task: with 2 it fills in two seconds.
        yield return Wait.For(bgImg.Bar.RollTo(1, delay).Unscaled());
        yield return Wait.For(bgImg.FadeTo(0, FadeSeconds).Unscaled());
        Deactive();
    }
}
