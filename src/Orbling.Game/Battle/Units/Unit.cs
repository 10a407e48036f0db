namespace Orbling.Game;

/// <summary>Whatever can be hit: a fighter or a base. Its origin is on the ground.</summary>
public abstract class Unit : Node
{
    /// <summary>Probes are level and units walk at different heights, so every body is taller than the road is wide.</summary>
    private const float BodyHeight = 4;

    protected Unit(float bodyWidth, HealthBar bar)
    {
        health = new Health(bar);
        this.With(model, bar, soundSource, col2D = Collider.Box(new Vector2(bodyWidth, BodyHeight)));
    }

    public Side Side { get; private set; }
    public Health health { get; }
    public RigSprite model { get; } = new();
    public SoundSource soundSource { get; } = new();

    protected Collider col2D { get; }

    public abstract void GetHit(float dmg, AttackPassive passive);

    public abstract void Die();

    public virtual void KnockBack(float force) { }

    /// <summary>The skin of a side's country.</summary>
    protected static string FlagOf(Side side) =>
        $"{Helper.GetSkin(side == Side.Player ? PrefInfo.GetFirstCountry() : GameManager.Instance.currentAttackingCountry!.id)}";

    protected void Join(Side side)
    {
        (Side, Tag, col2D.Layer) = (side, side.Tag(), side.Layer());
        model.Scale = new Vector2(side.Direction(), 1) * model.UniformScale;
    }

    /// <summary>Leaves an animation that is already playing alone. Each start draws a new pace, so that a crowd is never in step.</summary>
    protected void SetAnimation(string animation, bool loop = false)
    {
        if (model.Rig.Playing != animation) Restart(animation, loop);
    }

    protected TrackEntry Restart(string animation, bool loop = false)
    {
        model.Rig.TimeScale = Rng.Range(0.85f, 1);
        return model.Rig.Play(animation, loop);
    }

    /// <summary>Plays once over the body's animation. One that has only just begun is not started over, or a crowd would freeze it.</summary>
    protected void Overlay(string animation, int track)
    {
        if (model.Rig[track] is { Elapsed: < 0.15f, Duration: > 0 }) return;
        model.Rig.Play(animation, track: track);
        model.Rig.QueueClear(track);
    }
}
