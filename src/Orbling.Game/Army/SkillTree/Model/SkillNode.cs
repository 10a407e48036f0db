namespace Orbling.Game;

public enum ESkillNodeShape { Invisible, Circle, Hexa }

/// <summary>The numbers are stored.</summary>
public enum ENodeState { locked, unlocked, upgraded }

/// <summary>What a node costs. Only gold and elixir are charged.</summary>
public enum CurrencyIngame
{
    Gold, Tornado, Meteor, SpeedUp, AutomaticProtectionShield, StandardSpinTicket, PremiumSpinTicket, Gem, Elixir, Vaccine,
}

/// <summary>A bonus and its price.</summary>
public sealed record NodeSkill(ESkill eSkill, float skillValue, CurrencyIngame upgradeCurrencyId, int upgradeCost);

/// <summary>One node of the skill tree. Its id is its index in the tree's list, and id 0 is the start.</summary>
public sealed class SkillNode(int id, Point cell, ESkillNodeShape type, NodeSkill skill)
{
    public int Id => id;
    public Point Cell => cell;
    public ESkillNodeShape Type => type;
    public NodeSkill Skill => skill;
    public ENodeState State { get; set; }
    public List<SkillNode> parentNode { get; } = [];
    public List<SkillNode> childNode { get; } = [];

    public bool HasUpgradedParent => parentNode.Exists(parent => parent.State == ENodeState.upgraded);
}
