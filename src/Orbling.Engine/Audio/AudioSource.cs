namespace Orbling.Engine;

/// <summary>
/// Plays one clip, and any number of one-shots over it. Volume, mute and pitch act at once on all that it plays. It
/// keeps time by frames, so it answers the same with and without a sound device, and falls silent when its node goes off.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> voices = [];
    [NotCopied] private Voice? main;

    /// <summary>Changing it stops the old clip.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value) End(main);
            field = value;
        }
    }

    public float Volume { get; set; } = 1;
    public bool Mute { get; set; }
    public bool Loop { get; set; }

    /// <summary>Playing speed; 0 holds it in silence.</summary>
    public float Pitch { get; set; } = 1;

    public bool IsPaused { get; private set; }
    public bool IsPlaying => !IsPaused && voices.Count > 0;

    /// <summary>Seconds into <see cref="Clip"/>.</summary>
    public float Position
    {
        get => main?.Elapsed ?? 0;
        set => main?.Seek(value);
    }

    /// <summary>The one-shots that have started here, newest last, for as long as they sound.</summary>
    public IEnumerable<AudioClip> OneShots => voices.Where(voice => voice != main).Select(voice => voice.Clip);

    /// <summary>Starts <see cref="Clip"/> from its beginning, or resumes it after a pause.</summary>
    public void Play()
    {
        var resumes = IsPaused && main is not null;
        IsPaused = false;
        if (resumes || Clip is null) return;
        End(main);
        main = Begin(Clip, 1, repeats: true);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1) => Begin(clip, volumeScale, repeats: false);

    public void Pause() => IsPaused = true;

    public void Stop()
    {
        while (voices.Count > 0) End(voices[^1]);
        IsPaused = false;
    }

    private protected override void Left() => Stop();

    private protected override void Animate()
    {
        for (var i = voices.Count - 1; i >= 0 && !IsPaused; i--)
        {
            var voice = voices[i];
            voice.Elapsed += Time.Step * Pitch;
            if (voice.Elapsed < voice.Clip.Length) continue;
            if (voice.Loops) voice.Elapsed %= voice.Clip.Length;
            else End(voice);
        }
    }

    private Voice? Begin(AudioClip clip, float gain, bool repeats)
    {
        if (!IsRunning) return null;
        var voice = new Voice(this, clip, gain, repeats);
        voices.Add(voice);
        Stage.Current.Mixer.Add(voice);
        return voice;
    }

    private void End(Voice? voice)
    {
        if (voice is null) return;
        voice.IsStopped = voice.Elapsed < voice.Clip.Length;
        voices.Remove(voice);
        if (voice == main) main = null;
    }
}
