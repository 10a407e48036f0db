namespace Orbling.Game;

/// <summary>The picture that every wait looks like: the game's name over a squad on the march.</summary>
public sealed class LoadingView : Widget
{
    public LoadingView() => this.Cover().With(
        Kit.Backdrop(Tone.Blue),
        Column(gap: 18,
            Kit.Headline().Says("Orbling").In(Tone.Gold).Tweak(name => name.Style = name.Style with { Size = 128 }).With(Motion.Rock(1.5f, 3)),
            Row(gap: 0, Marcher("archer", "Brazil", 200), Marcher("sword", "France", 250), Marcher("shield", "Japan", 200)).Aligned(Anchor.Bottom),
            Bar.Sized(560, 40),
            Line.Sized(560, 40)));

    public Label Line { get; } = Kit.Caption();
    public Bar Bar { get; } = Kit.Bar(Tone.Gold);

    /// <summary>Shows a text with each of these numbers of dots after it in turn, for ever.</summary>
    public IEnumerable<Wait> CycleDots(string textId, params int[] counts)
    {
        for (var step = 0; ; step = (step + 1) % counts.Length)
        {
            Line.Says(Localization.Text(textId) + new string('.', counts[step]));
            yield return Wait.Seconds(0.15f);
        }
    }

    private static FigureView Marcher(string unit, string country, float size) =>
        Kit.Figure($"units/{unit}", "move").Wear(Atlas.Land(country)!.CountryId).Sized(size);
}
