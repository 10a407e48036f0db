/*
 * Shows one challenge mode's levels on a single set of twenty buttons, which are renumbered rather
 * than rebuilt when the page turns. SetUp has to run first, because it stores the mode that the
 * page count, the button states and the play callbacks read. Arrows and swipes both pass through
 * Turn, which wraps the page index and hands it to PrepareButton.
 */
namespace Orbling.Game;

/// <summary>The levels of a challenge, twenty to a page.</summary>
public sealed class LevelChallengePanel : MenuPage<LevelChallengePanel>
{
    private const int LevelPerPage = 20;

    private readonly Label modeNameText = Kit.Title(), pageText = Kit.Title();
    private readonly FigureView modePreviewImg = Kit.Figure();
    private readonly LevelBtn[] buttons;
    private GameMode currentMode;

    /// <summary>
    /// The callback reads currentMode when clicked, so buttons built once here start levels of
    /// whichever mode SetUp stored last.
    /// </summary>
    public LevelChallengePanel() =>
        buttons = [.. Enumerable.Range(0, LevelPerPage).Select(_ => new LevelBtn(level => Play(level, currentMode), width: 132, height: 114))];

    /// <summary>The page on show, from 0.</summary>
    public int current { get; private set; }

    /// <summary>
    /// Rounds up: 70 levels give 69 / 20 + 1 = 4 pages, while exactly 60 give 3.
    /// </summary>
    private int PageCount => (currentMode.LevelCount() - 1) / LevelPerPage + 1;

    public void SetUp(Challenge challenge)
    {
        currentMode = challenge.mode;
        modeNameText.Localize(challenge.TitleId);
        challenge.Pose(modePreviewImg);
        // Opens at the page of the level reached: level 20 is on page 0, level 21 on page 1.
        PrepareButton((currentMode.Reached() - 1) / LevelPerPage);
        Show();
    }

    public void Next() => Turn(1);

    public void Previous() => Turn(-1);

    protected override Widget Build() =>
        PuzzleKit.Page(Tone.Violet, modeNameText, onBack: Close, onShop: ToShop,
            PuzzleKit.Pager(pageText, Previous, Next),
            new SwiftController(Previous, Next).With(
                new Box(Styles.Window).Sized(640, 696).Padded(32).With(Grid(columns: 4, gap: 14, buttons).Fill().Aligned(Anchor.Top))),
            Row(gap: 20,
                modePreviewImg.Sized(180),
                Column(gap: 12,
                    PuzzleKit.MainButton(Tone.Gold, "icons/play", Kit.Title("/PuzzleMenu/Play"), () => Play(currentMode.Reached(), currentMode))
                        .Named("Play"),
                    Kit.Button(Tone.Blue, "/Challenge/Normal", () => Play(GameMode.Classic.Reached(), GameMode.Classic)).Wide(440).Named("Normal"))));

    private void Turn(int step)
    {
        SFX.clickSFX.Play();
        // Adding PageCount keeps the remainder from going negative: of 4 pages, stepping back from
        // 0 gives 3 % 4 = 3.
        PrepareButton((current + step + PageCount) % PageCount);
    }

    private void PrepareButton(int page)
    {
        current = page;
        pageText.Says($"{page + 1} / {PageCount}");
        // Page 1 starts at 20 + 0 + 1 = 21. Numbers past the last level are passed too, and
        // LevelBtn hides those buttons.
        foreach (var (index, button) in buttons.Index()) button.SetUp(page * LevelPerPage + index + 1, currentMode.Reached(), currentMode.LevelCount());
    }
}
