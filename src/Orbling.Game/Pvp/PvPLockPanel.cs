namespace Orbling.Game;

/// <summary>Says how far off ranked play is, or that it has opened.</summary>
public sealed class PvPLockPanel : Panel<PvPLockPanel>
{
    public void SetUp(int type)
    {
        if (PVPManager.Instance.isUnlocked2) PVPManager.Instance.SetShowPopUp();
        Show();
    }

    public override void Close()
    {
        Hide();
        ChoosingComponentUI.Instance.Setup();
    }

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Showcase(Kit.Figure()).Sized(240));
}
