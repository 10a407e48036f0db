/*
 * Holds twelve reusable level buttons on a three-column board, renumbered by SetUp for the chapter
 * it is given.
 */
namespace Orbling.Game;

/// <summary>One chapter of the level select: twelve levels on a board.</summary>
public sealed class PageController : Box
{
    private const int LevelsPerChapter = 12;

    private readonly LevelBtn[] listBtns;

    public PageController(Action<int> onPick) : base(Styles.Window)
    {
        listBtns = [.. Enumerable.Range(0, LevelsPerChapter).Select(_ => new LevelBtn(onPick, width: 170, height: 150))];
        this.Sized(630, 730).Padded(34).With(Grid(columns: 3, gap: 20, listBtns).Fill().Aligned(Anchor.Top));
    }

    /// <summary>
    /// Chapters count from 1: level 12 gives 11 / 12 + 1 = 1, and level 13 gives 2.
    /// </summary>
    public static int ChapterOf(int level) => (level - 1) / LevelsPerChapter + 1;

    public void SetUp(int chapter, GameMode mode)
    {
        // Progress comes from the classic mode but is capped at this mode's count: 100 reached
        // against 70 levels gives 70.
        var reached = Math.Min(GameMode.Classic.Reached(), mode.LevelCount());
        // The inverse of ChapterOf: chapter 2 starts at 12 + 0 + 1 = 13.
        foreach (var (index, button) in listBtns.Index()) button.SetUp((chapter - 1) * LevelsPerChapter + index + 1, reached, mode.LevelCount());
    }

    public void Show()
    {
        foreach (var button in listBtns) button.PopIn(0.2f);
    }
}
