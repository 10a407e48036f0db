namespace Orbling.Game;

/// <summary>Shuffles with the stage's seeded source, so that a replay draws the same order.</summary>
public static class MixArray
{
    public static void Shuffle<T>(T[] array) => Rng.Source.Shuffle(array);
}
