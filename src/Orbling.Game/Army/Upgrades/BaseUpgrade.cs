namespace Orbling.Game;

/// <summary>One of the base's stats as the player has it. Stored levels count from 0 and are shown from 1.</summary>
public readonly record struct BaseUpgrade(BaseStatType Stat)
{
    public int Id => (int)Stat;
    public string NameId => $"/Base/N{Id}";
    public string DescriptionId => $"/Base/D{Id}";
    public string Icon => $"icons/base-{Id}";
    public int TopLevel => Table.values.Count - 1;
    public int Level => Math.Clamp(PrefInfo.GetBaseLevel(Id), 0, TopLevel);
    public Price? UpgradePrice => Level < TopLevel ? Price.Discounted(Table.cost[Level + 1]) : null;

    private BaseStat Table => UpgradeManager.Instance.baseStats[Id];

    /// <summary>Health, damage and reach are counts; the other stats are per cent.</summary>
    private bool IsCount => Stat is BaseStatType.BaseHp or BaseStatType.SkillDmg or BaseStatType.SkillRange;

    /// <summary>The stat now and, below the top, what the next level makes of it.</summary>
    public string UpdateStats() => Describe(Level) + (UpgradePrice is null ? "" : DetailsHeading.Gain((IsCount ? " >" : " > ") + Describe(Level + 1)));

    /// <summary>The stat at a level as the battle has it, with the skill tree's bonus and its unit.</summary>
    private string Describe(int level)
    {
        var upgrades = UpgradeManager.Instance;
        var value = Stat switch
        {
            BaseStatType.BaseHp => UpgradeManager.BaseHealthInBattle(upgrades.GetMyBaseHpUI(level)),
            BaseStatType.SkillDmg => upgrades.GetMySkillDmgUI(level),
            BaseStatType.SkillRecharge => upgrades.GetMySkillRechargeUI(level),
            BaseStatType.Training => upgrades.GetMyTrainingUI(level),
            BaseStatType.MoneyIncome => upgrades.GetMyMoneyIncomeUI(level),
            _ => Table.values[level],
        };
        var unit = IsCount ? "" : "%";
        return FormattableString.Invariant($"{value:0.##}{unit}");
    }

    public void Upgrade() => PrefInfo.SetBaseLevel(Id, Level + 1);
}
