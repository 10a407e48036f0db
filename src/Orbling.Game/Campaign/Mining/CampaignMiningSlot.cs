namespace Orbling.Game;

/// <summary>The button to the list of jobs. It counts the slots, and has a badge while a skipped job waits.</summary>
internal sealed class CampaignMiningSlot : Widget
{
    private readonly Label miningText = Kit.SmallCaption();
    private readonly Box noti = Kit.Badge();

    public CampaignMiningSlot() =>
        Add(Kit.TileButton(Tone.Green, new Image("campaign/cart"), miningText, OnClickMinning).Named("Jobs").With(noti));

    public void UpdateLand()
    {
        miningText.Says(CampaignManager.SlotsText);
        noti.IsActive = CampaignManager.lands.Any(land => land.IsMinning && land.HasNoti());
    }

    private static void OnClickMinning()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        CampaignMineProgessPanel.Instance.SetUp();
    }
}
