namespace Orbling.Game;

/// <summary>The house banner: one line of advice after a bulb in the window's top margin, behind every screen.</summary>
public sealed class TipStrip : Canvas
{
    private const float SecondsPerTip = 20;

    private readonly Label line = Kit.SmallCaption().Tweak(label => label.Style = label.Style with { Size = 16 });

    public TipStrip() : base(SortingLayer.UI, order: -1) =>
        Add(Row(gap: 6, Kit.Icon("icons/hint", 17).With(Motion.Pulse(0.08f)), line.High(Kit.Margin)).At(Anchor.Top));

    protected override void OnEnable() => Run(Rotate());

    private IEnumerable<Wait> Rotate()
    {
        for (var index = Rng.Cosmetic.Next(Tip.All.Count); ; index++)
        {
            line.Localize(Tip.All[index % Tip.All.Count].TextId);
            yield return Wait.RealSeconds(SecondsPerTip);
        }
    }
}
