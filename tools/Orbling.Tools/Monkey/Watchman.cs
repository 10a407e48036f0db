/*
 * Checks the running game against rules that hold at any moment, and throws a Mishap for the first
 * one broken. The monkey calls Inspect after every action and every step on its way home, and
 * InspectSave after a restart. Log errors, missing texts and negative balances fail at once, while
 * muddled screens get a grace period. Inspect may therefore let the game run on while it waits.
 */
using Microsoft.Extensions.Logging;

namespace Orbling.Tools;

/// <summary>Something that went wrong without an exception.</summary>
public sealed class Mishap(string what) : Exception(what);

/// <summary>Knows what must never happen, whatever the player does.</summary>
internal sealed class Watchman(TestGame game)
{
    /// <summary>A change of screens may look muddled for this many seconds.</summary>
    private const float Grace = 2;

    /// <summary>The game's proper answer to a language without a vocabulary: it says so and goes on in English.</summary>
    private const string UnknownLanguage = "Can not find language";

    /// <summary>
    /// RubbishCommand reads this list too, and puts no negative number under these keys, since
    /// Inspect would blame the game for it.
    /// </summary>
    public static readonly string[] Balances =
        ["Coin", "Gem", "Hint", "Elixir", "Heart", "Storage_Normal", "Storage_Vip", .. Enum.GetValues<Booster>().Select(booster => $"NumBooster_{(int)booster}")];

    /// <summary>
    /// Each condition describes the wrong state, so true means trouble. They use the game's
    /// singletons freely and must only be asked while GameManager exists, which Inspect sees to.
    /// </summary>
    private static readonly (string What, Func<bool> Holds)[] Muddles =
    [
        ("A screen has followed the player into a battle.", () => Battle.isPlaying && PanelManager.Instance.Panels.Any(IsStrayInBattle)),
        ("The battle's controls are there without a battle.", () => !Launch.Current.Puzzles && !Battle.isPlaying && GameUI.Instance.IsOpen),
        ("The world map is there in the puzzle game.", () => Launch.Current.Puzzles && WorldMapHandler.Instance.IsLive && GameUI.Instance.IsOpen),
        ("Time stands still and nothing says why.", () => Time.Scale == 0 && IsUndisturbed && (GameUI.Instance.IsOpen || ChoosingComponentUI.Instance.IsOpen)),
        ("The battle goes on behind a popup or an ad.", () => Time.Scale > 0 && Battle.isPlaying && !Battle.isPVP && IsInterrupted),
        ("A lesson lies over the pause.", () => TutorialController.Instance.tutorialOnRun && PausePanel.Instance.IsOpen),
        ("The invasion lesson goes on unseen.",
            () => TutorialController.Instance is { isPlayInvadedTut: true, Spotlight.IsDimmed: false } && !InvadedReportUI.Instance.IsOpen),
    ];

    /// <summary>
    /// Carries over from one inspection to the next, so a line that has passed is not read again.
    /// </summary>
    private int linesRead;

    private static GameManager Battle => GameManager.Instance;

    /// <summary>
    /// One open panel, no lesson under way and no ad card: nothing that would explain a stopped
    /// clock.
    /// </summary>
    private static bool IsUndisturbed => PanelManager.Instance.TotalPanel == 1 && TutorialController.Instance.IsReady && HouseAds.Instance.Card is null;

    private static bool IsInterrupted =>
        PausePanel.Instance.IsOpen || CoinRewardPanel.Instance.IsOpen || UINoInternetPanel.Instance.IsOpen || MediationManager.Instance.isAD;

    public void Inspect()
    {
        for (; linesRead < game.LogLines.Count; linesRead++)
        {
            var (level, line) = game.LogLines[linesRead];
            if (level >= LogLevel.Error && !line.StartsWith(UnknownLanguage)) throw new Mishap($"An error was logged: {line}");
        }

        // Min gives null when no text is missing, and then the pattern does not match.
        if (Localization.Exists && Localization.Instance.MissingIds.Min is { } id) throw new Mishap($"There is no text {id}.");
        foreach (var key in Balances)
        {
            if (Prefs.GetInt(key) < 0) throw new Mishap($"The balance \"{key}\" is negative.");
        }

        if (FoodManager.Exists && FoodManager.Instance.currentFood < 0) throw new Mishap("The food is negative.");
        foreach (var (what, holds) in Muddles)
        {
            // Waits for the muddle to clear: one that is gone after 1.5 s passes, one that
            // outlasts the 2 s throws. A game without a GameManager counts as in order, which also
            // keeps the condition from being asked.
            if (!game.TryWaitUntil(() => !GameManager.Exists || !holds(), Grace)) throw new Mishap(what);
        }
    }

    /// <summary>To be called right after a start.</summary>
    public void InspectSave()
    {
        if (game.Stage.Platform.Store.Trouble != SaveTrouble.None) throw new Mishap("The save could not be read.");
    }

    /// <summary>
    /// The listed screens may be open during a battle. A new one that belongs there has to be
    /// added, or Inspect reports it as a stray.
    /// </summary>
    private static bool IsStrayInBattle(Panel screen) => screen is { IsOpen: true } and not
        (GameUI or PausePanel or LanguagePanel or YesNoPanel or MessagePanel or UINoInternetPanel or UnlockUnitPanel or CoinRewardPanel or SpinRewardPanel);
}
