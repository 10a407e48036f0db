namespace Orbling.Game;

/// <summary>The player's end of the lane.</summary>
public sealed class PlayerController : Node
{
    public PlayerController() => Add(tower);

    public Tower tower { get; } = new(Side.Player);

    public void Setup(int health, float distance) => tower.Setup(health, -distance / 2);

    /// <summary>Sends a unit from the pool out of the door at its stored level, and pays for it.</summary>
    public void SpawnUnit(CommonUnit unit, int id)
    {
        // The cheat offers kinds that are not owned, which have no level of their own.
        tower.SendOut(unit, id, Math.Max(PrefInfo.GetUnitLevel(id), 1), isBoss: false);
        FoodManager.Instance.ReduceFood(unit.cost);
    }

    public void TowerSkill() => tower.OnSkillTower(UpgradeManager.Instance.GetSkillDmg(), UpgradeManager.Instance.GetSkillRange());
}
