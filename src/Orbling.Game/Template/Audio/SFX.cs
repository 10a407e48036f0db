/*
 * Names sounds that SoundPrefab maps to clips; Play hands one to SoundManager, which stays silent
 * when it has no clip.
 */
namespace Orbling.Game;

/// <summary>The puzzle game's sounds.</summary>
public enum SFX
{
    clickSFX, theme, popUpOpen, popUpClose, firework, clap, show, menutheme, homeClick, beforeEnd, spin, endSpin, openGame,
    trueAnswer, falseAnswer, timer, finished, wheelin, key, openChest, openChestSpecial,
}

public static class SFXExtensions
{
    public static void Play(this SFX name, float vol = 1) => SoundManager.Instance.PlaySFX(name, vol);
}
