/*
 * Shows a popup with a figure; closing it hides it and has ChoosingComponentUI set itself up
 * again.
 */
namespace Orbling.Game;

/// <summary>The ranked screen.</summary>
public sealed class PvPPanel : Panel<PvPPanel>
{
    public void SetUp() => Show();

    public override void Close()
    {
        Hide();
        ChoosingComponentUI.Instance.Setup();
    }

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Showcase(Kit.Figure()).Sized(240));
}
