namespace Orbling.Tools;

/// <summary>A player's feeling for how good a unit is, from the figures on its card.</summary>
internal static class Worth
{
    // Fitted to duels between armies that cost the same food.
    private const float HealthPerDamage = 8, AreaBonus = 3.2f, SteadyBonus = 1.3f;
    private const float MeleeReach = 40, ReachThatDoubles = 90, ReachExponent = 1.6f;

    private static readonly CampaignProfileData NoSkills = new();

    public static bool HoldsTheFront(UnitStatsData kind) => kind.range != Game.Range.Ranged;

    /// <summary>Adds up over an army: twice the worth is a match for two.</summary>
    public static float Of(UnitStatsData kind, int level, Side side = Side.Player)
    {
        var skills = side == Side.Player ? MinningProfile.GetData() : NoSkills;
        var spread = kind.attackType == AttackType.Area ? AreaBonus : 1;
        var blows = (kind.attackDamage + skills.extraUnitAttack) / kind.attackSpeed * spread;
        var safety = 1 + MathF.Pow(Math.Max(kind.attackRange - MeleeReach, 0) / ReachThatDoubles, ReachExponent);
        var footing = kind.passiveSkill == Skill.CanNotBeKnockBack ? SteadyBonus : 1;
        var body = (kind.health + skills.extraUnitHP) / HealthPerDamage;
        return (body + blows * safety) * footing * MathF.Pow(UpgradeManager.UpgradeCoefficient, level - 1);
    }

    public static float Of(CommonUnit unit) =>
        Of(unit.Data, unit.unitLevel, unit.Side) * MathF.Sqrt(unit.health.Share * (unit.isBoss ? 3 : 1));

    public static float PerFood(UnitKind unit) => Of(unit.Stats, unit.Level) / unit.Stats.cost;

    /// <summary>What a card brings if it is tapped whenever it is ready.</summary>
    public static float PerSecond(UnitKind unit) => Of(unit.Stats, unit.Level) / unit.Stats.cooldown;
}
