/*
 * Fights one opponent at a time: DoAttack stores what Probe finds, and the wind-up, hit and shot
 * hooks act on that stored target. OnHit deals its damage at once, while OnShot starts a countdown
 * that Step runs down first. Clearing the target before then makes the shot land on nobody.
 */
namespace Orbling.Game;

/// <summary>Strikes or shoots the nearest opponent.</summary>
public sealed class SingleAttack(CommonUnit owner) : Attack(owner)
{
    private Unit? _target;
    private float? shotLandsIn;

    public override bool HadTarget => _target is not null;

    /// <summary>Only the two kinds of archer have one; bullets are part of their shooters' rigs.</summary>
    private string? Arrow => data.id switch { 1 => "effects/arrow", 12 => "effects/bone-arrow", _ => null };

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
        // With no shot under way the countdown is null, and null <= 0 is false, so the negated
        // test returns. Testing for > 0 instead would let null fall through.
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
        if (Arrow is { } arrow) EffectManager.Instance.ShootArrow(arrow, Owner.model.WorldPosition, victim.X);
        SoundController.Instance.PlayFightClip();
        shotLandsIn = data.attackSpeed / 100;
    }
}
