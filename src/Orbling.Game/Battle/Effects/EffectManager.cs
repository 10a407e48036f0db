namespace Orbling.Game;

/// <summary>The battle's sparks, dust and numbers, and the fireworks of celebrating screens. When all of a kind are busy, one is skipped.</summary>
public sealed class EffectManager : Singleton<EffectManager>
{
    /// <summary>Above the ground, about the middle of a ball.</summary>
    private const float ChestHeight = 0.55f;

    /// <summary>The size that the explosion is drawn at, and how far above the ground its middle is then.</summary>
    private const float ExplosionSize = 5, ExplosionHeight = 0.9f;

    /// <summary>Sparks or dust any nearer to more of their kind would only bury the fighters.</summary>
    private const float Elbowroom = 1.3f;

    /// <summary>Twenty swords within this many real seconds are one sound, not a roar.</summary>
    private const float SoundGap = 0.09f;

    private readonly Node field = new Node("Field").OnLayer(SortingLayer.Effects);
    private readonly ParticleEmitter[] hitEffects, explostionEff, spawnParticle, dust;
    private readonly ParticleEmitter towerHitEff = new("tower-hit");
    private readonly ParticleEmitter fireworks = new("firework") { Unscaled = true }, fireworks2 = new("fireworks") { Unscaled = true };
    private readonly DamageNumbers numbers = new();
    private readonly Arrows arrows = new();
    private readonly Dictionary<string, double> lastSounded = [];

    public EffectManager()
    {
        (dust, spawnParticle, hitEffects, explostionEff) = (Pool("dust", 8), Pool("spawn", 6), Pool("hit", 10), Pool("explosion", 10));
        this.With(
            field.With(towerHitEff, arrows, numbers),
            new Canvas(SortingLayer.Overlay).With(fireworks, fireworks2));
    }

    public void PlayEffectHit(Vector2 pos) =>
        PlayApart(hitEffects, pos + new Vector2(Rng.Cosmetic.Between(0, 0.4f), ChestHeight + Rng.Cosmetic.Between(-0.2f, 0.3f)));

    public void PlayExplostionEff(Vector2 pos, float size) =>
        PlayFree(explostionEff, pos + new Vector2(0, ExplosionHeight * size / ExplosionSize))?.UniformScale = size / ExplosionSize;

    public void PlaySpawnParticle(Vector2 pos) => PlayFree(spawnParticle, pos);

    public void PlayDust(Vector2 pos) => PlayApart(dust, pos);

    public void PlayTowerHitEff(Vector2 pos) => Play(towerHitEff, pos + Vector2.UnitY);

    public void ShowDamage(Vector2 pos, int damage, Side victim) => numbers.Show(pos, damage, victim);

    public void ShootArrow(string art, Vector2 from, float toX) => arrows.Shoot(Art.Load(art), from + new Vector2(0, ChestHeight), toX);

    public void PlayFireWork() => fireworks.Play();

    public void PlayFireWork2() => fireworks2.Play();

    public void StopFireWork2() => fireworks2.Stop(clear: true);

    /// <summary>Wipes what is in the air over the battlefield.</summary>
    public void ClearField()
    {
        field.IsActive = false;
        field.IsActive = true;
    }

    public bool TakeTurnToSound(string clip)
    {
        if (lastSounded.TryGetValue(clip, out var last) && Time.RealNow - last < SoundGap) return false;
        lastSounded[clip] = Time.RealNow;
        return true;
    }

    private static void PlayApart(ParticleEmitter[] pool, Vector2 place)
    {
        foreach (var effect in pool)
        {
            if (effect.IsPlaying && Math.Abs(effect.X - place.X) < Elbowroom) return;
        }

        PlayFree(pool, place);
    }

    private static ParticleEmitter? PlayFree(ParticleEmitter[] pool, Vector2 place) =>
        Array.Find(pool, static effect => !effect.IsPlaying) is { } free ? Play(free, place) : null;

    private static ParticleEmitter Play(ParticleEmitter effect, Vector2 place)
    {
        effect.Position = place;
        effect.Play();
        return effect;
    }

    private ParticleEmitter[] Pool(string name, int size) => [.. Enumerable.Range(0, size).Select(_ => field.Add(new ParticleEmitter(name)))];
}
