namespace Orbling.Engine;

/// <summary>Keyframes and events on one timeline, played by an <see cref="Animator"/>.</summary>
[CopiedWithOwner]
public sealed class Clip(float duration, bool loops = false)
{
    private readonly List<Action<float>> channels = [];
    private readonly List<Cue> cues = [];

    public float Duration => duration;
    public bool Loops => loops;

    /// <summary>Drives a value with keys in the form of <see cref="Curve.Parse"/>.</summary>
    public Clip Keys(string keys, Action<float> set)
    {
        var curve = Curve.Parse(keys);
        channels.Add(time => set(curve.At(time)));
        return this;
    }

    public Clip At(float time, Action callback)
    {
        cues.Add(new Cue(time, callback));
        return this;
    }

    public Clip AtEnd(Action callback) => At(duration, callback);

    internal IReadOnlyList<Cue> Cues => cues;

    internal void Pose(float time)
    {
        foreach (var channel in channels) channel(time);
    }

    [CopiedWithOwner]
    internal sealed record Cue(float Time, Action Callback);
}

/// <summary>
/// A small state machine of clips. It enters its first state whenever it is enabled, and forgets its state and any
/// waiting trigger when it is disabled. A trigger plays the state of the same name at the next animation step.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<Entry> states = [];
    [NotCopied] private Entry? current;
    [NotCopied] private string? trigger;
    private float time;
    private int plays;

    /// <summary>Runs on real time, so a pause does not hold it.</summary>
    public bool Unscaled { get; init; }

    public float Speed { get; set; } = 1;

    public string CurrentState => current?.Name ?? "";

    /// <summary>Adds a state, which may lead on to another when its clip ends, and may answer to a trigger of another name.</summary>
    public Animator State(string name, Clip clip, string? next = null, string? trigger = null)
    {
        states.Add(new Entry(name, clip, next, trigger ?? name));
        if (IsRunning && current is null) Play(name);
        return this;
    }

    public Clip? ClipOf(string name) => states.Find(state => state.Name == name)?.Clip;

    /// <summary>Does nothing on an animator that is off.</summary>
    public void SetTrigger(string name)
    {
        var state = states.Find(state => state.Trigger == name) ?? throw new ArgumentException($"{Node} has no trigger \"{name}\".");
        if (IsRunning) trigger = state.Name;
    }

    /// <summary>Whether the state is playing or about to.</summary>
    public bool IsIn(string state) => (trigger ?? CurrentState) == state;

    /// <summary>Starts a state now, from its beginning, and drops a waiting trigger.</summary>
    public void Play(string name)
    {
        current = states.Find(state => state.Name == name) ?? throw new ArgumentException($"{Node} has no state \"{name}\".");
        (time, trigger) = (0, null);
        plays++;
        current.Clip.Pose(0);
    }

    private protected override void Entered()
    {
        if (states.Count > 0) Play(states[0].Name);
    }

    private protected override void Left()
    {
        (current, trigger) = (null, null);
        plays++;
    }

    private protected override void Animate()
    {
        if (trigger is not null) Play(trigger);
        if (current is not { Clip: var clip } state || time > clip.Duration) return;

        var (before, play) = (time, plays);
        time += Speed * (Unscaled ? Time.Step : Time.Delta);
        clip.Pose(Math.Min(time, clip.Duration));
        for (var i = 0; i < clip.Cues.Count && play == plays; i++)
        {
            if (clip.Cues[i].Time >= before && clip.Cues[i].Time < time) clip.Cues[i].Callback();
        }

        if (play != plays || time <= clip.Duration) return;
        if (clip.Loops) time = 0;
        else if (state.Next is not null && trigger is null) Play(state.Next);
    }

    [CopiedWithOwner]
    private sealed record Entry(string Name, Clip Clip, string? Next, string Trigger);
}
