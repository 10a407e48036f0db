namespace Orbling.Engine;

/// <summary>
/// A change over time. It starts by itself, reads its starting value when it first moves, goes on while its target is
/// switched off, and ends when its target is destroyed. Make one with <see cref="Tweens"/>.
/// </summary>
public class Tween
{
    private const float Tolerance = 1e-5f;

    private readonly Func<Action<float>>? begin;
    private Action<float>? apply;
    private Func<float, float>? customEase;
    private Ease ease;
    private Action? onStart, onUpdate, onLoop, onComplete;
    private float delay;
    private int loops = 1, cycle;
    private bool yoyo, hasBegun, isKilled;

    internal Tween(object? target, float duration, Ease ease, Func<Action<float>>? begin)
    {
        (Target, Duration, this.ease, this.begin) = (target, Math.Max(0, duration), ease, begin);
        Stage.Current.Tweens.Add(this);
    }

    /// <summary>The length of one pass, in seconds.</summary>
    public float Duration { get; private protected set; }

    public bool IsPlaying => !IsFinished && !isKilled && Target is not Behaviour { IsDestroyed: true };

    internal object? Target { get; }
    internal bool IsUnscaled { get; private set; }
    internal bool IsNested { get; set; }
    internal double Elapsed { get; set; }
    internal float Length => delay + Duration * Math.Max(loops, 1);

    private bool IsFinished { get; set; }

    /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease curve) => Set(() => ease = curve);

    public Tween Eased(Func<float, float> curve) => Set(() => customEase = curve);

    public Tween Delayed(float seconds) => Set(() => delay = seconds);

    /// <summary>Plays from the start this many times in all; -1 is for ever.</summary>
    public Tween Loop(int times = -1) => Set(() => loops = times);

    /// <summary>Plays forth and back, each way counting as one time; -1 is for ever. Not for sequences.</summary>
    public Tween Yoyo(int times = -1) => Set(() => (loops, yoyo) = (times, true));

    /// <summary>Runs on real time, so a pause does not hold it.</summary>
    public Tween Unscaled() => Set(() => IsUnscaled = true);

    public Tween OnStart(Action callback) => Set(() => onStart += callback);

    public Tween OnUpdate(Action callback) => Set(() => onUpdate += callback);

    public Tween OnLoop(Action callback) => Set(() => onLoop += callback);

    public Tween OnComplete(Action callback) => Set(() => onComplete += callback);

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => isKilled = true;

    /// <summary>Jumps to the end and completes; an endless tween is just stopped.</summary>
    public void Complete()
    {
        if (loops >= 0) Seek(Length);
        Kill();
    }

    internal void Seek(double time)
    {
        time += Tolerance - delay;
        if (!IsPlaying || time < 0) return;
        if (!hasBegun)
        {
            hasBegun = true;
            onStart?.Invoke();
            apply ??= begin?.Invoke();
        }

        var done = Duration == 0 || (loops >= 0 && time >= Duration * loops);
        var reached = done ? Math.Max(loops - 1, 0) : (int)(time / Duration);
        while (cycle < reached && IsPlaying)
        {
            Show(1);
            cycle++;
            RewindParts();
            onLoop?.Invoke();
        }

        if (IsPlaying) Show(done ? 1 : (float)(time / Duration - cycle));
        if (IsPlaying) onUpdate?.Invoke();
        if (!done || !IsPlaying) return;
        IsFinished = true;
        onComplete?.Invoke();
    }

    internal void Rewind()
    {
        (IsFinished, hasBegun, cycle) = (false, false, 0);
        RewindParts();
    }

    private protected virtual void Apply(float progress) => apply?.Invoke(progress);

    private protected virtual void RewindParts() { }

    private void Show(float t)
    {
        if (yoyo && cycle % 2 == 1) t = 1 - t;
        Apply(customEase?.Invoke(t) ?? ease.At(t));
    }

    private Tween Set(Action change)
    {
        change();
        return this;
    }
}

internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public List<Tween> Of(object target) => tweens.FindAll(tween => tween.Target == target && tween.IsPlaying && !tween.IsNested);

    /// <summary>Tweens of behaviours die with them; the others must not outlive the scene that started them.</summary>
    public void KillUntargeted() => tweens.FindAll(tween => tween.Target is not Behaviour).ForEach(tween => tween.Kill());

    public void Advance()
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsNested || (!tween.IsUnscaled && Time.Delta == 0)) continue;
            try
            {
                tween.Seek(tween.Elapsed += tween.IsUnscaled ? Time.Step : Time.Delta);
            }
            catch (Exception fault)
            {
                tween.Kill();
                Stage.Report(fault);
            }
        }

        tweens.RemoveAll(static tween => tween.IsNested || !tween.IsPlaying);
    }
}
