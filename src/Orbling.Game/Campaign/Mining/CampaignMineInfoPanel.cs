namespace Orbling.Game;

/// <summary>What a job has brought so far. It is claimed here, the moment that it is done or skipped.</summary>
public sealed class CampaignMineInfoPanel : MiningPopup<CampaignMineInfoPanel>
{
    /// <summary>Two yields and two kinds of drop.</summary>
    private const int Cells = 4;

    private readonly LandScene scene = new();
    private readonly MiningRates rates = new(namesDrops: true);
    private readonly Label heading = Kit.Heading();
    private readonly RewardCell[] rewards = [.. Enumerable.Range(0, Cells).Select(_ => new RewardCell(size: 112))];
    private readonly Confetti confetti = new();
    private readonly JobCountdown progress;
    private CampaignLand land = null!;

    // The green bar that says the job is done is a way out, like the close button.
    public CampaignMineInfoPanel() => progress = new JobCountdown(OnTick, onSkip: DoClaim, onClickDone: OnClickClose, barWidth: 380);

    /// <summary>Does nothing for a land without a job.</summary>
    public void SetUp(CampaignLand worked)
    {
        if (worked.MinningWork is not { } work) return;
        land = worked;
        Title.Localize(land.NameId);
        heading.Localize("/Camp/SoFar");
        scene.Show(land);
        scene.ShowMiner("mine");
        rates.Show(land, work);
        confetti.IsActive = false;
        Show();
        progress.Follow(land);
    }

    public override void Deactive()
    {
        base.Deactive();
        CampaignPanel.Instance.ShowTut4();
    }

    protected override Widget Build() => Frame(
        Row(gap: 24,
            scene.With(rates.At(Anchor.Top, y: 10)),
            Column(gap: 14,
                heading.Sized(500, 44),
                Kit.Showcase(Row(gap: 10, rewards)).Sized(520, 180).With(confetti),
                progress.High(58))));

    protected override void OnClickClose()
    {
        base.OnClickClose();
        if (CampaignManager.GetTotalSlotUsing > 0) CampaignMineProgessPanel.Instance.SetUp();
    }

    private void OnTick(MinningWork work)
    {
        if (work.IsDone) DoClaim();
        else UpdatePresent(work, work.Elapsed);
    }

    private SpinReward[] UpdatePresent(MinningWork work, TimeSpan timeRun)
    {
        var haul = land.Haul(land.UpdateData(work, timeRun), timeRun);
        for (var i = 0; i < Cells; i++)
        {
            rewards[i].IsActive = i < haul.Length;
            if (i < haul.Length) rewards[i].Show(haul[i]);
        }

        return haul;
    }

    private void DoClaim()
    {
        if (land.MinningWork is not { } work) return;
        var haul = UpdatePresent(work, work.Length);

        // Paying gems saves the game, so the job has to be gone by then.
        land.SetClaimMinning();
        foreach (var reward in haul.Where(reward => reward is { amount: > 0, rewardType: not TypeGiftDailyReward.Immune })) reward.Grant();
        CampaignPanel.Instance.HideTut3();

        progress.ShowDone();
        heading.Localize("/Camp/Collected");
        scene.ShowMiner("mine_complete");
        confetti.IsActive = true;
        SoundController.Instance.PlaySoundEffect(SFX_2.Reward);
    }
}
