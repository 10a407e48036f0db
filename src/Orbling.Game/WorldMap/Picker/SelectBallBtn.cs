/*
 * A row of the picker that passes itself to the callback when clicked, so that the picker can read
 * Country from it.
 */
namespace Orbling.Game;

/// <summary>A country in the picker's list: its flag and its name.</summary>
public sealed class SelectBallBtn : Button
{
    public SelectBallBtn(CountryData country, Action<SelectBallBtn> onClick) : base(Styles.Well)
    {
        Country = country;
        Clicked += () => onClick(this);
        this.Named(country.countryName).Sized(256, 50).Padded(8, 2).With(
            Row(gap: 10,
                new Box(Styles.Outlined(Palette.Ink, 6)).Sized(50, 36).With(new Image(country.Flag, ImageFit.Stretch).Cover(inset: 3)),
                Kit.Entry(country.CountryTextId).Flush().Sized(176, 34)));
    }

    public CountryData Country { get; }

    /// <summary>
    /// Only the style changes, so the picker must also call this with false on the row that loses
    /// the selection.
    /// </summary>
    public void SetSelected(bool selected) => Style = selected ? Styles.Card(Tone.Gold) : Styles.Well;
}
