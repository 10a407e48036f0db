/*
 * Shows and hides the overlays of one unit, which starts afresh with Reset. Immunity and the
 * infected look exclude each other: becoming immune cures, and LookInfected does nothing while
 * immune. Both zombie animations share one rig and one timer, so whoever starts a look must stop
 * the timer first, or the older one would hide the newer look early.
 */
namespace Orbling.Game;

/// <summary>What is laid over a unit: a boss's badge and glow, the bubble of immunity, the look of an infection.</summary>
public sealed class UnitMarks : Node
{
    private const float InfectedSeconds = 5;

    private readonly Sprite bossIcon = new Sprite("icons/skull").Scaled(0.5f).Hidden();
    private readonly ParticleEmitter bossPar = new ParticleEmitter("boss-aura") { PlayOnEnable = true, Order = -1 }.Hidden();
    private readonly RigSprite immunePar = new RigSprite("effects/immune").Hidden();
    private readonly RigSprite zombieAnim = new RigSprite("effects/zombie").Hidden();
    private Routine? hitZombie;

    public UnitMarks()
    {
        this.With(bossPar, bossIcon, immunePar, zombieAnim);
        immunePar.Rig.Play("idle", loop: true);
    }

    public bool IsImmune { get => immunePar.IsActive; set => SetImmune(value); }

    public bool LooksInfected => zombieAnim.IsActive && zombieAnim.Rig.Playing == "infected";

    /// <param name="top">The height of the figure.</param>
    public void Reset(bool boss = false, float top = 0, float scale = 1)
    {
        (bossIcon.IsActive, bossPar.IsActive, IsImmune) = (boss, boss, false);
        (bossIcon.Y, UniformScale) = (top / scale + 0.4f, scale);
        Cure();
    }

    public void LookInfected(bool untilCured = false)
    {
        if (IsImmune) return;
        hitZombie?.Stop();
        // A running loop is not restarted; only its timer is renewed. Infected again after 4
        // seconds, the unit looks infected until second 9.
        if (!LooksInfected) zombieAnim.Rig.Play("infected", loop: true);
        zombieAnim.IsActive = true;
        if (!untilCured) hitZombie = After(InfectedSeconds, Cure);
    }

    public void Zombify()
    {
        hitZombie?.Stop();
        zombieAnim.IsActive = true;
        // The overlay hides itself after exactly one run of the animation.
        hitZombie = After(zombieAnim.Rig.Play("zombify").Duration, Cure);
    }

    public void Cure()
    {
        hitZombie?.Stop();
        zombieAnim.IsActive = false;
    }

    private void SetImmune(bool immune)
    {
        immunePar.IsActive = immune;
        if (immune) Cure();
    }
}
