namespace Orbling.Game;

/// <summary>One battle: the length of its lane, the enemy's base, and the script of waves that comes out of it.</summary>
public sealed record LevelData
{
    /// <summary>Lanes and the base skill's reach are written in these steps to the world unit.</summary>
    public const float DesignUnits = 37.5f;

    public int level { get; init; }

    /// <summary>The first two waves come once and the third for ever; see <see cref="WaveGroup"/> for how they are written.</summary>
    public required string w1 { get; init; }
    public required string w2 { get; init; }
    public required string w3 { get; init; }

    /// <summary>The boss crowd, or empty.</summary>
    public string wb { get; init; } = "";

    public float spawnDelay { get; init; }
    public float waveDelay { get; init; }
    public float startDelay { get; init; }
    public int baseHp { get; init; }
    public int baseDist { get; init; }
}
