namespace Orbling.Game;

// Being hit, thrown and killed.
public sealed partial class CommonUnit
{
    /// <summary>The body is gone this long before its last animation would end.</summary>
    private const float DeathCutShort = 0.5f;

    /// <summary>The fallen fly out behind the others, where they hide nothing of the fight.</summary>
    private const int BehindTheLiving = Tower.BehindUnits + 2;

    public override void GetHit(float dmg, AttackPassive passive)
    {
        if (state == UnitState.Die) return;
        Overlay("emote", EmoteTrack);
        EffectManager.Instance.PlayEffectHit(model.WorldPosition - new Vector2(0.2f, 0));
        EffectManager.Instance.ShowDamage(health.Bar.WorldPosition, (int)Math.Min(dmg, health.maxHealth), Side);
        health.GetHit(dmg, passive);

        var bitten = passive == AttackPassive.TurnEnemyToZombie;
        if (bitten && state != UnitState.TurningZombie) marks.LookInfected();
        if (health.IsDead) Die();
        else if (bitten && health.hittedPassive == passive) ActivePassive();
    }

    /// <summary>By a heavy blow, which the heavy kinds and all bosses shrug off.</summary>
    public override void KnockBack(float force)
    {
        if (passiveSkill == Skill.CanNotBeKnockBack || !CanBeThrown) return;
        Overlay("knock_back", RecoilTrack);
        Throw(force);
    }

    /// <summary>By a bomb, a meteor or a boss's arrival, which nobody shrugs off.</summary>
    public void ForceKnockBack(float force)
    {
        if (!CanBeThrown) return;
        Restart("knock_back");
        model.Rig.Clear(RecoilTrack);
        Throw(force);
    }

    public void ForceDead() => Die();

    /// <summary>Once a life: nothing but a new spawn leads out of this state.</summary>
    public override void Die()
    {
        if (state == UnitState.Die) return;
        state = UnitState.Die;
        LayDownArms();
        (col2D.Layer, Order) = (Sides.DyingLayer, BehindTheLiving);
        marks.Reset();
        model.Rig.ToSetupPose();
        movement.GetKnockBack(Attack.KnockForce);

        if (Side == Side.Enemy) GameManager.Instance.killedUnit++;
        MissionTaskManager.Instance.UpdateTask(1, TaskName.EliminateEnemies);
        if (isBoss) MissionTaskManager.Instance.UpdateTask(1, TaskName.EliminateBosses);
        Run(Fall());
    }

    private bool CanBeThrown => !IsOutOfTheFight && state != UnitState.KnockBack;

    private void Throw(float force)
    {
        (state, stateLeft) = (UnitState.KnockBack, model.Rig[0] is { } entry ? entry.Duration * entry.TimeScale : 0);
        attack.ResetTarget();
        movement.GetKnockBack(force);
        EffectManager.Instance.PlayDust(model.WorldPosition);
    }

    /// <summary>Ends all that was pending: blows, a turning, an infection.</summary>
    private void LayDownArms()
    {
        StopRoutines();
        attack.OnUnregisterAttackEvent();
        marks.Cure();
        (col2D.Enabled, health.Bar.Visible, model.Tint) = (false, false, Color.White);
    }

    private IEnumerable<Wait> Fall()
    {
        yield return Wait.Seconds(Restart("knock_back").Duration);
        if (Side == Side.Enemy) FoodManager.Instance.AddFood((int)((UpgradeManager.Instance.GetPillage() + 1) * Data.foodKill));
        soundSource.OnDeadPlay();
        yield return Wait.Seconds(Restart("die").Duration - DeathCutShort);
        PoolingSystem.Instance.ReturnObjectToPool(this);
    }
}
