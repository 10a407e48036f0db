namespace Orbling.Game;

/// <summary>Where coins buy units, their levels and the base's stats. It opens through Show.</summary>
public sealed class UpgradeUI : Panel<UpgradeUI>
{
    protected override Widget Build() => Kit.Popup(null, Close, Kit.Showcase(Kit.Figure()).Sized(240));
}
