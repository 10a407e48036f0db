namespace Orbling.Game;

/// <summary>Plays the sound effects. They overlap freely, and are skipped altogether while sound is off.</summary>
public sealed class SoundController : SwitchedController<SoundController>
{
    /// <summary>A delayed effect is a little louder, to be heard over whatever it waited for.</summary>
    private const float DelayedBoost = 0.15f;

    private float volume = 1, loopVolume;
    private bool canPlayFightClip = true;

    public SoundController() : base("sound", "Setting_Sound_Off") => this.With(audioSrc, loopAudioSrc);

    public AudioSource audioSrc { get; } = new();

    /// <summary>A second source, so that an effect can have a volume of its own.</summary>
    public AudioSource loopAudioSrc { get; } = new();

    public bool IsPlaying => audioSrc.IsPlaying;
    public bool IsLoopPLaying => loopAudioSrc.IsPlaying;

    public void PlaySoundEffect(SFX_2 soundClip, float volume = 1, float delay = 0)
    {
        if (IsMute) return;
        audioSrc.Volume = volume;
        if (delay == 0) audioSrc.PlayOneShot(ClipOf(soundClip));
        else After(delay, () => audioSrc.PlayOneShot(ClipOf(soundClip), volume + DelayedBoost));
    }

    public void PlaySoundEffect(AudioClip clip, float volume = 1) => PlayOn(audioSrc, clip, volume);

    public void PlaySoundEffect2(SFX_2 soundClip, float volume = 1) => PlaySoundEffect2(ClipOf(soundClip), volume);

    public void PlaySoundEffect2(AudioClip clip, float volume = 1) => PlayOn(loopAudioSrc, clip, volume);

    public void PlayWinClip(bool random = true, float volume = 1, int index = 0) => PlayOneOf(SoundBank.winClips, random, volume, index);

    public void PlayLoseClip(bool random = true, float volume = 1) => PlayOneOf(SoundBank.loseClips, random, volume, 0);

    /// <summary>The din of a brawl, at most once every few seconds.</summary>
    public void PlayFightClip()
    {
        if (!canPlayFightClip || IsMute) return;
        audioSrc.PlayOneShot(SoundBank.fightClips[Rng.Cosmetic.Next(SoundBank.fightClips.Count - 1)]);
        canPlayFightClip = false;
        After(Rng.Cosmetic.Next(2, 4), () => canPlayFightClip = true);
    }

    /// <summary>For a caller that asks every frame: plays only into silence.</summary>
    public void PlaySoundEffectContinuesly(SFX_2 soundClip)
    {
        if (!IsPlaying) PlaySoundEffect(soundClip, volume);
    }

    /// <summary>Plays on the caller's own source, at that source's volume.</summary>
    public void PlaySoundEffectIndependently(AudioSource src, AudioClip? clip)
    {
        if (IsMute || clip is null) return;
        src.Loop = false;
        src.PlayOneShot(clip);
    }

    /// <summary>The same, unless that source is busy.</summary>
    public void PlaySoundEffectIndependently2(AudioSource src, AudioClip? clip)
    {
        if (!src.IsPlaying) PlaySoundEffectIndependently(src, clip);
    }

    public void Play()
    {
        if (IsMute) return;
        audioSrc.PlayAt(volume);
        loopAudioSrc.PlayAt(loopVolume);
    }

    public void Pause()
    {
        if (IsEnable) (volume, loopVolume) = (audioSrc.Silence(), loopAudioSrc.Silence());
    }

    public void Stop()
    {
        if (IsMute) return;
        audioSrc.Stop();
        StopLooping();
    }

    public void StopLooping() => loopAudioSrc.Stop();

    /// <summary>0 holds every effect while an ad is up; 1 lets them go on.</summary>
    public void ChangePitch(int pitch) => audioSrc.Pitch = loopAudioSrc.Pitch = pitch;

    protected override void UpdateSetting() => audioSrc.Mute = loopAudioSrc.Mute = IsMute;

    private static AudioClip ClipOf(SFX_2 effect) => SoundBank.soundClips[(int)effect];

    private void PlayOneOf(IReadOnlyList<AudioClip> clips, bool random, float volume, int index)
    {
        if (clips.ElementAtOrDefault(random ? Rng.Cosmetic.Next(clips.Count) : index) is { } clip) PlaySoundEffect(clip, volume);
    }

    private void PlayOn(AudioSource source, AudioClip clip, float volume)
    {
        if (IsMute) return;
        source.Volume = volume;
        source.PlayOneShot(clip);
    }
}
