namespace Orbling.Game;

/// <summary>What the puzzle game's upright screens share, on top of the <see cref="Kit"/>.</summary>
public static class PuzzleKit
{
    /// <summary>Skin numbers of the balls that keep the menus company.</summary>
    public const int France = 26, Brazil = 4, Japan = 46;

    private const float KeySide = 76;

    /// <summary>A screen of its own: the way back, a title and the way to the shop, then the purse, then the content.</summary>
    public static Widget Page(Tone tone, Label title, Action onBack, Action? onShop, params IEnumerable<Widget> content) =>
        Stack(
            Kit.Backdrop(tone),
            Column(gap: 14,
                Header(Key("icons/back", onBack).Named("Back"), title, onShop is null ? Space(KeySide) : Key("icons/shop", onShop).Named("Shop")),
                Purse(),
                Column(gap: 26, content).FillWidth().Grow()).Cover(Kit.Margin)).Cover();

    public static Widget Header(Widget left, Label title, Widget right) =>
        Row(gap: 12, left, Kit.Plate(Tone.Gold, title).High(KeySide).Grow(), right).FillWidth().High(KeySide);

    /// <summary>Lives, coins and hints.</summary>
    public static Widget Purse() => Row(gap: 16, new HeartIcon(), Kit.Counter(Currency.Coin), Kit.Counter(Currency.Hint));

    public static Button Key(string icon, Action onClick) => Kit.IconButton(Tone.Blue, icon, onClick).Sized(KeySide);

    /// <summary>The one main action of a screen.</summary>
    public static Button MainButton(Tone tone, string icon, Label label, Action onClick) =>
        Kit.Button(tone, Row(gap: 14, Kit.Icon(icon, 56), label), onClick).Sized(440, 104);

    /// <summary>A picture with its name across the bottom edge.</summary>
    public static Button Tile(Tone tone, string icon, string nameId, Action onClick) =>
        Kit.Button(tone, new Image(icon).Fill(), onClick).Sized(200, 128).Padded(12, 12, 12, 40)
            .With(Kit.Caption(nameId).Sized(186, 34).At(Anchor.Bottom, y: -10));

    public static Widget Pager(Label page, Action previous, Action next) =>
        Row(gap: 16, Key("icons/arrow-left", previous).Named("Previous"), page.Sized(420, 56), Key("icons/arrow-right", next).Named("Next"));

    public static Widget Countdown(Func<string> text) =>
        Kit.Pill(Row(gap: 8, Kit.Icon("icons/clock", 34), Kit.Caption().Sized(130, 38).With(new LiveText(text))));
}
