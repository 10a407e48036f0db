/*
 * Builds a fixed row of four news cards in a list that scrolls sideways. The component attached to
 * that list rewinds it, so a reopened popup starts at the first card.
 */
namespace Orbling.Game;

/// <summary>A notice of what the game has in store, opened from the settings.</summary>
public sealed class PanelBigUpdate : ProfilePopup<PanelBigUpdate>
{
    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/News/Title"), onClose: Close,
            new ScrollView(Axes.Horizontal,
                Row(gap: 14,
                    Item("icons/campaign", "/Home/Campaign", "/News/Campaign"),
                    Item("icons/ranked", "/Home/Ranked", "/News/Ranked"),
                    Item("icons/shield", "/Home/Shield", "/News/Shield"),
                    Item("icons/tax", "/Tax/Title", "/News/Tax"))).Sized(954, 350).With(new ResetPosContentScrollview()));

    /// <summary>
    /// Picture, title and text are all 200 wide, so the cards stay equally wide however long a
    /// translation is.
    /// </summary>
    private static Box Item(Picture icon, string titleId, string textId) =>
        Kit.Well(Column(gap: 6, Kit.Showcase(new Image(icon)).Padded(28).Sized(200, 160), Kit.Heading(titleId).Sized(200, 42), Kit.Note(textId).Sized(200, 100)))
            .Padded(14);
}
