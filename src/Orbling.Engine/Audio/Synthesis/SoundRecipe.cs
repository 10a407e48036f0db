namespace Orbling.Engine;

/// <summary>A file of <c>content/sounds</c>: free layers, a score for the instruments in <c>instruments.json</c>, or both.</summary>
public sealed record SoundRecipe
{
    public SoundLayer[] Layers { get; init; } = [];

    /// <summary>Beats a minute.</summary>
    public float Tempo { get; init; } = 120;
    public int BeatsPerBar { get; init; } = 4;

    /// <summary>One chord a bar, such as <c>"C G Am F7 Bb"</c>, for the parts that follow the harmony.</summary>
    public string Chords { get; init; } = "";

    /// <summary>Runs of notes that a part calls up as <c>$name</c>.</summary>
    public Dictionary<string, string> Phrases { get; init; } = [];
    public ScorePart[] Parts { get; init; } = [];

    /// <summary>Shorter parts repeat until the longest ends, and what rings on past the end is heard at the start.</summary>
    public bool Loop { get; init; }

    /// <summary>How much of a room is heard, from 0 to about 0.4.</summary>
    public float Reverb { get; init; }

    /// <summary>Every sound is brought to the same loudness, and then multiplied by this.</summary>
    public float Loudness { get; init; } = 1;
}

/// <summary>
/// One instrument's line, one word a step: a note (<c>F#4</c>), notes together (<c>C4+E4</c>), <c>x</c> or a softer <c>o</c>
/// for a drum, <c>-</c> to hold and <c>.</c> to rest; <c>|</c> is only for the eye. <c>1</c>, <c>3</c>, <c>5</c> and <c>8</c>
/// are those tones of the bar's chord and <c>c</c> is all of it, in the part's <paramref name="Octave"/>.
/// </summary>
/// <param name="Step">The length of a word, in beats.</param>
/// <param name="Transpose">In semitones.</param>
public sealed record ScorePart(string Instrument, string Notes, float Step = 0.5f, float Gain = 1, int Octave = 4, int Transpose = 0);

public enum Waveform { Sine, Triangle, Square, Saw, Noise, Pluck }

/// <summary>
/// One tone. Pitches are in hertz and times in seconds. In an instrument the pitch is the one for the note A4, and a
/// layer that <see cref="Sustains"/> holds for the note and takes its length to die away.
/// </summary>
public sealed record SoundLayer(Waveform Wave, float Length)
{
    public float Pitch { get; init; } = 440;
    public float? EndPitch { get; init; }
    public float Start { get; init; }
    public float Gain { get; init; } = 1;
    public float Attack { get; init; } = 0.004f;

    /// <summary>How sharply it dies away: 1 is a straight line, 4 is a click with a tail.</summary>
    public float Decay { get; init; } = 2;
    public bool Sustains { get; init; }

    /// <summary>A low-pass filter, which may sweep and, with resonance up to 0.95, sing.</summary>
    public float Cutoff { get; init; } = 8000;
    public float? EndCutoff { get; init; }
    public float Resonance { get; init; }
    public float HighPass { get; init; }

    /// <summary>Wobbles a second, and their depth as a part of the pitch.</summary>
    public Vector2 Vibrato { get; init; }

    /// <summary>Flutters a second, and their depth as a part of the volume.</summary>
    public Vector2 Tremolo { get; init; }

    /// <summary>The ratio and strength of a second tone that bends this one; uneven ratios ring like metal.</summary>
    public Vector2 Ring { get; init; }

    /// <summary>Sounds this many times, <see cref="Every"/> seconds apart, each at <see cref="Rise"/> times the last one's pitch.</summary>
    public int Repeat { get; init; } = 1;
    public float Every { get; init; }
    public float Rise { get; init; } = 1;

    internal float End => Start + (Repeat - 1) * Every + Length;
}
