namespace Orbling.Game;

/// <summary>One quest with its progress, rewards and buttons: a wide row in the quest screen, a small card on the hub.</summary>
public sealed class TaskInfoUI : Box
{
    private readonly Label description, progressBar = Kit.SmallCaption();
    private readonly Image picture = Kit.Icon(null, 64), btnOk = Kit.Icon("icons/check", 48);
    private readonly RewardCell reward1, reward2;
    private readonly Button btnGo, btnChange, btnClaim;
    private readonly Bar fillBar;
    private int id = -1;

    public TaskInfoUI(bool compact = false)
    {
        description = Kit.Entry().Flush();
        fillBar = Kit.Bar(Tone.Green, progressBar);
        (reward1, reward2) =
            (new RewardCell(size: compact ? 62 : 76, prefix: ""), new RewardCell(size: compact ? 62 : 76, prefix: ""));
        btnGo = Kit.Button(Tone.Blue, "/DailyQuest/Go", OnClickGoTo).Named("Go");
        btnClaim = Kit.Button(Tone.Green, "/Common/Claim", OnClickClaim).Named("Claim").With(Motion.Pulse(0.04f));
        btnChange = Kit.IconButton(Tone.Gold, "icons/swap", OnClickChange).Named("Change")
            .With(Kit.Icon("icons/ad", 28).Pin(Anchor.TopRight, -4, 4));
        var (width, height) = compact ? (84, 52) : (130, 60);
        var buttons =
            Row(gap: 8, btnChange.Sized(height), btnGo.Sized(width, height), btnClaim.Sized(width + height + 8, height), btnOk)
            .Wide(width + height + 8);
        var rewards = Row(gap: 6, reward1, reward2);
        this.Blocking().Padded(16, 10, 16, 14).With(compact
            ? Column(gap: 6, description.Sized(284, 26), fillBar.Sized(284, 24), Row(gap: 0, rewards, Spacer(), buttons).Wide(284))
            : Row(gap: 16, picture, Column(gap: 8, description.Sized(340, 30), fillBar.Wide(340)), rewards.Wide(158), buttons));
    }

    /// <summary>A quest's sentence with its amount in it.</summary>
    public static string Describe(DailyTask task) =>
        MissionTaskManager.GetMissionString(task.name).Replace("xN", $"{task.amount}").Replace("XN", $"{task.amount}");

    public void SetUp(int id, DailyTaskInfo quest)
    {
        this.id = id;
        var (task, isUnderWay) = (quest.task, !quest.isClaimed && !quest.CanClaim());
        Style = Styles.Card(quest.isClaimed ? Tone.Grey : isUnderWay ? Tone.Cream : Tone.Gold);
        (btnOk.IsActive, btnClaim.IsActive) = (quest.isClaimed, quest.CanClaim());
        btnGo.IsActive = btnChange.IsActive = isUnderWay && id != CurrentDailyTask.BigTaskID;
        (picture.Picture, description.Text) = (IconOf(task.name), Describe(task));
        (progressBar.Text, fillBar.Value) = ($"{task.progress}/{task.amount}", (float)task.progress / task.amount);
        reward1.Show(quest.rewards[0].AsReward());
        reward2.IsActive = quest.rewards.Length > 1;
        reward2.Show(quest.rewards[^1].AsReward());
    }

    private static string IconOf(TaskName kind) => "icons/" + kind switch
    {
        <= TaskName.RecruitSuperBall => "line-up",
        TaskName.EliminateEnemies => "sword",
        TaskName.EliminateBosses => "skull",
        TaskName.InvadeTerritory => "campaign",
        TaskName.GetGolds => "coin",
        TaskName.Online => "clock",
        TaskName.Spin => "spin",
        TaskName.UpgradeUnit => "upgrade",
        TaskName.UpgradeBase => "tower",
        TaskName.UseBooster or TaskName.UseTornado => "tornado",
        TaskName.UseMeteor => "meteor",
        TaskName.UseSpeedUp => "speed-up",
        TaskName.DefendTerritory or TaskName.DefendSendTroops => "shield",
        _ => "quests",
    };

    private void OnClickClaim()
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        DailyTaskManager.Instance.OnClaimdReward(id);
    }

    private void OnClickChange()
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        var changed = id;
        RewardedAd.Watch(() => DailyTaskManager.Instance.OnRefreshDailyTask(changed), "Ads_Rewarded_DailyQuest_Change");
    }

    private void OnClickGoTo()
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        DailyTaskManager.Instance.OnGoToTask(id);
    }
}
