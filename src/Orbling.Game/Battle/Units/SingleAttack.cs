namespace Orbling.Game;

/// <summary>Strikes or shoots the nearest opponent.</summary>
public sealed class SingleAttack(CommonUnit owner) : Attack(owner)
{
    private Unit? _target;
    private float? shotLandsIn;

    public override bool HadTarget => _target is not null;

    public static bool IsArcher(int id) => id is 1 or 12;

    public override void Setup(UnitStatsData record, float baseDamage, int unitLevel)
    {
        base.Setup(record, baseDamage, unitLevel);
        shotLandsIn = null;
    }

    public override void DoAttack() => _target = Probe();

    public override void ResetTarget() => _target = null;

    public override void Step()
    {
        base.Step();
        if (!((shotLandsIn -= Time.Step) <= 0)) return;
        shotLandsIn = null;
        if (_target is not { } victim) return;
        CountBlow();
        Land(victim);
    }

    protected override void OnWindUp()
    {
        if (HadTarget) CountBlow();
    }

    protected override void OnHit()
    {
        if (_target is not { } victim) return;
        SoundController.Instance.PlayFightClip();
        Land(victim);
        if (LandsHeavy) ClearAnim();
    }

    protected override void OnShot()
    {
        if (_target is not { } victim) return;
        if (IsArcher(data.id)) EffectManager.Instance.ShootArrow(Owner.Position, victim.X);
        SoundController.Instance.PlayFightClip();
        shotLandsIn = data.attackSpeed / 100;
    }
}
