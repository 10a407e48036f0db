namespace Orbling.Game;

/// <summary>Changes the track of a source, by a cut or by a fade. Fades run on game time and queue behind each other.</summary>
public sealed class MusicChanger : Component
{
    private const float FadeSeconds = 0.5f;

    private bool isChanging;

    /// <summary>The track that the fades under way will end on.</summary>
    private AudioClip? destination;

    /// <param name="useTime">After a cut, go on from the old track's position.</param>
    public void Change(AudioSource player, AudioClip clip, float vol, bool noFade, bool useTime)
    {
        if (player.Clip == clip)
        {
            player.Volume = vol;
            if (!player.IsPlaying) player.Play();
        }
        else if (noFade)
        {
            var position = player.Position;
            player.Clip = clip;
            player.PlayAt(vol);
            if (useTime) player.Position = position % clip.Length;
        }
        else
        {
            destination = clip;
            Run(Fade(player, clip, vol));
        }
    }

    /// <summary>Drops the fades under way unless they end on this track, and answers whether there were any to drop.</summary>
    public bool GiveWayTo(AudioClip clip)
    {
        if (destination is null || destination == clip) return false;
        StopRoutines();
        (isChanging, destination) = (false, null);
        return true;
    }

    protected override void OnDisable() => (isChanging, destination) = (false, null);

    private IEnumerable<Wait> Fade(AudioSource player, AudioClip clip, float vol)
    {
        MyDebug.Log($"ISISIS:{isChanging}");
        yield return Wait.Until(() => !isChanging);
        isChanging = true;
        for (var start = player.Volume; player.Volume > 0;)
        {
            player.Volume = Math.Max(player.Volume - start * Time.Delta / FadeSeconds, 0);
            yield return Wait.Frame;
        }

        player.Clip = clip;
        player.Play();
        while (player.Volume < vol)
        {
            player.Volume += vol * Time.Delta / FadeSeconds;
            yield return Wait.Frame;
        }

        (player.Volume, isChanging) = (vol, false);
        if (destination == clip) destination = null;
    }
}

public static class AudioSourceExtensions
{
    public static void PlayAt(this AudioSource source, float volume)
    {
        source.Volume = volume;
        source.Play();
    }

    /// <summary>Pauses at volume 0 and answers the volume that it had.</summary>
    public static float Silence(this AudioSource source)
    {
        (var before, source.Volume) = (source.Volume, 0);
        source.Pause();
        return before;
    }
}
