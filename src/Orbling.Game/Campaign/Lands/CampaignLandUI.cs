/*
 * Lays the lands out on a scrolling strip with three in view and six cards to serve them. SetUp
 * turns to the newest land and deals the cards; after that, each page change from the scroll view
 * runs ChangePage, which deals them again and changes the backdrop to suit the middle land.
 * SetPage puts each card on its page and hands it a land, or null past either end, which hides it.
 * UpdateLand refreshes only the jobs.
 */
namespace Orbling.Game;

/// <summary>The mining lands, one to a page. A few cards serve them all: those that leave on one side come back on the other.</summary>
internal sealed class CampaignLandUI : Widget
{
    private const int ItemPerPage = 3, Cards = 2 * ItemPerPage, CardsBehind = (Cards - 1) / 2;
    private const float PageWidth = 356, PageHeight = 466;

    private readonly LandUI[] cards = [.. Enumerable.Range(0, Cards).Select(_ => new LandUI().Hidden())];
    private readonly CampaignBackdrop backdrop;
    private readonly ScrollViewPage scroll;
    private readonly Button left, right;

    public CampaignLandUI(CampaignBackdrop backdrop)
    {
        this.backdrop = backdrop;
        var pages = Stack(cards.Select(card => card.At(Anchor.Left, x: (PageWidth - LandUI.Width) / 2)));
        scroll = new ScrollViewPage(pages.Sized(CampaignManager.lands.Count * PageWidth, PageHeight), PageWidth);
        scroll.onChangePage += ChangePage;
        (left, right) = (Arrow("left", -1).Pin(Anchor.Left, y: 40), Arrow("right", 1).Pin(Anchor.Right, y: 40));
        this.With(scroll.Sized(ItemPerPage * PageWidth, PageHeight), left, right);
    }

    public LandUI FirstCard => cards[0];

    /// <summary>Holds the pages at the first land, for a lesson.</summary>
    public bool IsPinned
    {
        set
        {
            scroll.Interactable = !value;
            if (value) scroll.ResetToPage(0);
        }
    }

    /// <summary>Opens with the newest land in the middle.</summary>
    public void SetUp(CampaignMap map)
    {
        // Disabling a card makes it forget its land, so the deal below redraws it even if the land
        // is the same.
        foreach (var card in cards) card.IsActive = false;
        // The page number is that of the leftmost land in view: for land 5 it asks for page 4,
        // which shows 4, 5 and 6.
        scroll.ResetToPage(CampaignManager.GetLastestUnlockLand() - ItemPerPage / 2);
        SetPage(scroll.currentPage);
        backdrop.ChangeBg(map.concept, fade: false);
    }

    public void UpdateLand()
    {
        foreach (var card in cards) card.SetMining();
    }

    private Button Arrow(string side, int pages) => Kit.IconButton(Tone.Blue, $"icons/arrow-{side}", () =>
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        scroll.MoveToPage(scroll.currentPage + pages);
    }).Sized(54, 72).With(Motion.Bob(new Vector2(8 * pages, 0), 0.6f));

    private void ChangePage()
    {
        SetPage(scroll.currentPage);
        if (CampaignManager.GetLand(scroll.currentPage + ItemPerPage / 2) is { } middle) backdrop.ChangeBg(middle.Concept);
    }

    /// <summary>
    /// Despite its name, midPage is the leftmost page in view. The cards cover two pages before it
    /// and three after.
    /// </summary>
    private void SetPage(int midPage)
    {
        foreach (var page in Enumerable.Range(midPage - CardsBehind, Cards))
        {
            // A page keeps its card while it stays in range, so only cards that wrap round get a
            // new land. For midPage 4, pages 2 to 7 use cards 2, 3, 4, 5, 0, 1. Adding Cards keeps
            // the index from going negative at pages -2 and -1.
            var card = cards[(page + Cards) % Cards];
            card.X = page * PageWidth;
            card.SetUp(CampaignManager.GetLand(page));
        }

        (left.IsActive, right.IsActive) = (midPage > 0, midPage < CampaignManager.lands.Count - ItemPerPage);
    }
}
