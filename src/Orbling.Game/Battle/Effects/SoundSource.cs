/*
 * Picks a random clip from the voice given to Setup and sends it through Play, which needs the
 * node in the camera's view and a turn granted by EffectManager. PlayAnywhere passes over both
 * checks and heeds only the mute setting.
 */
namespace Orbling.Game;

/// <summary>The voice of one unit or base. It is silent off screen, so a long lane sounds only where the player looks.</summary>
public sealed class SoundSource : Node
{
    private const float SpawnDelay = 0.2f, AttackCryChance = 0.7f;

    private readonly AudioSource audioSource;
    private UnitSound? unit;

    public SoundSource() => audioSource = Attach(new AudioSource());

    public bool couldPlay => Camera.Main.Sees(Rect.Around(WorldPosition, Vector2.One));

    public void Setup(UnitSound? voice) => unit = voice;

    /// <summary>
    /// The voice is read when the delay ends, so a Setup in between decides what is heard.
    /// </summary>
    public void OnSpawnPlay() => After(SpawnDelay, () => PlayOneOf(unit?.spawn));

    public void OnAttackPlay()
    {
        if (Rng.Cosmetic.NextSingle() < AttackCryChance) PlayOneOf(unit?.attacks);
    }

    public void OnHeavyPlay()
    {
        if (unit is { strongAttacks.Length: > 0 }) PlayOneOf(unit.strongAttacks);
        else OnAttackPlay();
    }

    public void OnDeadPlay() => Play(ResourceManager.Instance.sd.dieSound);

    public void Play(string clip)
    {
        // View is tested first, so a source off screen does not use up the clip's turn.
        if (couldPlay && EffectManager.Instance.TakeTurnToSound(clip)) PlayAnywhere(clip);
    }

    public void PlayAnywhere(string clip)
    {
        if (!SoundController.Instance.IsMute) audioSource.PlayOneShot(AudioClip.Load(clip));
    }

    private void PlayOneOf(string[]? clips)
    {
        if (clips is { Length: > 0 }) Play(clips[Rng.Cosmetic.Next(clips.Length)]);
    }
}
