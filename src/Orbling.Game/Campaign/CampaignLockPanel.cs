namespace Orbling.Game;

/// <summary>Says how far off the campaign is, or that it has opened.</summary>
public sealed class CampaignLockPanel : Panel<CampaignLockPanel>
{
    public void SetUp()
    {
        if (CampaignManager.Instance.isUnlocked) CampaignManager.Instance.SetShowPopUp();
        Show();
    }

    public override void Close()
    {
        Hide();
        ChoosingComponentUI.Instance.Setup();
    }

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Showcase(Kit.Figure()).Sized(240));
}
