namespace Orbling.Game;

/// <summary>The number is the place in the table and the id that the level is stored under.</summary>
public enum BaseStatType { BaseHp, SkillDmg, SkillRange, SkillRecharge, Training, Pillage, MoneyIncome, MoneyWallet }

/// <summary>One upgrade of the base: its value at each stored level, and the coins that it takes to get there.</summary>
public sealed record BaseStat(BaseStatType baseStatType, IReadOnlyList<float> values, IReadOnlyList<int> cost);
