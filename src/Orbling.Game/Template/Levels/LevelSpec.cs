namespace Orbling.Game;

/// <summary>How a puzzle is played. Each has a builder in <see cref="LevelBuilder"/>.</summary>
public enum Mechanic
{
    Slots, Arrange, Zone, Jigsaw, Pairs, Chains, Balls, Points, Rows, Groups, Memory, Rotate, Fold, Scratch, Tap,
}

/// <summary>
/// What a puzzle is about. Those up to <see cref="Sums"/> are things with a clue each, and suit every matching mechanic.
/// </summary>
public enum Subject
{
    Flags, Names, Maps, Shadows, Fighters, Hats, Weapons, Moods, Counts, Sums,
    Bomb, Pattern, Sizes, Square, Zombies, Continents, Kinds, Twins, Secret, Pictures, Coins,
}

/// <summary>A row of the level tables. The seed picks and places what is shown, so a level looks the same to everyone.</summary>
/// <param name="Size">The number of things to place, find or join.</param>
public sealed record LevelSpec(Mechanic Mechanic, Subject Subject, int Size, int Seed, HintType Hint = HintType.Other)
{
    public static IReadOnlyList<LevelSpec> Numbered => Content.Load<LevelSpec[]>("puzzles/levels");

    /// <summary>Empty for a pack that does not exist.</summary>
    public static IReadOnlyList<LevelSpec> Pack(int id) =>
        Content.Exists($"puzzles/pack-{id}.json") ? Content.Load<LevelSpec[]>($"puzzles/pack-{id}") : [];
}
