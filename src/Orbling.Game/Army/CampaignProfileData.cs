namespace Orbling.Game;

/// <summary>The permanent bonuses bought in the skill tree. The members' names are those of the stored text.</summary>
public sealed class CampaignProfileData
{
    /// <summary>Extra mining slots; only the whole part counts.</summary>
    public float bonusSlot { get; set; }

    // Fractions added to the mining speeds and to the chance of a special drop.
    public float bonusGold { get; set; }
    public float bonusGem { get; set; }
    public float bonusFelixir { get; set; }
    public float bonusDropRate { get; set; }

    public float extraUnitHP { get; set; }
    public float extraUnitAttack { get; set; }

    /// <summary>A fraction.</summary>
    public float bonusUnitMoveSpeed { get; set; }

    /// <summary>Percentage points.</summary>
    public float extraBonusTrainning { get; set; }

    public float extraBaseHP { get; set; }
    public float extraSkillDamage { get; set; }

    /// <summary>A fraction.</summary>
    public float extraSkillRecharge { get; set; }

    /// <summary>A fraction.</summary>
    public float extraMoneyIncome { get; set; }

    /// <summary>No skill takes anything away.</summary>
    public bool IsSound() => new[]
    {
        bonusSlot, bonusGold, bonusGem, bonusFelixir, bonusDropRate, extraUnitHP, extraUnitAttack, bonusUnitMoveSpeed,
        extraBonusTrainning, extraBaseHP, extraSkillDamage, extraSkillRecharge, extraMoneyIncome,
    }.All(bonus => bonus >= 0 && float.IsFinite(bonus));

    public void Add(ESkill kind, float value)
    {
        switch (kind)
        {
            case ESkill.MineSlot: bonusSlot += value; break;
            case ESkill.MineGold: bonusGold += value; break;
            case ESkill.MineGem: bonusGem += value; break;
            case ESkill.MineElixir: bonusFelixir += value; break;
            case ESkill.MineLucky: bonusDropRate += value; break;
            case ESkill.HP: extraUnitHP += value; break;
            case ESkill.ATK: extraUnitAttack += value; break;
            case ESkill.MoveSpeed: bonusUnitMoveSpeed += value; break;
            case ESkill.Training: extraBonusTrainning += value; break;
            case ESkill.BaseHP: extraBaseHP += value; break;
            case ESkill.BaseSkillDmg: extraSkillDamage += value; break;
            case ESkill.BaseSkillCharge: extraSkillRecharge += value; break;
            case ESkill.MoneyIncome: extraMoneyIncome += value; break;
        }
    }
}
