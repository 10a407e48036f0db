namespace Orbling.Game;

/// <summary>Teases the next unit.</summary>
public sealed class NextUnitPopup : Panel<NextUnitPopup>
{
    public void SetUp(string message, string rig) => Show();

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Showcase(Kit.Figure()).Sized(240));
}
