/*
 * Shows the player's name and home figure, and opens the popups that change them. Init reads both
 * from the preferences whenever the card is enabled, and PanelChangeNameUser calls it after
 * saving, when the card may already be on screen.
 */
namespace Orbling.Game;

/// <summary>The player card of the settings popup, with the ways to another name and another country.</summary>
public sealed class UserInforUI : Box
{
    private readonly FigureView playerIco = Kit.Figure("ball", "idle2");
    private readonly Label playerName = Kit.Heading().Plain();

    public UserInforUI() : base(Styles.Well) =>
        this.Padded(16, 14).With(
            Column(gap: 10,
                Kit.Showcase(playerIco).Sized(300, 150).With(new LevelBadge().At(Anchor.TopLeft, 10, 10)),
                Row(gap: 8, playerName.Sized(240, 44), Kit.IconButton(Tone.Blue, "icons/edit", EditName).Named("Rename").Sized(52)),
                Kit.Button(Tone.Red, "icons/swap", Kit.Caption("/Setting/ChangeCountry"), ChangeCountry).Named("ChangeCountry").Sized(300, 62)));

    public void Init()
    {
        playerName.Text = PrefInfo.GetUserID();
        // Nothing here listens for a new home, so a card that stays enabled keeps the old skin
        // until Init runs again.
        playerIco.Wear(Helper.GetSkin(PrefInfo.GetFirstCountry()));
    }

    protected override void OnEnable() => Init();

    private static void EditName() => PanelChangeNameUser.Instance.Show();

    private static void ChangeCountry() => PanelPopUpConfirmChangeCountry.Instance.Show();
}
