/*
 * Mixes one sound layer into a buffer, adding to what is already there. Add gives each repeat its
 * own offset and pitch, and AddOnce works it out sample by sample: a wave, through the low-pass
 * filter, less its slow drift, times the envelope. Phases, filter memory and the plucked string
 * belong to a single strike, so repeats can overlap without disturbing each other.
 */
namespace Orbling.Engine;

/// <summary>Sounds one layer: oscillator, filters, envelope.</summary>
internal static class Oscillator
{
    private const float Rate = Mixer.SampleRate;

    /// <summary>Slides and sweeps are worked out once for this many samples.</summary>
    private const int Block = 16;

    /// <param name="transpose">A factor on the pitch.</param>
    /// <param name="hold">Seconds at full strength before a sustaining layer dies away.</param>
    public static void Add(SoundLayer layer, Span<float> output, float transpose = 1, float hold = 0)
    {
        for (var i = 0; i < layer.Repeat; i++)
        {
            // A repeat due past the end gets an empty span and so adds nothing.
            var start = Math.Min((int)((layer.Start + i * layer.Every) * Rate), output.Length);
            // Seeding by the repeat's index makes the noise differ between repeats but come out
            // the same in each render.
            AddOnce(layer, output[start..], transpose * MathF.Pow(layer.Rise, i), layer.Sustains ? hold : 0, new Random(i));
        }
    }

    private static void AddOnce(SoundLayer layer, Span<float> output, float transpose, float hold, Random noise)
    {
        var count = Math.Min((int)((hold + layer.Length) * Rate), output.Length);
        var plucked = layer.Wave == Waveform.Pluck ? new PluckedString(Rate / (layer.Pitch * transpose), noise) : null;
        // With HighPass at 0 this is 0, so rumble stays 0 and nothing is taken away.
        var rumbleRate = 1 - MathF.Exp(-MathF.Tau * layer.HighPass / Rate);
        var filter = new LowPass();
        float phase = 0, ringPhase = 0, rumble = 0, step = 0, fade = 1;
        for (var i = 0; i < count; i++)
        {
            var time = i / Rate;
            // The first sample comes through here too, which tunes the filter before it is used.
            if (i % Block == 0)
            {
                var progress = (float)i / count;
                step = Slide(layer.Pitch, layer.EndPitch, progress) * transpose * (1 + layer.Vibrato.Y * float.SinPi(2 * layer.Vibrato.X * time)) / Rate;
                // The clamp keeps this at 1 through the hold; then it falls to 0 over Length.
                // Halfway down, a Decay of 2 gives 0.25.
                fade = MathF.Pow(Maths.Clamp01(1 - (time - hold) / layer.Length), layer.Decay)
                    * (1 - layer.Tremolo.Y * (1 - float.CosPi(2 * layer.Tremolo.X * time)) / 2);
                filter.Tune(Slide(layer.Cutoff, layer.EndCutoff, progress), layer.Resonance);
            }

            (phase, ringPhase) = ((phase + step) % 1, (ringPhase + step * layer.Ring.X) % 1);
            var sample = filter.Pass(layer.Wave switch
            {
                Waveform.Sine => MathF.Sin(MathF.Tau * phase + layer.Ring.Y * fade * MathF.Sin(MathF.Tau * ringPhase)),
                Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5f),
                Waveform.Square => (Saw(phase, step) - Saw((phase + 0.5f) % 1, step)) * 0.7f,
                Waveform.Saw => Saw(phase, step),
                Waveform.Pluck => plucked!.Next(),
                _ => noise.Between(-1, 1),
            });
            rumble += (sample - rumble) * rumbleRate;
            // The floor under Attack avoids 0/0 on the first sample.
            output[i] += (sample - rumble) * layer.Gain * fade * Math.Min(time / Math.Max(layer.Attack, 1e-4f), 1);
        }
    }

    /// <summary>
    /// Moves by equal ratios, as pitch is heard: from 400 to 100 it is at 200 halfway. When an end
    /// is given, the start must not be 0.
    /// </summary>
    private static float Slide(float from, float? to, float progress) => to is { } end ? from * MathF.Pow(end / from, progress) : from;

    /// <summary>The jump is rounded off over two samples; a sharp one would fold back as harsh false tones.</summary>
    private static float Saw(float phase, float step)
    {
        var ramp = 2 * phase - 1;
        // Both roundings meet at 0 where the phase wraps, in place of a leap from 1 to -1.
        if (phase < step) return ramp + MathF.Pow(1 - phase / step, 2);
        return phase > 1 - step ? ramp - MathF.Pow(1 - (1 - phase) / step, 2) : ramp;
    }

    /// <summary>A two-pole state-variable filter, stable under any sweep.</summary>
    private struct LowPass
    {
        private float tuning, scale, band, low;

        public void Tune(float cutoff, float resonance)
        {
            // The tangent grows without bound towards half the sample rate, hence the cap.
            tuning = float.TanPi(Math.Min(cutoff / Rate, 0.45f));
            scale = 1 / (1 + tuning * (tuning + 1.4f * (1 - resonance)));
        }

        public float Pass(float sample)
        {
            var bandNow = scale * (band + tuning * (sample - low));
            var lowNow = low + tuning * bandNow;
            (band, low) = (2 * bandNow - band, 2 * lowNow - low);
            return lowNow;
        }
    }

    /// <summary>A burst of noise that mellows as it runs round a loop one period long.</summary>
    private sealed class PluckedString
    {
        private readonly float[] loop;
        private readonly float fraction;
        private float last, lastMellowed;
        private int at;

        public PluckedString(float period, Random noise)
        {
            loop = [.. Enumerable.Range(0, Math.Max((int)(period - 0.5f), 2)).Select(_ => noise.Between(-1, 1))];
            // The averaging in Next delays by half a sample and its interpolation by this
            // fraction: a period of 100.8 becomes a loop of 100, plus 0.5, plus 0.3.
            fraction = Maths.Clamp01(period - 0.5f - loop.Length);
            // A constant offset would pass through the averaging undiminished and keep circling.
            var offset = loop.Average();
            for (var i = 0; i < loop.Length; i++) loop[i] -= offset;
        }

        public float Next()
        {
            var sample = loop[at];
            var mellowed = (sample + last) / 2;
            loop[at] = float.Lerp(mellowed, lastMellowed, fraction);
            (last, lastMellowed, at) = (sample, mellowed, (at + 1) % loop.Length);
            return sample;
        }
    }
}
