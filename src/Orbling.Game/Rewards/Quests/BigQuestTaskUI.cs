/*
 * Shows the big quest's sentence, first reward and state, all refilled by SetUp. A claim goes to
 * DailyTaskManager, whose change event makes DailyMissionPanel call SetUp again, so the banner
 * never updates itself.
 */
namespace Orbling.Game;

/// <summary>The banner of the day's big quest.</summary>
public sealed class BigQuestTaskUI : Box
{
    private readonly Label description = Kit.Caption().Flush(), progressText = Kit.SmallCaption();
    private readonly RewardCell reward = new(size: 92, tone: Tone.Gold, prefix: "x");
    private readonly Image btnOk = Kit.Icon("icons/check", 44);
    private readonly Button btnClaim;
    private readonly Bar fillBar;

    public BigQuestTaskUI() : base(Styles.Card(Tone.Violet))
    {
        fillBar = Kit.Bar(Tone.Gold, progressText);
        btnClaim = Kit.Button(Tone.Green, "/Common/Claim", OnClickClaim).Named("ClaimBig").With(Motion.Pulse(0.04f));
        this.Padded(16, 8, 20, 12).With(Row(gap: 20,
            Kit.Figure("rewards/host").Sized(112, 104),
            Column(gap: 4,
                description.Sized(540, 34),
                Stack(fillBar.Sized(540, 32), btnClaim.Sized(240, 56), btnOk).High(56)),
            Stack(Kit.Rays().Sized(120).Pin(Anchor.Center), reward)));
    }

    public void SetUp(DailyTaskInfo quest)
    {
        // Exactly one of tick, claim button and bar is visible: 3 of 5 shows the bar at 0.6, 5 of
        // 5 the button, and a claimed quest the tick. The cast avoids integer division, which
        // would give 0.
        var task = quest.task;
        (btnOk.IsActive, btnClaim.IsActive, fillBar.IsActive) =
            (quest.isClaimed, quest.CanClaim(), !quest.isClaimed && !quest.CanClaim());
        (progressText.Text, fillBar.Value) = ($"{task.progress}/{task.amount}", (float)task.progress / task.amount);
        description.Text = TaskInfoUI.Describe(task);
        reward.Show(quest.rewards[0].AsReward());
    }

    private static void OnClickClaim() => DailyTaskManager.Instance.OnClaimdReward(CurrentDailyTask.BigTaskID);
}
