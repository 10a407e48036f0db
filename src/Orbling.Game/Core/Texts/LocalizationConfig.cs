namespace Orbling.Game;

/// <summary>The languages, in the picker's order. The first stands in for any that has no vocabulary.</summary>
public sealed record LocalizationConfig(LanguageInfo[] Languages)
{
    public static LocalizationConfig Current => Content.Load<LocalizationConfig>("texts/LocalizationConfig");

    public LanguageInfo Fallback => Languages[0];

    public LanguageInfo? Find(string code) => Array.Find(Languages, info => info.Language == code);
}

/// <param name="Language">The game's own code, which is stored and names the vocabulary's folder.</param>
/// <param name="Iso">The system's code for it; it also chooses among the forms of Han characters.</param>
/// <param name="Flag">The flag on its row of the picker; a language without one has no row.</param>
/// <param name="AtFirstLaunch">Whether a system in this language gets it at the very first launch.</param>
/// <param name="AfterReset">The same, after the player has wiped the save.</param>
public sealed record LanguageInfo(string Language, string Iso, string DisplayName, string? Flag = null, bool AtFirstLaunch = true, bool AfterReset = true);
