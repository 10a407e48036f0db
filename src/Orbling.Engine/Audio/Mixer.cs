namespace Orbling.Engine;

/// <summary>Sums what the sources play, for a host that has a sound device. Without one, nothing is even synthesised.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    private const int MostVoices = 48;

    private readonly List<Voice> voices = [];
    private readonly Lock gate = new();

    /// <summary>Set by the host once something will call <see cref="Fill"/>.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Writes the next mono samples. Safe on the device's thread.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].AddTo(output)) voices.RemoveAt(i);
            }
        }

        // A crowd may add up to more than full scale; bend it rather than clip it.
        foreach (ref var sample in output) sample = MathF.Tanh(sample);
    }

    internal void Add(Voice voice)
    {
        if (!HasDevice) return;
        voice.Clip.Prepare();
        lock (gate)
        {
            if (voices.Count < MostVoices || voice.Loops) voices.Add(voice);
        }
    }
}

/// <summary>One sounding clip.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float gain, bool repeats)
{
    /// <summary>Volume changes are spread over about 5 ms, so that they do not click.</summary>
    private const float Glide = 1f / 220;

    private double cursor;
    private float level = float.NaN;

    public AudioClip Clip => clip;
    public bool Loops => repeats && source.Loop;
    public bool IsStopped { get; set; }

    /// <summary>Seconds played by the game's reckoning; the device keeps its own place.</summary>
    public float Elapsed { get; set; }

    public void Seek(float seconds) => (Elapsed, cursor) = (seconds, seconds * Mixer.SampleRate);

    /// <summary>Answers whether there is more to come.</summary>
    public bool AddTo(Span<float> output)
    {
        if (clip.Samples is not { } samples) return !IsStopped;
        var speed = source.IsPaused ? 0 : Math.Max(source.Pitch, 0);
        var wanted = IsStopped || source.Mute || speed == 0 ? 0 : source.Volume * gain;
        if (float.IsNaN(level)) level = wanted;

        foreach (ref var sample in output)
        {
            if (cursor >= samples.Length && !Loops) return false;
            cursor %= samples.Length;
            var index = (int)cursor;
            level += (wanted - level) * Glide;
            sample += level * float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(cursor - index));
            cursor += speed;
        }

        return !IsStopped || level > 1e-3f;
    }
}
