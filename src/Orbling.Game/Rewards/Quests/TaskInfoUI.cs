/*
 * Shows one quest at a time and hands its button presses to DailyTaskManager. The constructor
 * builds the widgets once and lays them out as a row or a card; SetUp then fills them from a quest
 * and can be called again to show another. The click handlers pass on the id stored by SetUp and
 * redraw nothing themselves, so a changed quest shows up here with the next SetUp. SetUp has to
 * come before any press, because the id is -1 until then.
 */
namespace Orbling.Game;

/// <summary>One quest with its progress, rewards and buttons: a wide row in the quest screen, a small card on the hub.</summary>
public sealed class TaskInfoUI : Box
{
    private readonly Label description = Kit.Entry().Flush(), progressBar = Kit.SmallCaption();
    private readonly Image picture = Kit.Icon(null, 58), btnOk = Kit.Icon("icons/check", 48);
    private readonly RewardLine reward1, reward2;
    private readonly Button btnGo, btnChange, btnClaim;
    private readonly Bar fillBar;
    private int id = -1;

    public TaskInfoUI(bool compact = false)
    {
        fillBar = Kit.Bar(Tone.Green, progressBar);
        (reward1, reward2) = (new RewardLine(compact ? 24 : 44), new RewardLine(compact ? 24 : 44));
        btnGo = Kit.Button(Tone.Blue, "/DailyQuest/Go", OnClickGoTo).Named("Go");
        btnClaim = Kit.Button(Tone.Green, "/Common/Claim", OnClickClaim).Named("Claim").With(Motion.Pulse(0.04f));
        btnChange = Kit.IconButton(Tone.Gold, "icons/swap", OnClickChange).Named("Change")
            .With(Kit.Icon("icons/ad", 26).Pin(Anchor.TopRight, -4, 4));
        this.Blocking().With(compact ? AsCard() : AsRow());
    }

    /// <summary>A quest's sentence with its amount in it.</summary>
    public static string Describe(DailyTask task) =>
        MissionTaskManager.GetMissionString(task.name).Replace("xN", $"{task.amount}").Replace("XN", $"{task.amount}");

    /// <summary>
    /// The quest needs at least one reward, since the first is read without a check.
    /// </summary>
    public void SetUp(int id, DailyTaskInfo quest)
    {
        this.id = id;
        // A quest is claimed, claimable or under way, and under way means neither of the other
        // two. The style below tests for claimed first, so a claimed quest is grey whatever
        // CanClaim returns.
        var (task, isUnderWay) = (quest.task, !quest.isClaimed && !quest.CanClaim());
        Style = Styles.Card(quest.isClaimed ? Tone.Grey : isUnderWay ? Tone.Cream : Tone.Gold);
        (btnOk.IsActive, btnClaim.IsActive) = (quest.isClaimed, quest.CanClaim());
        // The big task can be neither swapped nor jumped to, so it shows no button until it can be
        // claimed.
        btnGo.IsActive = btnChange.IsActive = isUnderWay && id != CurrentDailyTask.BigTaskID;
        (picture.Picture, description.Text) = (IconOf(task.name), Describe(task));
        (progressBar.Text, fillBar.Value) = ($"{task.progress}/{task.amount}", (float)task.progress / task.amount);
        reward1.Show(quest.rewards[0].AsReward());
        // With a single reward, [^1] is the same entry as [0], so the second line is filled with a
        // copy but stays hidden. With two it shows the second.
        reward2.IsActive = quest.rewards.Length > 1;
        reward2.Show(quest.rewards[^1].AsReward());
    }

    /// <summary>
    /// The switch binds tighter than the plus, so the prefix goes before whichever name is chosen.
    /// The first arm compares enum numbers and takes 0 to 12, from None to RecruitSuperBall, so the
    /// order of TaskName matters here.
    /// </summary>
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

    private Flex AsRow()
    {
        this.Padded(16, 9, 16, 15);
        return Row(gap: 14,
            picture,
            Column(gap: 6, description.Sized(330, 30), fillBar.Wide(330)),
            Row(gap: 12, reward1, reward2).Wide(180),
            Buttons(goWidth: 124, height: 60));
    }

    private Flex AsCard()
    {
        this.Padded(14, 7, 12, 13);
        return Column(gap: 2,
            // The right end is left free for the handle that folds the card away.
            description.Sized(282, 26).Padded(0, 0, 34, 0),
            Row(gap: 8,
                Column(gap: 3, fillBar.Sized(144, 23), Row(gap: 8, reward1, reward2).High(26)),
                Buttons(goWidth: 74, height: 48)));
    }

    private Flex Buttons(float goWidth, float height)
    {
        const float gap = 8;
        // The claim button is as wide as the swap and go buttons with the gap between them: 60 + 8
        // + 124 = 192 in a row, 48 + 8 + 74 = 130 on a card. The layout therefore keeps its width
        // when one state gives way to another.
        var width = height + gap + goWidth;

        // The word for "go" is a short one, but not in every language, so it may come closer to the edges than on a wider button.
        return Row(gap, btnChange.Sized(height), btnGo.Sized(goWidth, height).Padded(8, 4, 8, 10), btnClaim.Sized(width, height), btnOk).Wide(width);
    }

    private void OnClickClaim()
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        DailyTaskManager.Instance.OnClaimdReward(id);
    }

    private void OnClickChange()
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        // The id is copied because the reward runs after the ad, and SetUp may have put another
        // quest here by then.
        var changed = id;
        RewardedAd.Watch(() => DailyTaskManager.Instance.OnRefreshDailyTask(changed), "Ads_Rewarded_DailyQuest_Change");
    }

    private void OnClickGoTo()
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        DailyTaskManager.Instance.OnGoToTask(id);
    }
}
