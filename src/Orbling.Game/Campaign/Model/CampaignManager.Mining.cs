namespace Orbling.Game;

// The lands, the slots that limit how many are worked at once, and the tools in stock.
public sealed partial class CampaignManager
{
    private const string SlotsKey = "TotalSlotMiningUsing";

    /// <summary>In the order in which they open.</summary>
    public static IReadOnlyList<CampaignLand> lands => Content.Load<CampaignLand[]>("campaign/lands");

    public static int GetTotalUnlockSlot => (int)MinningProfile.GetData().bonusSlot + 1;

    /// <summary>The jobs that have been started and not yet claimed.</summary>
    public static int GetTotalSlotUsing => Prefs.GetInt(SlotsKey);

    public static bool FullSlotMining => GetTotalSlotUsing >= GetTotalUnlockSlot;

    /// <summary>Like "1/2".</summary>
    public static string SlotsText => $"{GetTotalSlotUsing}/{GetTotalUnlockSlot}";

    public static CampaignLand? GetLand(int index) => lands.ElementAtOrDefault(index);

    public static int GetLandID(CampaignLand land) => lands.ToList().IndexOf(land);

    public static int GetLastestUnlockLand() => Math.Max(lands.TakeWhile(land => land.IsUnlock).Count() - 1, 0);

    public static void AddTotalSlotUsing(int change)
    {
        Prefs.SetInt(SlotsKey, Math.Max(GetTotalSlotUsing + change, 0));
        CampaignPanel.Instance.UpdateLandUI();
    }

    public static int GetItemAmount(MinningItemType type, int id) => Prefs.GetInt($"Item_{type}_{id}");

    public static void SetItemAmount(MinningItemType type, int id, int amount) => Prefs.SetInt($"Item_{type}_{id}", amount);

    /// <summary>A job that cannot be read could never be claimed, and would hold its slot for good.</summary>
    private static void MendJobs()
    {
        foreach (var land in lands.Where(land => land.MinningWork is null)) Prefs.Delete(land.Key);
        Prefs.SetInt(SlotsKey, lands.Count(land => land.IsMinning));
    }
}
