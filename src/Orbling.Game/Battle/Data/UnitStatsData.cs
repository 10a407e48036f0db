namespace Orbling.Game;

/// <summary>What a blow carries besides its damage.</summary>
public enum AttackPassive { None, TurnEnemyToZombie }

/// <summary>What a unit shrugs off. Only knock-back exists to be shrugged off.</summary>
public enum Skill { None, CanNotBeKnockBack, CanNotBeStun, CanNotBeFreeze, CanNotBeSlow, CanNotBePoison, CanNotBeBurn }

public enum AttackType { Single, Area }

/// <summary>The word for a unit's reach on its card.</summary>
public enum Range { Melee, Ranged, Medium }

/// <summary>The word for a unit's pace on its card.</summary>
public enum MoveSpeed { Slow, Medium, Fast, Moderate }

/// <summary>One kind of unit, with its health and damage at level 1.</summary>
public sealed record UnitStatsData
{
    /// <summary>Reach and pace are written in these steps to the world unit.</summary>
    public const float DesignUnits = 40;

    public int id { get; init; }
    public required string name { get; init; }

    /// <summary>The name of its rig.</summary>
    public required string assets { get; init; }

    /// <summary>In food.</summary>
    public int cost { get; init; }
    public float cooldown { get; init; }
    public float attackDamage { get; init; }
    public float health { get; init; }

    /// <summary>Seconds between blows, for an attack animation of one second.</summary>
    public float attackSpeed { get; init; }
    public float moveSpeed { get; init; }
    public float attackRange { get; init; }

    /// <summary>Above 0, a swing is cut short this long after a hit that leaves nothing to hit.</summary>
    public float delayMultiHitAttack { get; init; }

    /// <summary>Every so many blows one is heavy and knocks back.</summary>
    public int knockHit { get; init; }

    /// <summary>The food that the player earns for killing one.</summary>
    public int foodKill { get; init; }

    public AttackPassive attackPassive { get; init; }
    public Skill passiveSkill { get; init; }
    public AttackType attackType { get; init; }
    public Range range { get; init; }
    public MoveSpeed moveSpeedType { get; init; }

    /// <summary>The player level from which it can be bought; 0 for a kind that only the enemy has.</summary>
    public int levelUnlock { get; init; }

    /// <summary>The ids of the texts that describe it.</summary>
    public string[] description { get; init; } = [];

    /// <summary>Coins: entry 0 unlocks it and entry L raises it from level L. The length is its top level.</summary>
    public int[] upgradeCost { get; init; } = [];
}
