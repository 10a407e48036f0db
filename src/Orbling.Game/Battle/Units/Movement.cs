namespace Orbling.Game;

/// <summary>Walks a unit along the lane, and slides it back when it is knocked.</summary>
public sealed class Movement(Unit unit)
{
    private float speed, normalSpeed, pushFrom, pushTo, pushSeconds, pushElapsed;

    public bool IsKnockingBack => pushElapsed < pushSeconds;

    public void Setup(float moveSpeed)
    {
        speed = normalSpeed = moveSpeed / UnitStatsData.DesignUnits;
        CancelPush();
    }

    /// <summary>One physics step towards the other side's base.</summary>
    public void OnMove()
    {
        if (!IsKnockingBack) unit.X = Maths.MoveTowards(unit.X, GameManager.Instance.TowerOf(unit.Side.Other()).X, speed * Time.Step);
    }

    /// <summary>The scatter leans to the left for both sides, so the player's units fly a little farther.</summary>
    public void GetKnockBack(float force)
    {
        (pushFrom, pushTo) = (unit.X, unit.X - (Rng.Range(-0.5f, 1) + unit.Side.Direction() * force));
        (pushElapsed, pushSeconds) = (0, Rng.Range(0.83f, 1));
    }

    /// <summary>A stop-and-go gait, for a rig whose walk has the events "up" and "down": it only advances in the air.</summary>
    public void OnRegisterMoveEvent()
    {
        if (unit.model.Rig.Data!.HasEvent("up")) unit.model.Rig.Event += OnStride;
    }

    public void OnDeregisterMoveEvent() => unit.model.Rig.Event -= OnStride;

    public void CancelPush() => pushSeconds = 0;

    /// <summary>One physics step of the push, if there is one.</summary>
    public void Slide()
    {
        if (IsKnockingBack) unit.X = float.Lerp(pushFrom, pushTo, Ease.OutQuad.At((pushElapsed += Time.Step) / pushSeconds));
    }

    private void OnStride(string name) => speed = name switch { "up" => normalSpeed, "down" => 0, _ => speed };
}
