/*
 * Builds the shop's tab buttons and pages once, then adjusts them on each opening. SetUp must run
 * before the shelves are seen, since the constructor leaves the pages hidden: it refreshes the
 * cards, hides what is not on sale, and hands the tab to EventChose, which also answers taps on
 * the buttons.
 */
namespace Orbling.Game;

/// <summary>The four tabs of supplies and their pages: offers, coins, gems, and boosters with tickets.</summary>
public sealed class ShopShelves : Flex
{
    /// <summary>
    /// These index both shopContents and btns.Buttons, so the two lists must keep this order.
    /// </summary>
    public const int OfferTab = 0, CoinTab = 1, GemTab = 2, BoosterTab = 3;
    private const float Gutter = 10;

    private readonly OfferCard[] purchases =
    [
        OfferCard.StarterPack(), OfferCard.SpecialOffer(), OfferCard.Vip(),
        OfferCard.NoAds(), OfferCard.BoosterPack(), OfferCard.ConquerorPack(),
    ];

    /// <summary>
    /// There is one card per offer in the table as read at construction; SetUp later shows or hides
    /// these cards but makes no new ones.
    /// </summary>
    private readonly ItemShopBoosterUI[] boosterItems =
        [.. ShopTables.Current.boosters.Select(offer => new ItemShopBoosterUI(offer))];
    private readonly ItemShopSpin spinItems = new();
    private readonly Widget[] shopContents;
    private readonly Tabs btns;

    public ShopShelves() : base(vertical: true, gap: 12)
    {
        shopContents =
        [
            Grid(columns: 3, Gutter, purchases),
            Grid(columns: 2, Gutter, ShopTables.Current.coins.Select(offer => new ItemShopUi(offer))),
            Grid(columns: 2, Gutter, ShopTables.Current.gems.Select(offer => new ItemShopUi(offer))),
            Grid(columns: 3, Gutter, [.. boosterItems, spinItems]),
        ];
        btns = new Tabs(EventChose,
        [
            Face("icons/gift", "/Shop/Offers").Named("OfferTab"),
            Face("icons/coin", "/Reward/Gold").Named("CoinTab"),
            Face("icons/gem", "/Reward/Gem").Named("GemTab"),
            Face("icons/tornado", "/Shop/Boosters").Named("BoosterTab"),
        ]);
        foreach (var page in shopContents) page.IsActive = false;
        this.With(btns, Kit.Well(shopContents).Padded(Gutter).Sized(790, 410));
    }

    /// <summary>Lays out what is on sale now, and opens a tab.</summary>
    public void SetUp(int tab)
    {
        foreach (var card in purchases) card.SetupBtn();
        foreach (var card in boosterItems) card.IsActive = card.IsOnSale;
        spinItems.IsActive = PrefInfo.GetTotalUnlockedLevel(GameMode.Classic) >= SpinController.GetLevelUnlocked();
        // The tab stays while tickets are sold or a visible card has a Booster; cards whose
        // Booster is null do not keep it open by themselves.
        btns.Buttons[BoosterTab].IsActive =
            spinItems.IsActive || boosterItems.Any(card => card is { IsActive: true, Booster: not null });
        EventChose(btns.Selected = tab);
    }

    private static Flex Face(string icon, string textId) => Row(gap: 6, Kit.Icon(icon, 34), Kit.Caption(textId));

    private void EventChose(int tab)
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ShopTab);
        foreach (var (id, page) in shopContents.Index())
        {
            // The other pages are switched off, and the chosen one pops up only if it was hidden,
            // so tapping the open tab replays the sound but not the entrance.
            if (id != tab) page.IsActive = false;
            else if (!page.IsActive) page.PopUp().Eased(Ease.OutQuad);
        }
    }
}
