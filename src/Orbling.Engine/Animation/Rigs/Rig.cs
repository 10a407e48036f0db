namespace Orbling.Engine;

/// <summary>
/// A skeleton in motion. Time and events are simulation and run without a window; the pose is worked out only when
/// it is drawn. Higher tracks override lower ones channel by channel, and an entry that has ended holds its last pose.
/// A <see cref="RigSprite"/> or <see cref="RigImage"/> advances and shows it.
/// </summary>
[CopiedWithOwner]
public sealed class Rig
{
    public const int TrackCount = 3;

    private readonly TrackEntry?[] tracks = new TrackEntry?[TrackCount];
    private IReadOnlyList<Art>? art;

    /// <summary>An animation passed one of its named events.</summary>
    public event Action<string>? Event;

    /// <summary>An entry reached its end.</summary>
    public event Action<TrackEntry>? Completed;

    public RigData? Data { get; private set; }

    /// <summary>The skin worn: at first the rig's first one.</summary>
    public string Skin { get; private set; } = "";

    public float TimeScale { get; set; } = 1;

    /// <summary>The entry on a track, if any.</summary>
    public TrackEntry? this[int track] => tracks[track];

    /// <summary>The name of the animation on track 0, or empty.</summary>
    public string Playing => tracks[0]?.Name ?? "";

    /// <summary>Starts afresh on another skeleton, or on none: no entries and no listeners. The skin stays if the new one has it.</summary>
    public void Load(string? name) => Use(name is null ? null : RigData.Load(name));

    /// <inheritdoc cref="Load"/>
    public void Use(RigData? data)
    {
        Data = data;
        (Event, Completed, TimeScale, art) = (null, null, 1, null);
        ToSetupPose();
        if (Data?.HasSkin(Skin) == false) Skin = Data.Skins.First();
    }

    /// <summary>An unknown skin keeps the old look and answers false.</summary>
    public bool SetSkin(string skin)
    {
        if (Data?.HasSkin(skin) != true) return false;
        (Skin, art) = (skin, null);
        return true;
    }

    /// <summary>Replaces whatever the track plays or has queued, fading from it over <paramref name="mix"/> seconds.</summary>
    public TrackEntry Play(string animation, bool loop = false, int track = 0, float mix = 0) =>
        Begin(new TrackEntry(Require(animation), loop, track) { Mix = mix });

    /// <summary>Plays after the track's last entry completes, or <paramref name="delay"/> seconds into it.</summary>
    public TrackEntry Queue(string animation, bool loop = false, int track = 0, float delay = 0) =>
        Append(new TrackEntry(Require(animation), loop, track) { Delay = delay });

    /// <summary>Empties a track, fading its pose out over <paramref name="mix"/> seconds.</summary>
    public void Clear(int track, float mix = 0)
    {
        if (mix > 0) Begin(new TrackEntry(RigAnimation.Empty, false, track) { Mix = mix });
        else tracks[track] = null;
    }

    /// <summary>Empties a track once its last entry completes.</summary>
    public void QueueClear(int track, float mix = 0, float delay = 0) =>
        Append(new TrackEntry(RigAnimation.Empty, false, track) { Mix = mix, Delay = delay });

    /// <summary>Empties every track.</summary>
    public void ToSetupPose() => Array.Clear(tracks);

    /// <summary>Where a bone is now, in art pixels from the rig's origin.</summary>
    public Vector2 BonePosition(string bone) => Data is null ? default : RigPose.Of(Data, tracks).Bone(Data.BoneIndex(bone)).Translation;

    public void Advance(float seconds)
    {
        seconds *= TimeScale;
        if (seconds <= 0) return;
        for (var track = 0; track < TrackCount; track++)
        {
            if (tracks[track] is { } entry) Advance(entry, seconds * entry.TimeScale);
        }
    }

    /// <summary>Draws the present pose in art pixels.</summary>
    public void Draw(Painter painter)
    {
        if (Data is not null) RigPose.Of(Data, tracks).Draw(painter, art ??= Data.ArtOf(Skin));
    }

    private RigAnimation Require(string animation) => Data?.Get(animation) ?? throw new InvalidOperationException("The rig has no skeleton.");

    private TrackEntry Begin(TrackEntry entry)
    {
        entry.Previous = entry.Mix > 0 ? tracks[entry.Track] : null;
        entry.Previous?.Previous = null;
        return tracks[entry.Track] = entry;
    }

    private TrackEntry Append(TrackEntry entry)
    {
        if (tracks[entry.Track] is not { } last) return Begin(entry);
        while (last.Next is not null) last = last.Next;
        return last.Next = entry;
    }

    // A listener may replace the entry, so each stage first checks that it is still the one playing.
    private void Advance(TrackEntry entry, float seconds)
    {
        var before = entry.Elapsed;
        entry.Elapsed += seconds;
        if (entry.Animation == RigAnimation.Empty)
        {
            if (entry.Elapsed >= entry.Mix) tracks[entry.Track] = entry.Next;
            return;
        }

        RaiseEvents(entry, before);
        var passes = entry.Loop && entry.Duration > 0 ? (int)(entry.Elapsed / entry.Duration) : entry.IsComplete ? 1 : 0;
        var completed = passes > entry.Passes;
        entry.Passes = passes;
        if (completed && tracks[entry.Track] == entry)
        {
            entry.RaiseCompleted();
            Completed?.Invoke(entry);
        }

        if (tracks[entry.Track] == entry && entry.Next is { } next
            && (next.Delay > 0 ? entry.Elapsed >= next.Delay : entry.Loop ? completed : entry.IsComplete))
        {
            Begin(next);
        }
    }

    private void RaiseEvents(TrackEntry entry, float before)
    {
        var events = entry.Animation.Events;
        if (events.Count == 0) return;
        var repeats = entry.Loop && entry.Duration > 0;
        var (first, last) = repeats ? ((int)(before / entry.Duration), (int)(entry.Elapsed / entry.Duration)) : (0, 0);
        for (var pass = first; pass <= last; pass++)
        {
            for (var i = 0; i < events.Count && tracks[entry.Track] == entry; i++)
            {
                var time = pass * entry.Duration + events[i].Time;
                if (time >= before && time < entry.Elapsed) Event?.Invoke(events[i].Name);
            }
        }
    }
}
