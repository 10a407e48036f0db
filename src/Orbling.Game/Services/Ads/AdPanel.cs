namespace Orbling.Game;

/// <summary>The strip behind the banner. It lies in the window's margin and behind every screen, so it covers no control.</summary>
public sealed class AdPanel : Canvas
{
    public AdPanel() : base(SortingLayer.UI, order: TipStrip.WorldControls - 2) => Add(new Box(Styles.Dim).FillWidth().High(Kit.Margin).At(Anchor.Top));
}
