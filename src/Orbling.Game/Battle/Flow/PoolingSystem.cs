namespace Orbling.Game;

/// <summary>Keeps units for reuse. All kinds share one pool, which only grows; a unit is free while it is off.</summary>
public sealed class PoolingSystem : Singleton<PoolingSystem>
{
    private const int lengthEachPools = 10;
    private const float BossPushReach = 10, BossPushForce = 4;

    private readonly List<CommonUnit> _commonUnit = [];

    public IReadOnlyList<CommonUnit> Units => _commonUnit;

    /// <summary>It stays free until it is sent out.</summary>
    public CommonUnit GetFreeCommonUnit() => _commonUnit.Find(unit => !unit.IsActive) ?? Grow();

    public void ReturnObjectToPool(CommonUnit unit)
    {
        unit.IsActive = false;
        GameManager.Instance.alliesUnit.Remove(unit);
        GameManager.Instance.enemiesUnit.Remove(unit);
        Adopt(unit);
    }

    public void ReturnAllObjectToPool() => _commonUnit.ForEach(ReturnObjectToPool);

    /// <summary>A boss makes room for itself.</summary>
    public void KnockBackPlayerUnit()
    {
        var door = GameManager.Instance.botController.tower.X;
        foreach (var unit in InBattle(Side.Player))
        {
            if (Math.Abs(unit.X - door) <= BossPushReach) unit.ForceKnockBack(BossPushForce);
        }
    }

    /// <summary>None on an empty field.</summary>
    public CommonUnit? GetNearestEnemyToBase() => InBattle(Side.Enemy).MinBy(unit => unit.X);

    protected override void InitAwake()
    {
        while (_commonUnit.Count < lengthEachPools) Grow();
    }

    private IEnumerable<CommonUnit> InBattle(Side side) => _commonUnit.Where(unit => unit.IsActive && unit.Side == side);

    private CommonUnit Grow()
    {
        _commonUnit.Add(Add(new CommonUnit().Hidden()));
        return _commonUnit[^1];
    }
}
