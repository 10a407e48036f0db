/*
 * Plays effects through one source and music through another, each obeying its own stored switch.
 * Names are looked up in the sound table first, and a name without a clip plays nothing.
 */
namespace Orbling.Game;

/// <summary>The puzzle game's own player of effects and music.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    private const float DelayedBoost = 0.15f, LoweredVolume = 0.3f;

    private readonly MusicChanger changer = new();

    public SoundManager() => this.With(sfxPlayer, musicPlayer, changer);

    public AudioSource sfxPlayer { get; } = new();
    public AudioSource musicPlayer { get; } = new() { Loop = true };
    public SoundPrefab soundPrefab { get; } = Content.Load<SoundPrefab>("tables/puzzle-sounds");

    private static bool IsMusicOn => Prefs.GetFlag("MusicOn", fallback: true);

    public void PlaySFX(SFX name, float vol = 1, float time = 0) => PlaySFX(soundPrefab.GetClip(name), vol, time);

    public void PlaySFX(AudioClip? clip, float vol = 1, float time = 0)
    {
        // The switch is read when the sound is asked for, not when a delayed one finally plays.
        if (clip is null || !Prefs.GetFlag("SoundOn", fallback: true)) return;
        // Delayed sounds are louder by DelayedBoost: 0.65 becomes 0.8.
        if (time == 0) sfxPlayer.PlayOneShot(clip, vol);
        else After(time, () => sfxPlayer.PlayOneShot(clip, vol + DelayedBoost));
    }

    public void PlayMusic(SFX name, float vol)
    {
        if (soundPrefab.GetClip(name) is not { } clip) return;
        // Fades only when something is already playing.
        changer.Change(musicPlayer, clip, vol, noFade: !musicPlayer.IsPlaying, useTime: false);
        // With music off the change still happens, then the player is paused.
        if (!IsMusicOn) musicPlayer.Pause();
    }

    /// <summary>Only lowers it.</summary>
    public void StopMusic()
    {
        if (musicPlayer.IsPlaying) musicPlayer.Volume = LoweredVolume;
    }
}
