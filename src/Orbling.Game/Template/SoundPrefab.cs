/*
 * Names the game's sounds and maps each to a clip path, with a separate list of winning sounds to
 * draw from at random.
 */
namespace Orbling.Game;

/// <summary>The puzzle game's sounds.</summary>
public enum SFX
{
    clickSFX, theme, popUpOpen, popUpClose, firework, clap, show, menutheme, homeClick, beforeEnd, spin, endSpin, openGame,
    trueAnswer, falseAnswer, timer, finished, wheelin, key, openChest, openChestSpecial,
}

/// <summary>Which file of <c>content/sounds</c> each of them is.</summary>
public sealed record SoundPrefab(Dictionary<SFX, string> clips, string[] winClips)
{
    /// <summary>
    /// Null when the table has no entry; SoundManager then stays silent.
    /// </summary>
    public AudioClip? GetClip(SFX name) => clips.TryGetValue(name, out var path) ? AudioClip.Load(path) : null;

    public AudioClip GetWinClip() => AudioClip.Load(winClips[Rng.Cosmetic.Next(winClips.Length)]);
}
