namespace Orbling.Game;

/// <summary>A place that can be mined, one job at a time, once its chapter is won.</summary>
/// <param name="item_spec_list">Its special drops, as a <see cref="DropList"/>.</param>
/// <param name="dropSpecialItems">The chance of one of them at each roll, in percent.</param>
public sealed record CampaignLand(
    string name, string unlockChapter, MinningInfo item1, MinningInfo? item2 = null, string item_spec_list = "", float dropSpecialItems = 0)
{
    private const string JobsStartedKey = "TimeMiningCampagin";

    /// <summary>Keeps an amount that is whole on paper from being cut down by one.</summary>
    private const double RoundingSlack = 0.01;

    private static readonly TimeSpan RollInterval = TimeSpan.FromMinutes(20);

    public string Key { get; } = $"Land_{name}{unlockChapter}";
    public string NameId => $"/Land/{name}";

    public CampaignChapter Chapter =>
        CampaignManager.FindChapter(unlockChapter) ?? throw new ContentException("campaign/lands.json", $"{name}: there is no chapter {unlockChapter}");

    public MapConcept Concept =>
        (CampaignManager.GetMapFromUnlockString(unlockChapter) ?? throw new ContentException("campaign/lands.json", $"{name}: {unlockChapter} names no map")).concept;
    public MinningInfo[] Yields => item2 is null ? [item1] : [item1, item2];
    public SpinReward[] SpecialListDrop => DropList.Parse(item_spec_list);
    public bool hasSpecialItem => dropSpecialItems > 0;
    public float PercentRate => dropSpecialItems + MinningProfile.GetData().bonusDropRate * 100;

    public bool IsUnlock => CampaignManager.IsPassChapter(unlockChapter);
    public bool IsShowUnlockAnim => Prefs.GetFlag($"ShowAnim{Key}");
    public bool IsMinning => Prefs.Has(Key);
    public MinningWork? MinningWork => IsMinning && StoredJson.Read<MinningWork>(Key) is { } work && work.IsSound() ? work : null;

    public float DropChance(MinningWork? work) => PercentRate * (work?.x2DropRate == true ? 2 : 1);

    /// <summary>It could be put to work, or its job was skipped and waits to be claimed.</summary>
    public bool HasNoti() => MinningWork is { } work ? work.lastUpdate == work.endTime : !CampaignManager.FullSlotMining;

    /// <summary>The land's skill point is saved along with the flag, so that no interruption can part the two.</summary>
    public void ShowUnlockAnim()
    {
        Prefs.SetFlag($"ShowAnim{Key}");
        PotentialManager.Instance.AddPoint(1);
    }

    /// <summary>Stores the job; a new one takes a slot.</summary>
    public void SetMinning(MinningWork work)
    {
        var isNew = !IsMinning;
        StoredJson.Write(Key, work);
        if (!isNew) return;
        CampaignManager.AddTotalSlotUsing(1);
        Prefs.Increase(JobsStartedKey);
        Prefs.Save();
        SoundController.Instance.PlaySoundEffect(SFX_2.Mining);
    }

    /// <summary>Finishes the job as it is stored now, which may have more drops than any screen has seen.</summary>
    public void SkipMinning()
    {
        if (MinningWork is not { } work) return;
        SetMinning(work.Skipped());
        AnalyticsManager.Instance.LogEvent("Mining_SkipTime");
        CampaignPanel.Instance.UpdateLandUI();
    }

    /// <summary>Ends the job, without paying for it, and frees its slot.</summary>
    public void SetClaimMinning()
    {
        Prefs.Delete(Key);
        CampaignManager.AddTotalSlotUsing(-1);
        AnalyticsManager.Instance.LogEvent("Mining_Success");
    }

    /// <summary>Rolls for a drop once for each whole interval up to this far into the job. What is left of an interval is lost.</summary>
    /// <returns>The job as it is stored afterwards.</returns>
    public MinningWork UpdateData(MinningWork work, TimeSpan timeRun)
    {
        var rolls = (int)((work.STARTTIME + timeRun - work.LASTUPDATE) / RollInterval);
        if (rolls <= 0 || !hasSpecialItem) return work;
        for (var roll = 0; roll < rolls; roll++)
        {
            if (Rng.Range(0f, 100f) < DropChance(work)) work = work.AddData(Rng.Pick(SpecialListDrop));
        }

        // A clock that has been set back must not make the job unreadable.
        work = work with { lastUpdate = StoredDate.Format(Clock.Now > work.STARTTIME ? Clock.Now : work.STARTTIME) };
        SetMinning(work);
        return work;
    }

    /// <summary>What the job has brought this far into it: the yields, then the drops.</summary>
    public SpinReward[] Haul(MinningWork work, TimeSpan timeRun) =>
    [
        .. Yields.Select(yield => new SpinReward(yield.item, (int)(yield.Rate(work) * timeRun.TotalHours + RoundingSlack))),
        .. DropList.Parse(work.minningData),
    ];
}
