namespace Orbling.Game;

/// <summary>The player's base stands on the left, the enemy's on the right.</summary>
public enum Side { Player, Enemy }

/// <summary>How the two sides are told apart in the world.</summary>
public static class Sides
{
    public const int PlayerLayer = 6, EnemyLayer = 7, PlayerProjectileLayer = 8, EnemyProjectileLayer = 9;

    /// <summary>No probe and no projectile looks here.</summary>
    public const int DyingLayer = 10, TurningLayer = 11;

    public static Side Other(this Side side) => side == Side.Player ? Side.Enemy : Side.Player;

    /// <summary>The sign of x that the side attacks towards.</summary>
    public static int Direction(this Side side) => side == Side.Player ? 1 : -1;

    public static string Tag(this Side side) => side == Side.Player ? "PlayerUnit" : "Enemy";

    public static int Layer(this Side side) => side == Side.Player ? PlayerLayer : EnemyLayer;

    public static int ProjectileLayer(this Side side) => side == Side.Player ? PlayerProjectileLayer : EnemyProjectileLayer;

    /// <summary>The mask of what the side attacks.</summary>
    public static int Targets(this Side side) => 1 << side.Other().Layer();
}
