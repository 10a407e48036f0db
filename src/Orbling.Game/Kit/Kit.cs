namespace Orbling.Game;

/// <summary>The parts that every screen is made of. Sizes given here are defaults that a screen may override.</summary>
public static partial class Kit
{
    /// <summary>The distance of controls from the window's edge.</summary>
    public const float Margin = 18;

    /// <summary>A window as large as its content over a dimmer. Without a title or a close action it has no plate or cross.</summary>
    public static Widget Popup(Label? title, Action? onClose, Widget content, Tone tone = Tone.Blue) =>
        Stack(Dimmer(), new PopupWindow(title, onClose, content, tone).Pin(Anchor.Center, y: title is null ? 0 : 14)).Cover();

    /// <summary>A screen of its own: a backdrop, a top row with the way back, the title and any counters, and the rest for content.</summary>
    public static Widget Page(Tone tone, Label title, Widget back, Widget content, params IEnumerable<Widget> counters) =>
        Stack(
            Backdrop(tone),
            Column(gap: 12,
                Row(gap: 16, [back, title, Spacer(), .. counters]).FillWidth().High(64),
                content.FillWidth().Grow()).Cover(Margin)).Cover();

    /// <summary>Darkens what is behind and swallows clicks.</summary>
    public static Box Dimmer() => new Box(Styles.Dim).Named("Dimmer").Cover().Blocking();

    /// <summary>Hides what is behind under a colour with rays, and swallows clicks.</summary>
    public static Box Backdrop(Tone tone) =>
        new Box(new BoxStyle(tone.Lip())).Cover().Blocking().With(new Image("kit/backdrop", ImageFit.Stretch).Tinted(tone.Face()).Cover());

    /// <summary>The coloured plate that a title sits on.</summary>
    public static Box Plate(Tone tone, Widget content) => new Box(Styles.Raised(tone)).Padded(28, 4, 28, 10).With(content);

    public static Box Card(Tone tone, params IEnumerable<Node?> content) => new Box(Styles.Card(tone)).Padded(12, 10, 12, 14).With(content);

    public static Box Well(params IEnumerable<Node?> content) => new Box(Styles.Well).Padded(14, 6).With(content);

    public static Box Pill(params IEnumerable<Node?> content) => new Box(Styles.Pill).Padded(16, 4).With(content);

    /// <summary>What a figure or a tutorial says.</summary>
    public static Box Bubble(params IEnumerable<Node?> content) => new Box(Styles.Bubble).Padded(24, 18).With(content);

    /// <summary>A bubble with a tail that points down at whoever is speaking.</summary>
    public static Box BubbleAbove(Widget content) => Bubble(content, new Image("kit/tail-down").Beside(Anchor.Bottom, y: -9));

    /// <summary>A sky-blue frame with turning rays that shows off a figure or a prize. Give it a size.</summary>
    public static Box Showcase(Widget subject) =>
        new Box(Styles.Outlined(Palette.Sky, 22)).Padded(16).With(Rays().Cover(inset: 12), subject.Fill());

    /// <summary>A figure beside what it has to say: the body of a small popup.</summary>
    public static Widget Remark(Widget figure, Label text) => Row(gap: 24, Showcase(figure).Sized(180), text.Sized(340, 180));

    public static Image Rays() => new Image("kit/rays").With(Motion.Spin());

    public static Image Icon(Picture? picture, float size = 48) => new Image(picture).Sized(size);

    /// <summary>An amount on a dark strip, with its icon over the left end.</summary>
    public static Widget Counter(Image icon, Label amount) =>
        Stack(Pill(amount.Flush(TextAlign.End).Sized(116, 30)).Padded(36, 4, 16, 4), icon.At(Anchor.Left)).Padded(16, 4, 0, 4);

    /// <summary>A counter that follows the wallet by itself.</summary>
    public static CoinPanel Counter(Currency currency) => new(currency);

    public static Bar Bar(Tone tone, Label? label = null) => new Bar(tone).Sized(240, 26).With(label?.Cover());

    /// <summary>The red mark on a button's corner that says there is something to do.</summary>
    public static Box Badge(Label? label = null) =>
        new Box(Styles.Outlined(Tone.Red.Face(), 20) with { OutlineWidth = 3 }).Named("Badge").Sized(30).Pin(Anchor.TopRight, -5, 5)
            .With(label ?? SmallCaption().Says("!"), Motion.Pulse(0.12f));

    /// <summary>A ball in the player's flag, unless it is told to wear another.</summary>
    public static FigureView Figure(string rig = "ball", string animation = "idle") => new(rig, animation);

    /// <summary>A tapping hand whose fingertip is at its parent's centre.</summary>
    public static Image Hand() =>
        Icon("kit/hand", 84).Named("Hand").Pin(Anchor.Center, 24, 38).OnLayer(SortingLayer.Tutorial, 100).With(Motion.Bob(new Vector2(8, 14), 0.8f));

    /// <summary>A hand that points at its control outside any lesson, so it lies with the control, under whatever covers that.</summary>
    public static Image HandOnControl() => Hand().Tweak(hand => hand.Layer = null);

    public static TextField TextField() =>
        new TextField(Styles.Bubble with { Radius = 14 }, OnCream with { Size = 26 }).Sized(320, 56).Padded(14, 4);
}
