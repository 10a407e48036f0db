namespace Orbling.Game;

/// <summary>Turns the stored upgrade levels and the skill tree's bonuses into the figures of a battle.</summary>
public sealed class UpgradeManager : Singleton<UpgradeManager>
{
    public const float UpgradeCoefficient = 1.2f;

    private const string UnlockedKey = "UnlockedUpgrade";
    /// <summary>Upgrades open once the player has won this many classic battles.</summary>
    public const int LastLevelWithoutUpgrades = 5;

    private readonly Tables tables = Content.Load<Tables>("battle/base-stats");

    public UnitStats unitStats { get; } = UnitStats.Table;

    /// <summary>By <see cref="BaseStatType"/>.</summary>
    public BaseStat[] baseStats => tables.baseStats;
    public int[] feeUp => tables.feeUp;
    public CampaignProfileData bonusStats => MinningProfile.GetData();

    /// <summary>Whether the upgrade screen is open to the player.</summary>
    public bool Unlocked => Prefs.GetFlag(UnlockedKey) || Prefs.GetInt("TotalUnlockedLevel_Classic", 1) > LastLevelWithoutUpgrades;

    /// <summary>Health or damage at a unit level. Single precision on purpose: doubles give other whole numbers.</summary>
    public static int UpgradedUnitStats(float value, int level) => (int)(MathF.Pow(UpgradeCoefficient, level - 1) * value);

    /// <summary>What the next level adds.</summary>
    public static int GetDelta2Stats(float value, int level) => UpgradedUnitStats(value, level + 1) - UpgradedUnitStats(value, level);

    /// <summary>Where a base stands on the curve: one step below a unit's first level, so it holds a sixth less than its table.</summary>
    public const int BaseCurveLevel = 0;

    /// <summary>The hit points that a base of this table health fights with.</summary>
    public static int BaseHealthInBattle(int tableHealth) => UpgradedUnitStats(tableHealth, BaseCurveLevel);

    /// <summary>A player's unit before the level curve: the skill tree's flat bonuses go in first, and grow with the level.</summary>
    public static float PlayerUnitHealth(UnitStatsData kind, CampaignProfileData bonus) => kind.health + bonus.extraUnitHP;

    /// <inheritdoc cref="PlayerUnitHealth"/>
    public static float PlayerUnitDamage(UnitStatsData kind, CampaignProfileData bonus) => kind.attackDamage + bonus.extraUnitAttack;

    public static int GetUpgradeCoefficient(int level) => (int)MathF.Pow(UpgradeCoefficient, level);

    public static int GetBaseHPLevel() => LevelOf(BaseStatType.BaseHp);
    public static int GetSkillDmgLevel() => LevelOf(BaseStatType.SkillDmg);
    public static int GetSkillRangeLevel() => LevelOf(BaseStatType.SkillRange);
    public static int GetSkillRechargeLevel() => LevelOf(BaseStatType.SkillRecharge);
    public static int GetTrainingLevel() => LevelOf(BaseStatType.Training);
    public static int GetPillageLevel() => LevelOf(BaseStatType.Pillage);
    public static int GetMoneyIncomeLevel() => LevelOf(BaseStatType.MoneyIncome);
    public static int GetMoneyWalletLevel() => LevelOf(BaseStatType.MoneyWallet);

    public void SetUnlocked() => Prefs.SetFlag(UnlockedKey);

    public void SetLevelUnit(int unitId, int level) => Prefs.SetInt($"UnitLevel_{unitId}", level);

    // The player's figures in battle. Shares are fractions.
    public int GetBaseHp() => GetMyBaseHpUI(GetBaseHPLevel());
    public int GetSkillDmg() => GetMySkillDmgUI(GetSkillDmgLevel());
    public int GetSkillRange() => GetSkillRange(GetSkillRangeLevel());
    public float GetSkillRecharge() => GetSkillRecharge(GetSkillRechargeLevel()) + bonusStats.extraSkillRecharge;
    public float GetTraining() => Value(BaseStatType.Training, GetTrainingLevel()) / 100 + bonusStats.extraBonusTrainning / 100;
    public float GetPillage() => Value(BaseStatType.Pillage, GetPillageLevel()) / 100;
    public float GetMoneyIncome() => Value(BaseStatType.MoneyIncome, GetMoneyIncomeLevel()) / 100 + bonusStats.extraMoneyIncome;
    public float GetMoneyWallet() => Value(BaseStatType.MoneyWallet, GetMoneyWalletLevel()) / 100;
    public int GetFeeUp() => At(feeUp, GetMoneyIncomeLevel());

    // The player's figures at any level, for the upgrade screen. Shares are percentages.
    public int GetMyBaseHpUI(int level) => (int)Value(BaseStatType.BaseHp, level) + (int)bonusStats.extraBaseHP;
    public int GetMySkillDmgUI(int level) => GetSkillDmg(level) + (int)bonusStats.extraSkillDamage;
    public float GetMySkillRechargeUI(int level) => Value(BaseStatType.SkillRecharge, level) + bonusStats.extraSkillRecharge * 100;
    public float GetMyTrainingUI(int level) => Value(BaseStatType.Training, level) + bonusStats.extraBonusTrainning;
    public float GetMyMoneyIncomeUI(int level) => Value(BaseStatType.MoneyIncome, level) + bonusStats.extraMoneyIncome * 100;

    // The bare tables, which a ranked opponent's skill is read from.
    public int GetSkillDmg(int level) => (int)Value(BaseStatType.SkillDmg, level);
    public int GetSkillRange(int level) => (int)Value(BaseStatType.SkillRange, level);
    public float GetSkillRecharge(int level) => Value(BaseStatType.SkillRecharge, level) / 100;

    private static int LevelOf(BaseStatType stat) => Prefs.GetInt($"BaseStats_{(int)stat}");

    // A save may hold a level that the table has since lost.
    private static T At<T>(IReadOnlyList<T> table, int level) => table[Math.Clamp(level, 0, table.Count - 1)];

    private float Value(BaseStatType stat, int level) => At(baseStats[(int)stat].values, level);

    private sealed record Tables(BaseStat[] baseStats, int[] feeUp);
}
