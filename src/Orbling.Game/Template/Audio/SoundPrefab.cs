namespace Orbling.Game;

/// <summary>Which file of <c>content/sounds</c> each of the puzzle game's sounds is.</summary>
public sealed record SoundPrefab(Dictionary<SFX, string> clips, string[] coinClips, string[] winClips, string[] loseClips, string appearClip)
{
    public AudioClip? GetClip(SFX name) => clips.TryGetValue(name, out var path) ? AudioClip.Load(path) : null;

    public AudioClip GetCoinClip() => AnyOf(coinClips);

    public AudioClip GetWinClip() => AnyOf(winClips);

    public AudioClip GetLoseClip() => AnyOf(loseClips);

    /// <summary>Starts the synthesis, so that no sound is late the first time.</summary>
    public void Prepare()
    {
        foreach (var path in (string[])[.. clips.Values, .. coinClips, .. winClips, .. loseClips, appearClip]) AudioClip.Load(path).Prepare();
    }

    private static AudioClip AnyOf(string[] paths) => AudioClip.Load(paths[Rng.Cosmetic.Next(paths.Length)]);
}
