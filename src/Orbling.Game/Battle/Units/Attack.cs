namespace Orbling.Game;

/// <summary>A unit's weapon. The unit decides when to swing; the blow lands on the events of the swing's animation.</summary>
public abstract class Attack(CommonUnit owner)
{
    /// <summary>How far a heavy blow, a bomb or a meteor throws its victim.</summary>
    public const float KnockForce = 2;

    private const string BeginEvent = "begin", HitEvent = "hit", ShotEvent = "shot";

    private bool strikes;
    private int stackKnockHit;
    private TrackEntry? swingToCut;
    private float cutIn;

    public int damage { get; private set; }

    /// <summary>The next blow is the heavy one.</summary>
    public bool IsHeavyAttack => stackKnockHit + 1 == data.knockHit;

    public abstract bool HadTarget { get; }

    protected CommonUnit Owner => owner;
    protected UnitStatsData data { get; private set; } = null!;

    /// <summary>In world units.</summary>
    protected float attackRange => data.attackRange / UnitStatsData.DesignUnits;

    /// <summary>The blow under way is the heavy one.</summary>
    protected bool LandsHeavy => stackKnockHit == data.knockHit;

    /// <summary>Call it on a freshly loaded rig, which has no listeners yet.</summary>
    public virtual void Setup(UnitStatsData record, float baseDamage, int unitLevel)
    {
        (data, damage, stackKnockHit, swingToCut) = (record, UpgradeManager.UpgradedUnitStats(baseDamage, unitLevel), 0, null);
        strikes = owner.model.Rig.Data!.HasEvent(HitEvent);
        owner.model.Rig.Event += OnEvent;
        ResetTarget();
    }

    /// <summary>Nothing that is under way lands any more.</summary>
    public void OnUnregisterAttackEvent()
    {
        owner.model.Rig.Event -= OnEvent;
        swingToCut = null;
        ResetTarget();
    }

    /// <summary>Looks ahead for something to hit.</summary>
    public abstract void DoAttack();

    public abstract void ResetTarget();

    public void RestartRhythmAfter(int knockHit)
    {
        if (stackKnockHit >= knockHit) stackKnockHit = 0;
    }

    /// <summary>One physics step.</summary>
    public virtual void Step()
    {
        if (swingToCut is null || (cutIn -= Time.Step) > 0) return;
        DoAttack();
        if (!HadTarget) swingToCut.JumpToEnd();
        swingToCut = null;
    }

    protected abstract void OnWindUp();

    protected abstract void OnHit();

    protected virtual void OnShot() { }

    protected Unit? Probe() =>
        Physics.Raycast(owner.Position, new Vector2(owner.Side.Direction(), 0), attackRange, owner.Side.Targets())?.Collider.Node as Unit;

    protected void CountBlow()
    {
        if (++stackKnockHit == data.knockHit) owner.soundSource.OnHeavyPlay();
        else owner.soundSource.OnAttackPlay();
    }

    protected void Land(Unit victim)
    {
        victim.GetHit(damage, data.attackPassive);
        if (LandsHeavy) victim.KnockBack(KnockForce);
    }

    /// <summary>A swing of several hits is cut short when nobody is left to take the rest.</summary>
    protected void ClearAnim()
    {
        var (rig, delay) = (owner.model.Rig, data.delayMultiHitAttack);
        if (delay > 0 && rig[0] is { } swing && swing.Duration > delay + swing.Elapsed) (swingToCut, cutIn) = (swing, delay * rig.TimeScale);
    }

    private void OnEvent(string name)
    {
        if (strikes && name == BeginEvent) OnWindUp();
        else if (strikes && name == HitEvent) OnHit();
        else if (!strikes && name == ShotEvent) OnShot();
    }
}
