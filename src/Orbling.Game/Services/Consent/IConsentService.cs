namespace Orbling.Game;

/// <summary>Finds out whether the player has to be asked about ads, and asks. The answer is left in <see cref="NativePrefs"/>.</summary>
public interface IConsentService
{
    /// <summary>Whether the player's region asks for consent at all.</summary>
    bool Applies { get; }

    /// <summary>Forgets the answer.</summary>
    void Reset();

    /// <summary>Shows the form unless it has been answered, then reports what went wrong, or null.</summary>
    void ShowFormIfRequired(Action<string?> done);
}
