namespace Orbling.Game;

/// <summary>Plays the background music. With music off the tracks still change, unheard, so the right one comes back.</summary>
public sealed class MusicController : SwitchedController<MusicController>
{
    private readonly MusicChanger changer = new();
    private float volume = 0.7f;

    public MusicController() : base("music", "Setting_Music_Off") => this.With(audiorSrc_1, audiorSrc_2, changer);

    public AudioSource audiorSrc_1 { get; } = new() { Loop = true };
    public AudioSource audiorSrc_2 { get; } = new() { Loop = true };

    public bool IsMusicPlaying => audiorSrc_1.IsPlaying;

    private AudioSource[] Sources => [audiorSrc_1, audiorSrc_2];

    /// <summary>Cuts to a track, ending any fade to another. Nothing happens when it is set already, even paused or stopped.</summary>
    public void PlayClip_1(MusicType type, float volume)
    {
        if (changer.GiveWayTo(ClipOf(type)) || audiorSrc_1.Clip != ClipOf(type)) Begin(audiorSrc_1, type, volume);
    }

    public void PlayClip_2(MusicType type, float volume)
    {
        if (audiorSrc_2.IsPlaying) ChangeMusic(audiorSrc_2, type, volume, noFade: true);
        else Begin(audiorSrc_2, type, volume);
    }

    public void ChangeMusic(AudioSource player, MusicType name, float vol, bool noFade = false, bool useTime = false) =>
        changer.Change(player, ClipOf(name), vol, noFade, useTime);

    /// <summary>Fades the main source over to another track.</summary>
    public void ChangeMusic(MusicType name, float vol) => ChangeMusic(audiorSrc_1, name, vol);

    public void Play()
    {
        if (IsEnable) Array.ForEach(Sources, source => source.PlayAt(volume));
    }

    public void Pause()
    {
        if (IsEnable) Array.ForEach(Sources, source => volume = source.Silence());
    }

    public void Stop() => Array.ForEach(Sources, source => source.Stop());

    /// <summary>Answers the volume before the change, for the caller to put back.</summary>
    public float ChangeVolumn(float vol)
    {
        var before = audiorSrc_1.Volume;
        audiorSrc_1.Volume = audiorSrc_2.Volume = vol;
        return before;
    }

    public MusicType GetCurrentPlayingMusic() => Enum.GetValues<MusicType>().FirstOrDefault(type => ClipOf(type) == audiorSrc_1.Clip);

    // The puzzle game has a player of its own.
    protected override void Start()
    {
        if (!Launch.Current.Puzzles) PlayClip_1(MusicType.BackgroundBGHome, 0.4f);
    }

    protected override void UpdateSetting()
    {
        foreach (var source in Sources)
        {
            source.Mute = IsMute;
            if (!source.IsPlaying) source.Play();
        }
    }

    private static AudioClip ClipOf(MusicType type) => SoundBank.musicClips[(int)type];

    // The source takes the volume also while music is off, or switching it on would play at a stale one.
    private void Begin(AudioSource source, MusicType type, float volume)
    {
        source.Clip = ClipOf(type);
        source.Volume = this.volume = volume;
        Play();
    }
}
