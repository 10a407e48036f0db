namespace Orbling.Game;

/// <summary>Says that a feature is still locked.</summary>
public sealed class UpgradeLockPanel : Panel<UpgradeLockPanel>
{
    public void SetUp(string text, Picture? overrideIcon = null) => Show();

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Showcase(Kit.Figure()).Sized(240));
}
