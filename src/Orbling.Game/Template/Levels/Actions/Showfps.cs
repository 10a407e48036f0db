namespace Orbling.Game;

/// <summary>For a level's author: keeps its label showing the frames a second that the machine really manages.</summary>
public sealed class Showfps : Component
{
    private TimeSpan last;
    private double frameTime = Time.Step;

    protected override void OnEnable() => last = Clock.Steady;

    protected override void Update()
    {
        var now = Clock.Steady;
        (frameTime, last) = ((frameTime + (now - last).TotalSeconds) / 2, now);
        ((Label)Node).Says((1 / frameTime).ToString("F3", System.Globalization.CultureInfo.InvariantCulture));
    }
}
