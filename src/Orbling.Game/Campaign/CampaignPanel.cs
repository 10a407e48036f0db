/*
 * Shows a plain popup, whichever of its two entry points is called, and hands the player back to
 * ChoosingComponentUI on closing, after taking itself down.
 */
namespace Orbling.Game;

/// <summary>The campaign's main screen.</summary>
public sealed class CampaignPanel : Panel<CampaignPanel>
{
    protected override PanelDepth Depth => PanelDepth.Page;

    public void SetUp() => Show();

    public void SetUpHelp() => Show();

    public bool IsShowTut(int step) => Prefs.GetFlag($"{Name}_ShowTut{step}");

    public override void Close()
    {
        Deactive();
        ChoosingComponentUI.Instance.Setup();
    }

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Showcase(Kit.Figure()).Sized(240));
}
