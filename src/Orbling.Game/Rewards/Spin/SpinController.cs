namespace Orbling.Game;

/// <summary>The stored side of the two wheels: their tickets, slots and spin counts, and the day's free ticket.</summary>
public sealed class SpinController : Singleton<SpinController>
{
    private const string BeginDayKey = "BeginSpinDay", LastLoginKey = "LastLogInSpinDay";
    private const string RewardedKey = "RewardedTicket", OpenedKey = "OpenedSpinFeature", OwedKey = "OwedSpinRewards";

    /// <summary>A number of tickets changed.</summary>
    public event Action? updateAc;

    public static bool Unlocked => GetLevelUnlocked() < PrefInfo.GetTotalUnlockedLevel(GameMode.Classic);

    /// <summary>The tutorial has introduced the wheel; from then on there are free tickets and spin quests.</summary>
    public bool IsOpenSpin => Prefs.Has(OpenedKey);

    /// <summary>The day's free ticket has not been used yet.</summary>
    public bool IsRewardedTicket => Prefs.GetFlag(RewardedKey);

    public static int GetLevelUnlocked() => UnlockLevel.Read("Lucky_Spin", "3,0");

    public static Picture GetSprite(TypeGiftDailyReward type, int iconID = 0) => DataDailyReward.GetSprite(type, iconID);

    public static WheelTables GetData(TicketType type) => SpinTables.Current.wheels[type];

    public void SetOpenSpin() => Prefs.SetFlag(OpenedKey);

    public int GetTicket(TicketType type) => Prefs.GetInt($"Storage_{type}");

    /// <summary>A negative amount spends tickets, which counts as that many spins for the quests.</summary>
    public void AddTicket(TicketType type, int amount)
    {
        Prefs.Increase($"Storage_{type}", amount);
        if (amount < 0 && type == TicketType.Normal) Prefs.SetFlag(RewardedKey, false);
        updateAc?.Invoke();
        if (amount < 0) MissionTaskManager.Instance.UpdateTask(-amount, TaskName.Spin);
    }

    /// <summary>Whether a spin would need neither a purchase nor an ad.</summary>
    public bool IsFreeSpin(TicketType type) =>
        (SpinTables.Current.freeFirstSpin && type == TicketType.Normal && !Prefs.GetFlag("FirstSpin")) || GetTicket(type) > 0;

    /// <summary>Keeps a running spin's prizes beside the tickets that it cost, so that not even a crash loses them.</summary>
    public void Owe(IEnumerable<SpinReward> won) => StoredJson.Write(OwedKey, won);

    /// <summary>The prizes that are owed; they are now the caller's to grant.</summary>
    public SpinReward[] TakeOwed()
    {
        var owed = StoredJson.Read<SpinReward?[]>(OwedKey) ?? [];
        Prefs.Delete(OwedKey);
        return [.. owed.OfType<SpinReward>().Where(reward => reward.IsSound())];
    }

    public int GetSpinTime(TicketType type) => Prefs.GetInt($"SpinTime_{type}");

    public void AddSpinTime(TicketType type, int amount) => Prefs.Increase($"SpinTime_{type}", amount);

    /// <summary>The stored wheel, or a new one if there is none that can be used.</summary>
    public SlotData GetSlotData(TicketType type) =>
        StoredJson.Read<SlotData>(WheelKey(type)) is { } wheel && wheel.Fits(GetData(type).layout) ? wheel : CreatNewWheelData(type);

    public SlotData CreatNewWheelData(TicketType type)
    {
        var wheel = SlotData.Build(GetData(type), Rng.Source);
        SetWheelData(type, wheel);
        return wheel;
    }

    public void SetWheelData(TicketType type, SlotData wheel) => StoredJson.Write(WheelKey(type), wheel);

    // The day changes only here: a game that runs past midnight keeps its wheels.
    protected override void Start()
    {
        foreach (var reward in TakeOwed()) reward.Grant();
        if (!Prefs.Has(BeginDayKey)) StoredDate.Write(BeginDayKey, Clock.Today);
        else if (!(StoredDate.Read(LastLoginKey) >= Clock.Today)) ReceivedDailyReward();
        StoredDate.Write(LastLoginKey, Clock.Today);
    }

    private static string WheelKey(TicketType type) => $"CurrentWheeldata_{type}";

    private void ReceivedDailyReward()
    {
        if (!IsOpenSpin && !SpinTables.Current.grantRewardNotRequiredUnlocked) return;
        foreach (var type in Enum.GetValues<TicketType>()) CreatNewWheelData(type);
        Prefs.SetFlag("CanRefeshSpin");
        if (IsRewardedTicket) return;
        Prefs.SetFlag(RewardedKey);
        AddTicket(TicketType.Normal, 1);
    }
}
