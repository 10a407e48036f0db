namespace Orbling.Engine;

/// <summary>One playing, or queued, run of an animation on a track of a <see cref="Rig"/>.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(RigAnimation animation, bool loop, int track) => (Animation, Loop, Track) = (animation, loop, track);

    /// <summary>The end was reached; a looping entry reports every pass.</summary>
    public event Action? Completed;

    public RigAnimation Animation { get; }
    public bool Loop { get; }
    public int Track { get; }
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds of the animation played so far, over all passes.</summary>
    public float Elapsed { get; internal set; }

    public string Name => Animation.Name;
    public float Duration => Animation.Duration;

    /// <summary>Whether it has reached its end at least once.</summary>
    public bool IsComplete => Elapsed >= Duration;

    internal TrackEntry? Next { get; set; }

    /// <summary>For a queued entry: seconds into the one before at which it starts, or 0 for when that one completes.</summary>
    internal float Delay { get; init; }

    /// <summary>What this entry fades out over <see cref="Mix"/> seconds.</summary>
    internal TrackEntry? Previous { get; set; }

    internal float Mix { get; init; }
    internal int Passes { get; set; }

    internal float PoseTime => Loop && Duration > 0 ? Elapsed % Duration : Math.Min(Elapsed, Duration);

    /// <summary>Skips the rest, events included; completion is reported at the next step.</summary>
    public void JumpToEnd() => Elapsed = Math.Max(Elapsed, Duration);

    internal void RaiseCompleted() => Completed?.Invoke();
}
