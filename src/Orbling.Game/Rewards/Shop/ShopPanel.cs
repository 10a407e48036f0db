/*
 * Runs the hub's store page, with a figure to dress, a tabbed grid of items and a column of
 * offers. ActiveTab fills the grid with a ShopButton per item; a button reports back to
 * SetSelected, which remembers the item, redraws the cells and dresses the figure. The offer cards
 * are built once with the panel, and SetUp checks again which of them to show.
 */
namespace Orbling.Game;

/// <summary>The hub's store: outfits to try on, coin packs, and the running offers.</summary>
public sealed class ShopPanel : Panel<ShopPanel>
{
    private const int VisitCounter = 6, VisitToLog = 2, OutfitTrack = 1;

    private readonly FigureView vip = Kit.Figure("rewards/dandy");
    /// <summary>
    /// The special offer is given no popup here, so its card has the unavailable button.
    /// </summary>
    private readonly OfferCard[] purchaseTransform =
        [OfferCard.StarterPack(StarterPackBtn), OfferCard.SpecialOffer(), OfferCard.Vip(), OfferCard.NoAds(NoAdsButton)];

    private readonly GridBox buttons = Grid(columns: 3, gap: 10);
    private readonly Tabs tabs;
    private readonly ScrollView content;
    /// <summary>
    /// Null until the first selection, then kept across tabs and visits.
    /// </summary>
    private Item? currentItem;

    public ShopPanel()
    {
        // Built here because a field initializer cannot refer to ActiveTab, an instance method.
        tabs = new Tabs(ActiveTab, [Kit.Caption("/Store/Outfits").Named("OutfitTab"), Kit.Caption("/Reward/Gold").Named("CoinTab")]);
        content = new ScrollView(Axes.Vertical, Column(gap: 10, purchaseTransform));
    }

    protected override PanelDepth Depth => PanelDepth.Page;

    /// <summary>Analytics wants to know who comes back to a shop.</summary>
    public static void CountVisit()
    {
        PrefInfo.CountingAnalytics(VisitCounter);
        // The visit is counted first and then compared for equality, so the event belongs to the
        // second visit and later ones do not repeat it.
        if (PrefInfo.GetCountingAnalytics(VisitCounter) == VisitToLog) AnalyticsManager.Instance.LogEvent("User_Click_ShopIAP");
    }

    public void SetUp()
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.OpenPopup);
        CountVisit();
        // The assignment yields 0, so the tab mark and the grid both return to the outfits.
        ActiveTab(tabs.Selected = 0);
        Show();
        foreach (var card in purchaseTransform) card.SetupBtn();
        content.Offset = default;
    }

    public override void Close()
    {
        if (AnalyticsManager.Instance.IsInterOn(InterPlacement.LeavingScreen)) MasterControl.Instance.ShowInterstitialAd();
        base.Close();
        ChoosingComponentUI.Instance.PackStuff();
        SoundController.Instance.PlaySoundEffect2(SFX_2.ClosePopUp);
    }

    protected override Widget Build() =>
        Kit.Page(Tone.Violet, Kit.Title("/Store/Title"), Kit.BackButton(Close),
            Row(gap: 18,
                Column(gap: 12,
                    Kit.Showcase(vip).Sized(270, 330),
                    Kit.AdButton(Kit.Caption().Says($"+{ShopTables.Current.coinReward} <sprite=icons/coin>"), OnClickFreeCoin)
                        .Wide(270).Named("FreeCoins"),
                    Kit.Button(Tone.Blue, "icons/tornado", Kit.Caption("/Shop/Title"), () => ShopPanelUiNew.Instance.SetUp())
                        .Wide(270).Named("Supplies")),
                new Box(Styles.Window).Padded(26, 54, 26, 24).With(
                    Column(gap: 12, tabs, Kit.Well(buttons).Padded(8).Sized(616, 410)),
                    new Image("rewards/awning").Wide(690).Pin(Anchor.Top, y: 14)),
                Stack(content.Sized(ShopCard.Narrow, 590), new ScrollHint(content))),
            Kit.Counter(Currency.Coin), Kit.Counter(Currency.Gem));

    private static void StarterPackBtn()
    {
        // During the tutorial a press does nothing, which keeps the popup from opening over it.
        if (!TutorialController.Instance.tutorialOnRun) GiftPopupUI.Instance.Setup(IAP_Gift.StarterPack);
    }

    private static void NoAdsButton() => GiftPopupUI.Instance.Setup(IAP_Gift.NoAds);

    private static void OnClickFreeCoin() => GameManager.Instance.ShowRewardAds(() =>
    {
        AnalyticsManager.Instance.LogEvent("Ads_Rewarded_Gold");
        OfferParts.PayWithFlourish(TypeGiftDailyReward.Gold, ShopTables.Current.coinReward);
    });

    private void ActiveTab(int type)
    {
        // The old cells go first, or the grid would hold the items of both tabs.
        buttons.DestroyChildren();
        // The tab's number also serves as the type under which ShopButton looks up and saves
        // unlocks, so reordering the tabs would detach saved unlocks from their items.
        buttons.With(ShopTables.Current.itemList.Get(type)
            .Select(item => new ShopButton(type, item, cell => SetSelected(cell.item))));
        // The first skin is the fallback on the first visit, so skinList must not be empty. Later
        // the remembered item wins even if this tab lacks it: no cell is marked then, but the
        // figure keeps its outfit.
        SetSelected(currentItem ?? ShopTables.Current.itemList.skinList[0]);
    }

    private void SetSelected(Item item)
    {
        currentItem = item;
        // Cells are all redrawn, not just the old and the new choice, since this is also how fresh
        // cells get their first look and how a purchase or ad count becomes visible.
        foreach (var cell in buttons.FindAll<ShopButton>()) cell.SetSelected(cell.item == item);
        // The item's name doubles as the name of the figure's animation, so the two have to match.
        vip.Rig.Play(item.name, loop: true, OutfitTrack);
    }
}
