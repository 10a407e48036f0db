namespace Orbling.Engine;

/// <summary>Tweens on one timeline. The sequence's time, scaled or not, drives them all, and its target kills them all.</summary>
public sealed class Sequence(object? target) : Tween(target, 0, Ease.Linear, null)
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastStart;

    /// <summary>Plays after everything so far.</summary>
    public Sequence Then(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Calls back after everything so far.</summary>
    public Sequence Then(Action callback) => Then(Tweens.Delay(null, 0, callback));

    /// <summary>Plays together with the last <see cref="Then(Tween)"/>.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Pause(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsNested = true;
        parts.Add((time, tween));
        Duration = Math.Max(Duration, time + tween.Length);
        return this;
    }

    private protected override void Apply(float progress)
    {
        for (var i = 0; i < parts.Count && IsPlaying; i++) parts[i].Tween.Seek(progress * Duration - parts[i].Start);
    }

    private protected override void RewindParts()
    {
        foreach (var (_, tween) in parts) tween.Rewind();
    }
}
