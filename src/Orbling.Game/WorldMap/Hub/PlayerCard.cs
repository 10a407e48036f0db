/*
 * Builds a card from the player's ball, name and level bar, with two separate tap areas: the name
 * row opens the name editor and the bar opens the level road. Construction lays out the widgets
 * but leaves them without the player's data, which Init reads from the saved preferences and the
 * player's progress.
 */
namespace Orbling.Game;

/// <summary>The player's ball, name and level. The name opens its editor and the bar opens the level road.</summary>
public sealed class PlayerCard : Box
{
    private readonly FigureView playerIco = Kit.Figure("ball", "idle3");
    private readonly Label playerName = Kit.Entry().Plain().Flush();
    private readonly Bar levelFill = Kit.Bar(Tone.Blue);

    public PlayerCard() : base(Styles.Card(Tone.Cream))
    {
        var vipAvatar = Kit.Icon("icons/crown", 34).Turned(24).Pin(Anchor.TopLeft, 16, 8);
        var level = Stack(levelFill.Sized(168, 24), new LevelBadge(44).At(Anchor.Left).With(new FlyTarget(FlyKind.Exp))).Padded(30, 6, 0, 6);
        this.Blocking().Sized(312, 92).Padded(10, 4, 14, 8).With(
            Row(gap: 4,
                playerIco.Sized(78).With(vipAvatar),
                Column(gap: 0,
                    Kit.Clickable(Row(gap: 4, playerName.Sized(166, 32), Kit.Icon("icons/edit", 26)), EditName).Named("EditName"),
                    Kit.Clickable(level, OpenLevelProgressUI).Named("LevelRoad")).Aligned(Anchor.Right).Wide(204)));
    }

    /// <summary>
    /// Takes a snapshot: nothing here watches the name, country or experience, so a change to one
    /// of them shows after the next call.
    /// </summary>
    public void Init()
    {
        playerName.Text = PrefInfo.GetUserID();
        playerIco.Wear(Helper.GetSkin(PrefInfo.GetFirstCountry()));
        levelFill.Value = PlayerProgress.Fraction;
    }

    private static void EditName()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        PanelChangeNameUser.Instance.Show();
    }

    private static void OpenLevelProgressUI() => LevelProgressUI.Instance.OnSetup();
}
