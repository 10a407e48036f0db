namespace Orbling.Game;

/// <summary>
/// The house banner: one line of advice after a bulb in the window's top margin, behind every screen and behind the
/// controls that lie in the world, such as a call for help on the map.
/// </summary>
public sealed class TipStrip : Canvas
{
    /// <summary>Under the strip and the screens, over the world: for controls in the world that the strip must not hide.</summary>
    public const int WorldControls = -1;

    /// <summary>
    /// Room for a line with the tallest letters and the deepest tails of any script. It reaches below the window's margin,
    /// so a screen that puts controls along its top, such as the hub, moves them down while the strip is up.
    /// </summary>
    public const float Height = 28;


    private const float SecondsPerTip = 20;

    private readonly Label line = Kit.SmallCaption().Tweak(label => label.Style = label.Style with { Size = 16 });

    public TipStrip() : base(SortingLayer.UI, order: WorldControls - 1) =>
        Add(Row(gap: 6, Kit.Icon("icons/hint", 17).With(Motion.Pulse(0.08f)), line.High(Height)).At(Anchor.Top));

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
