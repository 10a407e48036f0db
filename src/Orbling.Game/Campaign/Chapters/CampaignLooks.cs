/*
 * Derives art names and tones from the campaign's enum values, so renaming a value also changes
 * which picture is loaded.
 */
namespace Orbling.Game;

/// <summary>The art that goes with the campaign's concepts and difficulties.</summary>
internal static class CampaignLooks
{
    /// <summary>
    /// Night_City becomes "night-city".
    /// </summary>
    public static string ArtName(this MapConcept concept) => concept.ToString().ToLowerInvariant().Replace('_', '-');

    public static Tone Colour(this MapDifficult difficulty) =>
        difficulty switch { MapDifficult.Easy => Tone.Green, MapDifficult.Medium => Tone.Gold, _ => Tone.Red };

    public static Picture Badge(this MapDifficult difficulty) => Art.Load($"campaign/badge-{difficulty.ToString().ToLowerInvariant()}");
}
