namespace Orbling.Engine;

/// <summary>Turns one recipe into mono samples at <see cref="Mixer.SampleRate"/>.</summary>
internal sealed class Synthesiser
{
    private const float Rate = Mixer.SampleRate;
    private const float RoomTail = 0.5f;

    /// <summary>The strength, as a root mean square, of a sound's loudest moment; and a peak that no sample passes.</summary>
    private const float StandardLevel = 0.16f, Ceiling = 0.9f, Moment = 0.15f;

    /// <summary>Echo delays in samples; primes, so that no two ever line up.</summary>
    private static readonly int[] Echoes = [1103, 1361, 1619, 1931, 2311];

    private readonly SoundRecipe recipe;
    private readonly Score score;

    /// <exception cref="FormatException">The recipe is empty, its score is malformed or it names an unknown instrument.</exception>
    public Synthesiser(SoundRecipe recipe)
    {
        (this.recipe, score) = (recipe, new Score(recipe));
        var ends = recipe.Layers.Select(layer => layer.End).Concat(score.Notes.Select(note => note.Start + Ring(note))).ToList();
        if (ends.Count == 0) throw new FormatException("there is nothing to hear");
        Length = recipe.Loop && score.Length > 0 ? score.Length : ends.Max() + (recipe.Reverb > 0 ? RoomTail : 0);
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public float[] Render()
    {
        var samples = new float[(int)(Length * Rate) + 1];
        foreach (var layer in recipe.Layers) Oscillator.Add(layer, samples);
        foreach (var alike in score.Notes.GroupBy(note => (note.Instrument, note.Semitones, note.Length)))
        {
            var sound = Play(alike.First());
            foreach (var note in alike)
            {
                var start = (int)(note.Start * Rate);
                for (var i = 0; i < sound.Length; i++) samples[(start + i) % samples.Length] += sound[i] * note.Gain;
            }
        }

        if (recipe.Reverb > 0) AddRoom(samples);
        Level(samples);
        return samples;
    }

    private static SoundLayer[] Instrument(Note note) =>
        Content.Load<Dictionary<string, SoundLayer[]>>("sounds/instruments").GetValueOrDefault(note.Instrument)
        ?? throw new FormatException($"there is no instrument \"{note.Instrument}\"");

    private static float Ring(Note note) => Instrument(note).Max(layer => layer.End + (layer.Sustains ? note.Length : 0));

    private static float[] Play(Note note)
    {
        var sound = new float[(int)(Ring(note) * Rate)];

        // A held note ends a little early, so that it is told apart from the next.
        foreach (var layer in Instrument(note)) Oscillator.Add(layer, sound, float.Exp2(note.Semitones / 12f), note.Length * 0.88f);
        return sound;
    }

    // A loop first runs its last second through the room, so that the echoes carry over the seam.
    private void AddRoom(float[] samples)
    {
        var dry = (float[])samples.Clone();
        var lead = recipe.Loop ? Math.Min(Mixer.SampleRate, dry.Length) : 0;
        foreach (var delay in Echoes)
        {
            var (line, muffled) = (new float[delay], 0f);
            for (var i = -lead; i < dry.Length; i++)
            {
                ref var echo = ref line[(i + lead) % delay];
                muffled += (echo - muffled) * 0.45f;
                if (i >= 0) samples[i] += muffled * recipe.Reverb / 2;
                echo = dry[i < 0 ? dry.Length + i : i] + muffled * 0.7f;
            }
        }
    }

    private void Level(float[] samples)
    {
        var window = (int)(Moment * Rate);
        double energy = 0, most = 1e-12, peak = 1e-6;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i] - (i < window ? 0 : samples[i - window] * samples[i - window]);
            (most, peak) = (Math.Max(most, energy), Math.Max(peak, Math.Abs(samples[i])));
        }

        var gain = (float)Math.Min(recipe.Loudness * StandardLevel / Math.Sqrt(most / window), Ceiling / peak);
        var fade = recipe.Loop ? 1 : 0.01f * Rate;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain * Math.Min((samples.Length - i) / fade, 1);
    }
}
