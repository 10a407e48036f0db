/*
 * Holds the clip lists that the players draw on, filled when the class is first used. Effects and
 * music are looked up by enum value, results by position or at random, so the order within a list
 * matters.
 */
using System.Text.Json;

namespace Orbling.Game;

/// <summary>The clips behind the sound and music players.</summary>
public static class SoundBank
{
    /// <summary>
    /// GetNames sorts by value, here the declaration order, so a member's int finds its own clip;
    /// KOHit loads effects/ko-hit.
    /// </summary>
    public static IReadOnlyList<AudioClip> soundClips { get; } =
        Load("effects", Enum.GetNames<SFX_2>().Select(JsonNamingPolicy.KebabCaseLower.ConvertName));

    /// <summary>
    /// Written by hand in the order of MusicType: BackgroundMusicPVP is 3 and gets "ranked".
    /// </summary>
    public static IReadOnlyList<AudioClip> musicClips { get; } = Load("music", "home", "battle", "boss", "ranked", "campaign", "campaign-battle");
    public static IReadOnlyList<AudioClip> winClips { get; } = Load("results", "win-1", "win-2");
    public static IReadOnlyList<AudioClip> loseClips { get; } = Load("results", "lose");
    public static IReadOnlyList<AudioClip> fightClips { get; } = Load("results", "fight-1", "fight-2", "fight-3");

    /// <summary>Starts the synthesis of everything, so that no sound is late the first time.</summary>
    public static void Prepare()
    {
        // Without an audio device nothing could be heard, so no synthesis is started.
        if (!Stage.Current.Mixer.HasDevice) return;
        foreach (var clip in (AudioClip[])[.. musicClips, .. soundClips, .. winClips, .. loseClips, .. fightClips]) clip.Prepare();
    }

    private static AudioClip[] Load(string folder, params IEnumerable<string> names) =>
        [.. names.Select(name => AudioClip.Load($"{folder}/{name}"))];
}
