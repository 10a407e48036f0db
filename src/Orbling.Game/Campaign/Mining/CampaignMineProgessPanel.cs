/*
 * Lists the lands that have a job, one row each, built anew from the stored jobs at each SetUp.
 */
namespace Orbling.Game;

/// <summary>The list of all jobs that hold a slot.</summary>
public sealed class CampaignMineProgessPanel : MiningPopup<CampaignMineProgessPanel>
{
    private readonly Flex content = Column(gap: 10);
    private readonly Widget noJobs = Kit.Remark(Kit.Figure("campaign/miner", "idle1"), Kit.Body("/Camp/NoJobs"));

    public void SetUp()
    {
        Title.Localize(() => $"{Localization.Text("/Camp/MinningText")} {CampaignManager.SlotsText}");
        Show();
        content.DestroyChildren();
        // A row is added before its own SetUp, because its countdown may start only once it is on
        // the screen.
        foreach (var land in CampaignManager.lands.Where(land => land.IsMinning)) content.Add(new MinningProgressUI(land)).SetUp();
        noJobs.IsActive = content.Children.Count == 0;
    }

    protected override Widget Build() => Frame(Stack(content, noJobs));
}
