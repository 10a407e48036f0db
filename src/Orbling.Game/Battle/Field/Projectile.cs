namespace Orbling.Game;

/// <summary>An unseen body that hurts and throws every unit of the other side that it meets. Bases do not feel it.</summary>
public sealed class Projectile : Node
{
    /// <summary>Its blast shows this far around it, so it counts as seen while any of that does.</summary>
    private const float BlastReach = 3;

    private readonly Collider body;
    private int damage;
    private float speed, range, startX;
    private bool wasSeen;

    public Projectile(Side owner, Vector2 size, Vector2 offset = default)
    {
        IsActive = false;
        body = Attach(Collider.Box(size, offset, owner.ProjectileLayer(), trigger: true));
    }

    /// <param name="attackSpeed">Along x, in world units a second; at 0 it stays until it is switched off.</param>
    public void Setup(int blow, Vector2 startPos, float attackSpeed = 0, float attackRange = 0)
    {
        (damage, speed, range, startX, wasSeen) = (blow, attackSpeed, attackRange, startPos.X, false);
        (WorldPosition, IsActive) = (startPos, true);
    }

    protected override void FixedUpdate()
    {
        if (speed == 0) return;
        X += speed * Time.Step;
        var isSeen = Camera.Main.Sees(body.Bounds.Inflate(BlastReach));
        IsActive = Math.Abs(WorldPosition.X - startX) <= range && (isSeen || !wasSeen);
        wasSeen = isSeen;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node is not CommonUnit unit) return;
        unit.GetHit(damage, AttackPassive.None);
        unit.ForceKnockBack(Attack.KnockForce);
    }
}
