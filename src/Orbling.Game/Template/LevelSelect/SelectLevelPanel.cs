/*
 * Browses chapters endlessly with just three boards: the one on show and a neighbour on either
 * side. Turn slides the carousel by one board's width, and Settle then puts it back to the centre
 * and refills the boards around the new chapter. SetUp stores the mode before settling, because
 * the boards take their level count from it.
 */
namespace Orbling.Game;

/// <summary>The classic levels, a chapter at a time, on a carousel that goes round.</summary>
public sealed class SelectLevelPanel : MenuPage<SelectLevelPanel>
{
    private const float PageWidth = 720, SlideSeconds = 0.3f;

    private readonly Label chapterTmp = Kit.Title(), levelPlayTmp = Kit.Title();
    private readonly PageController[] listPages;
    private readonly Widget carousel;
    private GameMode mode;

    public SelectLevelPanel()
    {
        // The sides are -1, 0 and 1, placing boards at -720, 0 and 720, so index 1 is the middle
        // one.
        listPages = [.. Enumerable.Range(-1, 3).Select(side =>
            new PageController(level => Play(level, GameMode.Classic)).Pin(Anchor.Center, side * PageWidth))];
        carousel = Stack(listPages).Cover();
    }

    /// <summary>The one on show, from 1.</summary>
    public int chapter { get; private set; }

    private static int TotalChap => PageController.ChapterOf(GameMode.Classic.LevelCount());

    /// <param name="m">The mode whose level count decides which buttons there are.</param>
    public void SetUp(int m)
    {
        mode = (GameMode)m;
        levelPlayTmp.Localize("/PuzzleMenu/Level", GameMode.Classic.Reached());
        // A slide left from the last showing would go on moving the carousel after Settle has
        // centred it.
        carousel.KillTweens();
        Settle(PageController.ChapterOf(GameMode.Classic.Reached()));
        Show();
        listPages[1].Show();
        SFX.popUpOpen.Play();
    }

    public void Next() => Turn(1);

    public void Previous() => Turn(-1);

    protected override Widget Build() =>
        PuzzleKit.Page(Tone.Green, Kit.Title("/PuzzleMenu/Levels"), onBack: Close, onShop: ToShop,
            PuzzleKit.Pager(chapterTmp, Previous, Next),
            new SwiftController(Previous, Next).Sized(PageWidth, 740).Clipped().With(carousel),
            PuzzleKit.MainButton(Tone.Gold, "icons/play", levelPlayTmp, () => Play(GameMode.Classic.Reached(), GameMode.Classic)).Named("Play"));

    /// <summary>
    /// With 10 chapters, 0 becomes 9 % 10 + 1 = 10 and 11 becomes 10 % 10 + 1 = 1.
    /// </summary>
    private static int Wrap(int chapter) => (chapter - 1 + TotalChap) % TotalChap + 1;

    private void Turn(int step)
    {
        // The chapter changes only when a slide completes, so a second turn during it would start
        // from the old one.
        if (carousel.IsTweening()) return;
        SFX.clickSFX.Play();
        // Going forward moves the carousel left, bringing the right-hand board into view.
        carousel.MoveXTo(-step * PageWidth, SlideSeconds).Eased(Ease.OutCubic).OnComplete(() => Settle(Wrap(chapter + step)));
    }

    /// <summary>
    /// The middle board receives the chapter that has just slid in, so the jump back to 0 is not
    /// noticeable.
    /// </summary>
    private void Settle(int middle)
    {
        (chapter, carousel.X) = (middle, 0);
        chapterTmp.Localize("/PuzzleMenu/Chapter", chapter, TotalChap);
        foreach (var (index, page) in listPages.Index()) page.SetUp(Wrap(chapter + index - 1), mode);
    }
}
