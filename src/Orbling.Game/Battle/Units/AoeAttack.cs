/*
 * Swings when a single ray finds a target within reach, but on the hit event strikes whatever
 * units a box overlaps, so the blow can miss the one that set it off.
 */
namespace Orbling.Game;

/// <summary>Strikes everybody around the far end of its reach. Whoever is nearer than half of that is under the blow.</summary>
public sealed class AoeAttack(CommonUnit owner) : Attack(owner)
{
    private const int MostVictims = 20;
    private const float BoxHeight = 2;

    private readonly Collider[] results = new Collider[MostVictims];
    private bool hit;

    public override bool HadTarget => hit;

    public override void DoAttack() => hit = Probe() is not null;

    public override void ResetTarget() => hit = false;

    protected override void OnWindUp() => CountBlow();

    protected override void OnHit()
    {
        SoundController.Instance.PlayFightClip();
        // With a range of 2 the box is centred 2 ahead and spans 1 to 3, beyond the ray's own
        // reach.
        var center = Owner.Position + new Vector2(attackRange * Owner.Side.Direction(), 0);
        var count = Physics.OverlapBounds(Rect.Around(center, new Vector2(attackRange, BoxHeight)), Owner.Side.Targets(), results);
        for (var i = 0; i < count; i++)
        {
            if (results[i].Node is Unit victim) Land(victim);
        }

        EffectManager.Instance.PlayDust(center);
        if (count > 0) ClearAnim();
    }
}
