/*
 * Shows how many spins a wheel has towards its next stage and pays that stage's present.
 * SetProgress must come first, as it picks the wheel and draws the reward; UpdateProgress then
 * follows each spin with a rolling bar. The spin count and the stage are read afresh each time, so
 * the bar itself keeps only the wheel type and the drawn reward. Claiming raises the stage and
 * prepares the next present.
 */
namespace Orbling.Game;

/// <summary>A wheel's progress towards its next bonus, and the present that holds it.</summary>
public sealed class SpinMilestoneBar : Box
{
    private const float FillSeconds = 0.2f;

    private readonly Func<bool> canClick;
    private readonly Label spinsText = Kit.SmallCaption(), minSpinTime = Kit.Entry(), maxSpinTime = Kit.Entry();
    private readonly Box notiStage = Kit.Badge();
    private readonly RewardCell previewStageReward = new(size: 76);
    private readonly Bar fillBar;
    private readonly Box bubbleStageReward;
    private readonly Button claimStageReward;
    private SpinReward? stageReward;
    private TicketType type;

    public SpinMilestoneBar(Func<bool> canClick) : base(Styles.Card(Tone.Cream))
    {
        this.canClick = canClick;
        fillBar = Kit.Bar(Tone.Gold, spinsText);
        bubbleStageReward = Kit.BubbleAbove(previewStageReward).Padded(8).With(Motion.Pulse());
        claimStageReward = Kit.Button(Tone.Green, Kit.SmallCaption("/Common/Claim"), OnClickClaimStageReward).Named("ClaimMilestone");
        this.Padded(16, 10, 12, 18).With(Row(gap: 10,
            Column(gap: 6,
                Kit.Entry("/Spin/Milestone").Sized(190, 26),
                Row(gap: 6, minSpinTime.Sized(32, 26), fillBar.Wide(124), maxSpinTime.Sized(32, 26)),
                claimStageReward.Sized(170, 48)),
            Kit.Clickable(Kit.Icon("rewards/present-red", 80).With(Motion.Rock()), OnClickShowStageReward).Named("Milestone")
                .With(notiStage.Pin(Anchor.BottomRight, -8, -8), bubbleStageReward.Beside(Anchor.Top, y: -12))));
    }

    private SpinRewardMilstone Table => SpinController.GetData(type).milestones;
    private int Spins => SpinController.Instance.GetSpinTime(type);
    /// <summary>
    /// With 20 spins a stage, stage 2 runs from 40 to 60, so 47 spins fill (47 - 40) / 20 = 0.35 of
    /// the bar.
    /// </summary>
    private int StageStart => SpinRewardMilstone.GetStage(type) * Table.spaceEndlessRequire;
    private int StageEnd => StageStart + Table.spaceEndlessRequire;
    private float Fill => Maths.InverseLerp(StageStart, StageEnd, Spins);
    private bool IsReady => Spins >= StageEnd;

    /// <summary>Shows a wheel's progress at once.</summary>
    public void SetProgress(TicketType wheel)
    {
        type = wheel;
        UpdateStagePresent();
        ShowNumbers();
        fillBar.Value = Fill;
        ShowPresent();
    }

    public void UpdateProgress()
    {
        ShowNumbers();
        // The present lights up only when the bar has finished rolling.
        fillBar.RollTo(Fill, FillSeconds).OnComplete(ShowPresent);
    }

    // The spins beyond the stage count towards the next one, and show there once this one is claimed.
    private void ShowNumbers()
    {
        // Stops a roll still under way, which would otherwise go on changing the bar after
        // SetProgress has set it. At 65 spins, a stage ending at 60 shows 60; once claimed, the
        // next one shows 65.
        fillBar.KillTweens();
        (minSpinTime.Text, spinsText.Text, maxSpinTime.Text) = ($"{StageStart}", $"{Math.Min(Spins, StageEnd)}", $"{StageEnd}");
    }

    private void ShowPresent() => notiStage.IsActive = bubbleStageReward.IsActive = claimStageReward.Interactable = IsReady;

    private void UpdateStagePresent()
    {
        // The draw is random, so it is kept in a field: the present in the preview is then the one
        // that is paid.
        stageReward = Table.GetSpinRewardAtMilstone(SpinRewardMilstone.GetStage(type), Rng.Source);
        previewStageReward.Show(stageReward);
    }

    private void OnClickClaimStageReward()
    {
        // After a claim the button stays lit until the bar has rolled, so IsReady is tested again
        // to refuse a second tap for a stage not yet reached.
        if (!canClick() || !IsReady || stageReward is null) return;
        // The stage goes up before the two updates below, which read it, and the reward is handed
        // over before UpdateStagePresent replaces it. If the spins already cover the next stage
        // too, UpdateProgress lights the present again.
        SpinRewardMilstone.AddStage(type);
        SpinRewardPanel.Instance.SetUp([stageReward]);
        bubbleStageReward.IsActive = false;
        UpdateStagePresent();
        UpdateProgress();
    }

    private void OnClickShowStageReward()
    {
        // A present that is ready is claimed by tapping it; before that, a tap shows or hides the
        // preview.
        if (IsReady) OnClickClaimStageReward();
        else bubbleStageReward.IsActive = !bubbleStageReward.IsActive;
    }
}
