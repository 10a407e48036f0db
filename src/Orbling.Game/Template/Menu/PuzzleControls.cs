/*
 * Lays the title and the buttons over a running puzzle and turns their taps into calls on
 * GameController. SetUp picks the title's text and colour from the current mode, so the mode and
 * the pack flag must be set before it runs. The home, levels, retry, hint and skip buttons are
 * wrapped by Playing, which may drop a tap.
 */
namespace Orbling.Game;

/// <summary>The face that the HUD wears over a puzzle. It takes the top 170 and the bottom 120 units of the window.</summary>
public sealed class PuzzleControls : Widget
{
    /// <summary>
    /// SetUp casts this label's parent to a Box to recolour it, so the label must stay directly
    /// inside the plate that PuzzleKit.Header gives it.
    /// </summary>
    private readonly Label levelText = Kit.Title();

    public PuzzleControls() => this.Cover(Kit.Margin).With(Column(gap: 14,
        PuzzleKit.Header(
            Row(gap: 10, PuzzleKit.Key("icons/home", Playing(ToHome)).Named("Home"), PuzzleKit.Key("puzzle-menu/levels", Playing(ToLevels)).Named("Levels")),
            levelText,
            PuzzleKit.Key("icons/retry", Playing(() => Puzzle.Retry())).Named("Retry")),
        PuzzleKit.Purse(),
        Spacer(),
        Row(gap: 12,
            Kit.Button(Tone.Gold, "icons/hint", Kit.Caption("/PuzzleMenu/Hint"), Playing(() => OverHintPanel.Instance.SetUp())).Sized(230, 84).Named("Hint"),
            Spacer(),
            Kit.Button(Tone.Blue, "puzzle-menu/skip", Kit.Caption("/PuzzleMenu/Skip"), Playing(() => Puzzle.QuickSkip())).Sized(230, 84).Named("Skip"))
        .FillWidth()).Fill());

    private static GameController Puzzle => GameController.Instance;

    /// <param name="level">A pack counts its levels from 0.</param>
    public void SetUp(int level)
    {
        // A pack overrules the mode, so a challenge left in currentMode lends a pack neither its
        // title nor its colour.
        var challenge = Puzzle.isPlayingPack ? null : Challenge.Of(Puzzle.currentMode);
        ((Box)levelText.Parent!).Style = Styles.Raised(challenge?.tone ?? Tone.Gold);
        // Index 0 of a pack reads as 1, while level 5 of a mode reads as 5.
        if (Puzzle.isPlayingPack) levelText.Localize("/PuzzleMenu/PackLevel", level + 1);
        else if (challenge is not null)
            levelText.Localize(() => $"{Localization.Text(challenge.TitleId)}: {Localization.Text("/PuzzleMenu/Level", level)}");
        else levelText.Localize("/PuzzleMenu/Level", level);
    }

    /// <summary>Between the last move and the cheer or the fresh start, the buttons wait.</summary>
    private static Action Playing(Action action) => () =>
    {
        // Checked at each tap, not when the button is built. With no level map selected the
        // pattern fails to match, so only isLevelDone can block.
        if (Puzzle.isLevelDone || Puzzle.levelManager.selectedLevelMap is { isFinished: true }) return;
        SFX.clickSFX.Play();
        action();
    };

    private static void ToHome() => GameUI.Instance.ToHome();

    private static void ToLevels()
    {
        if (Puzzle.isPlayingPack || Challenge.Of(Puzzle.currentMode) is not { } challenge)
        {
            // Set before the menu opens, since a pack may have been played with another mode still
            // current.
            Puzzle.currentMode = GameMode.Classic;
            Puzzle.ToLevelMenu();
            return;
        }

        Puzzle.Clear();
        LevelChallengePanel.Instance.SetUp(challenge);
    }
}
