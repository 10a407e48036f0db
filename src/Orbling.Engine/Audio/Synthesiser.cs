/*
 * Renders a recipe by summing its layers into one buffer, then scaling the whole so that its
 * loudest sample reaches the recipe's Peak. Add receives the buffer from the layer's start onwards
 * and keeps its own phase, filter and noise, so layers do not affect each other.
 */
namespace Orbling.Engine;

/// <summary>Turns a recipe into mono samples at <see cref="Mixer.SampleRate"/>.</summary>
public static class Synthesiser
{
    public static float[] Render(SoundRecipe recipe)
    {
        var samples = new float[(int)(recipe.Length * Mixer.SampleRate) + 1];
        foreach (var layer in recipe.Layers) Add(layer, samples.AsSpan((int)(layer.Start * Mixer.SampleRate)));
        // The floor keeps a silent recipe from dividing by zero.
        var loudest = Math.Max(samples.Max(Math.Abs), 1e-6f);
        return Array.ConvertAll(samples, sample => sample * recipe.Peak / loudest);
    }

    private static void Add(SoundLayer layer, Span<float> output)
    {
        // A fixed seed makes the same recipe give the same noise.
        var noise = new Random(1);
        var count = Math.Min((int)(layer.Length * Mixer.SampleRate), output.Length);
        var smoothing = 1 - MathF.Exp(-MathF.Tau * layer.Cutoff / Mixer.SampleRate);
        var (phase, filtered) = (0f, 0f);
        for (var i = 0; i < count; i++)
        {
            var progress = (float)i / count;
            phase = (phase + layer.Pitch * MathF.Pow((layer.EndPitch ?? layer.Pitch) / layer.Pitch, progress) / Mixer.SampleRate) % 1;
            var wave = layer.Wave switch
            {
                Waveform.Sine => float.SinPi(2 * phase),
                Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5f),
                Waveform.Square => phase < 0.5f ? 1 : -1,
                Waveform.Saw => 2 * phase - 1,
                _ => noise.Between(-1, 1),
            };
            filtered += (wave - filtered) * smoothing;
            // Progress times Length is the time in seconds, for the attack; the squared fall
            // leaves a quarter of the strength halfway.
            output[i] += filtered * layer.Gain * Math.Min(progress * layer.Length / layer.Attack, 1) * (1 - progress) * (1 - progress);
        }
    }
}
