namespace Orbling.Engine;

/// <summary>Chance, drawn from the stage's seeded source.</summary>
public static class Rng
{
    /// <summary>The source itself, for shuffles and the like.</summary>
    public static Random Source => Stage.Current.Random;

    /// <summary>A second source for looks and sounds, so that changing an effect never changes a replay.</summary>
    public static Random Cosmetic => Stage.Current.CosmeticRandom;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A direction of length 1.</summary>
    public static Vector2 Direction => Maths.Direction(Range(0f, 360f));

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; an empty range gives its start.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static float Range(float min, float max) => Source.Between(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Source.Next(items.Count)];

    public static float Between(this Random source, float min, float max) => min + (max - min) * source.NextSingle();
}
