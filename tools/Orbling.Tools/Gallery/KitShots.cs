/*
 * Builds a single sheet that shows the kit's widgets side by side inside a popup, without a
 * running battle or menu. All hands Parts over as a method, so the widgets are built when the
 * sheet asks for them, and Nothing fills each place that wants a click handler.
 */
namespace Orbling.Tools;

internal static class KitShots
{
    public static IEnumerable<Shot> All => [Shot.Sheet("kit", Parts)];

    /// <summary>
    /// The first row takes its buttons from the Tone enum, so a new tone shows up by itself and
    /// widens the row: three tones need 3 x 140 + 2 x 12 = 444 units. The note mixes right-to-left
    /// Arabic, digits and several other scripts to put the fonts to the test, and the last button
    /// is switched off to show its disabled look.
    /// </summary>
    private static Widget Parts() =>
        Kit.Popup(Kit.Title().Says("The kit"), Nothing,
            Column(gap: 18,
                Row(gap: 12, Enum.GetValues<Tone>().Select(tone => Kit.Button(tone, Kit.Caption().Says($"{tone}"), Nothing).Wide(140))),
                Row(gap: 24,
                    Kit.Showcase(Kit.Figure()).Sized(250),
                    Column(gap: 10,
                        Kit.Heading().Says("Heading"),
                        Kit.Body().Says("Body text wraps, and knows <color=#2f9636>colour</color> and <sprite=icons/coin> icons."),
                        Kit.Note().Says("مرحبا 12 بالعالم! नमस्ते दुनिया こんにちは 안녕 Привет"),
                        Kit.Well(Row(gap: 16, Kit.Entry().Says("Health"), Kit.Bar(Tone.Green).Tweak(bar => bar.Value = 0.45f), Kit.Entry().Says("+35").In(Tone.Green))))
                        .Wide(430),
                    Column(gap: 14,
                        Kit.Counter(Kit.Icon("icons/coin"), Kit.Caption().Says("12450")),
                        Kit.AdButton(Kit.Caption().Says("x2"), Nothing),
                        Row(gap: 24,
                            Kit.TileButton(Tone.Blue, Kit.Icon("icons/gem"), Kit.SmallCaption().Says("Shop"), Nothing).With(Kit.Badge()),
                            Kit.BackButton(Nothing).With(Kit.Hand())))),
                Row(gap: 24,
                    new Tabs(_ => { }, [Kit.Caption().Says("Units"), Kit.Caption().Says("Base")]),
                    Kit.TextField().Tweak(field => field.Text = "User 4821"),
                    Kit.Button(Tone.Green, "icons/coin", Kit.Caption().Says("1080"), Nothing).Tweak(button => button.Interactable = false))));

    /// <summary>
    /// Clicks on the sheet have no effect, as it only shows how the widgets look.
    /// </summary>
    private static void Nothing() { }
}
