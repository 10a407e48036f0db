namespace Orbling.Game;

public static class Feedback
{
    /// <summary>Squeezes a control and lets it go. It runs on real time, because many taps pause the game or end a pause.</summary>
    public static void Squeeze(this Widget control, float to = 0.8f, float releaseSeconds = 0.2f)
    {
        control.KillTweens();
        control.Sequence().Then(control.ScaleTo(to, 0.1f)).Then(control.ScaleTo(1, releaseSeconds)).Unscaled();
    }
}
