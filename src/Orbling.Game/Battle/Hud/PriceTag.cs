/*
 * Shows either an icon with a text, through Show, or a localized phrase alone, through ShowWord.
 * Both write to the same label, so the later call wins.
 */
namespace Orbling.Game;

/// <summary>A dark strip on a battle button that says what it costs.</summary>
public sealed class PriceTag : Box
{
    private readonly Image currency = Kit.Icon(null, 24);
    private readonly Label amount = Kit.SmallCaption();

    public PriceTag() : base(Styles.Track) => this.Sized(96, 28).Padded(6, 0).With(Row(gap: 3, currency, amount.High(26)));

    public bool IsLacking { set => amount.Color = value ? Palette.Lacking : Color.White; }

    /// <summary>
    /// Without an icon the picture is switched off and the text stands alone.
    /// </summary>
    public void Show(Picture? icon, string text)
    {
        (currency.Picture, currency.IsActive) = (icon, icon is not null);
        amount.Says(text);
    }

    public void ShowWord(string textId, params object[] args)
    {
        currency.IsActive = false;
        amount.Localize(textId, args);
    }
}
