namespace Orbling.Game;

/// <summary>The strip behind the banner. It lies along the window's top and behind every screen, so it covers no control.</summary>
public sealed class AdPanel : Canvas
{
    public AdPanel() : base(SortingLayer.UI, order: TipStrip.WorldControls - 2) => Add(new Box(Styles.Dim).FillWidth().High(TipStrip.Height).At(Anchor.Top));
}
