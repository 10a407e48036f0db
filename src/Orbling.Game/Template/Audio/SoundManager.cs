namespace Orbling.Game;

/// <summary>The puzzle game's own player of effects and music. It has stored switches of its own and obeys the settings' too.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    private const float DelayedBoost = 0.15f, LoweredVolume = 0.3f, ResumedVolume = 0.5f;

    private readonly MusicChanger changer = new();

    public SoundManager() => this.With(new Node("Effects").With(sfxPlayer), new Node("Music").With(musicPlayer), changer);

    public AudioSource sfxPlayer { get; } = new();
    public AudioSource musicPlayer { get; } = new() { Loop = true };
    public SoundPrefab soundPrefab { get; } = Content.Load<SoundPrefab>("tables/puzzle-sounds");

    private static bool IsSoundOn => Prefs.GetFlag("SoundOn", fallback: true) && SoundController.Instance.IsEnable;
    private static bool IsMusicOn => Prefs.GetFlag("MusicOn", fallback: true);

    public void PlaySFX(SFX name, float vol = 1, float time = 0) => PlaySFX(soundPrefab.GetClip(name), vol, time);

    public void PlaySFX(AudioClip? clip, float vol = 1, float time = 0)
    {
        if (clip is null || !IsSoundOn) return;
        if (time == 0) sfxPlayer.PlayOneShot(clip, vol);
        else After(time, () => sfxPlayer.PlayOneShot(clip, vol + DelayedBoost));
    }

    public void PlayMusic(SFX name, float vol)
    {
        if (musicPlayer.IsPlaying) ChangeMusic(name, vol);
        else PlayMusic(soundPrefab.GetClip(name), vol);
    }

    /// <summary>Never interrupts. With music off the clip waits, paused at its start.</summary>
    public void PlayMusic(AudioClip? clip, float vol)
    {
        if (clip is null || musicPlayer.IsPlaying) return;
        musicPlayer.Clip = clip;
        musicPlayer.PlayAt(vol);
        if (!IsMusicOn) musicPlayer.Pause();
    }

    /// <summary>A name without a clip leaves the music as it is.</summary>
    public void ChangeMusic(SFX name, float vol, bool noFade = false, bool useTime = false)
    {
        if (IsMusicOn && soundPrefab.GetClip(name) is { } clip) changer.Change(musicPlayer, clip, vol, noFade, useTime);
    }

    public bool IsMusicPlaying() => musicPlayer.IsPlaying;

    public void StopSFX() => sfxPlayer.Stop();

    /// <summary>Only lowers it.</summary>
    public void StopMusic()
    {
        if (musicPlayer.IsPlaying) musicPlayer.Volume = LoweredVolume;
    }

    public void PauseMusic() => musicPlayer.Pause();

    public void ContinueMusic()
    {
        if (musicPlayer.IsPlaying) musicPlayer.Volume = ResumedVolume;
        else musicPlayer.Play();
    }

    /// <summary>Answers the volume before the change, for the caller to put back.</summary>
    public float ChangeVolumn(float vol)
    {
        (var before, musicPlayer.Volume) = (musicPlayer.Volume, vol);
        return before;
    }

    protected override void Start()
    {
        if (Launch.Current.Puzzles && Stage.Current.Mixer.HasDevice) soundPrefab.Prepare();
    }

    // Muted rather than stopped, so that the right track is there when the player switches it on again.
    protected override void Update() => musicPlayer.Mute = MusicController.Instance.IsMute;
}
