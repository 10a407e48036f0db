/*
 * Puts a ShopShelves on a full page with a figure on a podium, both currency counters and a back
 * button. SetUp opens it on the offers tab, whichever tab was left open, counts a shop visit and
 * hides the banner. The back button closes the page, and Deactive decides whether the banner
 * returns.
 */
namespace Orbling.Game;

/// <summary>The same supplies as a screen of their own, for browsing at home.</summary>
public sealed class ShopPanelUiNew : Panel<ShopPanelUiNew>
{
    private readonly ShopShelves shelves = new();

    protected override PanelDepth Depth => PanelDepth.Page;

    public void SetUp()
    {
        Show();
        shelves.SetUp(ShopShelves.OfferTab);
        SoundController.Instance.PlaySoundEffect2(SFX_2.OpenPopup);
        ShopPanel.CountVisit();
        MasterControl.Instance.HideBanner();
    }

    public override void Deactive()
    {
        base.Deactive();
        // The banner comes back just when the hub is open and no game is; otherwise closing the
        // shop leaves it as it was.
        if (!GameUI.Instance.IsOpen && ChoosingComponentUI.Instance.IsOpen) MasterControl.Instance.ShowBanner();
    }

    protected override Widget Build() =>
        Kit.Page(Tone.Gold, Kit.Title("/Shop/Title"), Kit.BackButton(OnClickClose),
            Row(gap: 24,
                Column(gap: -52,
                    Kit.Figure("rewards/vip", "vip1_idle").Sized(260).Tweak(vip => vip.Order = 1),
                    new Image("rewards/podium")),
                new Box(Styles.Window).Padded(30, 56, 30, 28)
                    .With(shelves, new Image("rewards/awning").Wide(880).Pin(Anchor.Top, y: 14))),
            Kit.Counter(Currency.Coin), Kit.Counter(Currency.Gem));

    private void OnClickClose()
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ClosePopUp);
        Close();
    }
}
