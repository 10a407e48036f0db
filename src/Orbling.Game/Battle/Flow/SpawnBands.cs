namespace Orbling.Game;

/// <summary>Each kind walks on its own strip of the road, big ones at the back, so that a crowd stays readable.</summary>
public static class SpawnBands
{
    /// <summary>A place at the spawn point, within the band of a kind.</summary>
    public static Vector2 Place(Side side, int id, Vector2 spawnPoint)
    {
        var (from, to) = side == Side.Player ? OfPlayer(id) : OfEnemy(id);
        return spawnPoint + new Vector2(0, Rng.Range(from, to));
    }

    private static (float From, float To) OfPlayer(int id) => id switch
    {
        0 => (-0.5f, -0.3f),
        1 or 4 or 8 => (-0.3f, -0.1f),
        2 => (0, 0.05f),
        3 => (-0.4f, -0.3f),
        5 => (-0.1f, 0),
        6 or 7 or 10 => (-0.1f, 0.1f),
        9 => (0.1f, 0.15f),
        _ => default,
    };

    private static (float From, float To) OfEnemy(int id) => id switch
    {
        0 or 3 or 11 or 14 => (-0.5f, -0.3f),
        1 or 4 or 8 or 12 or 15 or 21 => (-0.29f, -0.2f),
        2 or 5 or 13 or 16 or 23 => (0, 0.11f),
        6 or 7 or 17 or 18 or 19 => (-0.19f, -0.1f),
        9 or 26 => (0.14f, 0.15f),
        10 or 20 or 22 or 24 => (-0.9f, 0),
        25 => (0.12f, 0.14f),
        _ => default,
    };
}
