namespace Orbling.Game;

/// <summary>The opponents of one strength: the battles that they fight, and their air strike.</summary>
public sealed record RankGroup(SkillBotRandom botSkill, LevelData[] levels)
{
    /// <summary>From the gentlest to the hardest; <see cref="Matchmaking.Group"/> picks one.</summary>
    public static IReadOnlyList<RankGroup> All => Content.Load<RankGroup[]>("ranked/groups");
}

/// <summary>Upgrade levels of the air strike, and how many of the player's units it waits for. Each range leaves out its end.</summary>
public sealed record SkillBotRandom(
    int startRndDmg, int endRndDmg, int startRndRange, int endRndRange, int startRndCharge, int endRndCharge, int startRndUnit, int endRndUnit);
