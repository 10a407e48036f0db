/*
 * Shows a land's job with its rates, a countdown and a claim button. The countdown drives the row:
 * each tick passes the job to OnTick, which shows the button once the job is done. Claiming itself
 * is left to the info panel.
 */
namespace Orbling.Game;

/// <summary>One job in the list of jobs.</summary>
internal sealed class MinningProgressUI : Box
{
    private readonly CampaignLand land;
    private readonly JobCountdown progress;
    private readonly Button btnClaim;
    /// <summary>
    /// Starts as false, so a job that was already done when the list opened makes no sound.
    /// </summary>
    private bool wasRunning;

    public MinningProgressUI(CampaignLand land) : base(Styles.Well)
    {
        this.land = land;
        progress = new JobCountdown(OnTick, OnSkipped);
        btnClaim = Kit.Button(Tone.Gold, "/Camp/ClaimText", OnClickClaim).Named("Claim").Sized(136, 58).With(Motion.Pulse(0.05f, 0.8f));
        this.Named($"Job{land.name}").Sized(1000, 112).Padded(12, 6).With(Row(gap: 10,
            Kit.Icon(LandScene.OreOf(land), 92),
            Column(gap: 0, Kit.Note().Says($"{CampaignManager.GetLandID(land) + 1}.").Flush().Sized(200, 26), Kit.Heading(land.NameId).Flush().Sized(200, 40)),
            new MiningRates(namesDrops: false).Tweak(rates => rates.Show(land, land.MinningWork)),
            Row(gap: 8, progress, btnClaim).Wide(350)));
    }

    /// <summary>Call it once the row is on the screen.</summary>
    public void SetUp() => progress.Follow(land);

    private void OnTick(MinningWork work)
    {
        if (work.IsDone && wasRunning) SoundController.Instance.PlaySoundEffect(SFX_2.QuestComplete);
        (btnClaim.IsActive, wasRunning) = (work.IsDone, !work.IsDone);
    }

    private void OnSkipped()
    {
        land.SkipMinning();
        // The skip has stored a changed job, so the countdown has to follow the land afresh.
        SetUp();
    }

    /// <summary>
    /// Pays nothing here; the info panel claims a finished job at its own tick.
    /// </summary>
    private void OnClickClaim()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        CampaignMineProgessPanel.Instance.Close();
        CampaignMineInfoPanel.Instance.SetUp(land);
    }
}
