namespace Orbling.Engine;

public enum Waveform { Sine, Triangle, Square, Saw, Noise }

/// <summary>A sound as a sum of layers. <paramref name="Peak"/> is the level that its loudest moment is brought to.</summary>
public sealed record SoundRecipe(SoundLayer[] Layers, float Peak = 0.6f)
{
    public float Length => Layers.Max(layer => layer.Start + layer.Length);
}

/// <summary>One tone that slides from <paramref name="Pitch"/> to <paramref name="EndPitch"/>, in hertz, and dies away.</summary>
public sealed record SoundLayer(
    Waveform Wave, float Length, float Pitch = 440, float? EndPitch = null, float Start = 0, float Gain = 1, float Attack = 0.005f, float Cutoff = 8000);
