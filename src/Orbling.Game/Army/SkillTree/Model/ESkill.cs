namespace Orbling.Game;

/// <summary>What a node of the skill tree raises. The numbers are those of the tree's table.</summary>
public enum ESkill
{
    None,
    MineSlot, MineGold, MineGem, MineElixir, MineLucky,
    HP, ATK, MoveSpeed, Training,
    BaseHP, BaseSkillDmg, BaseSkillCharge, MoneyIncome,
}
