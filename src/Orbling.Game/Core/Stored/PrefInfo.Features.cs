/*
 * Reads and writes the stored state of units, bases, lineups, boosters, offers and ads. Ids and
 * slots become part of the key, so changing a key's form loses what players have saved under it.
 * Most getters are plain reads whose default stands for a fresh save; booster unlocks and offer
 * windows are worked out on each call from stored values together with progress or the clock.
 */
namespace Orbling.Game;

// The army, the battle, the offers and the ads.
public static partial class PrefInfo
{
    public static int totalLineup => Prefs.GetInt("TotalLineup", 1);

    /// <summary>-1 until one has been chosen.</summary>
    public static int CurrentUsingLineup => Prefs.GetInt("CurrentUsingLineup", -1);

    public static bool IsSpecial2 => false;
    public static bool isUsingNativeAds => Prefs.GetFlag("Native_Ads");

    /// <summary>-1 is locked, 0 is there to be bought, anything higher is owned.</summary>
    public static int GetUnitLevel(int unitID) => Prefs.GetInt($"UnitLevel_{unitID}", unitID == 0 ? 1 : -1);

    /// <summary>
    /// Level 0 puts the unit up for sale, and the same call lights its "new" badge.
    /// </summary>
    public static void SetUnitLevel(int unitID, int unitLevel)
    {
        Prefs.SetInt($"UnitLevel_{unitID}", unitLevel);
        if (unitLevel == 0) SetNewItemFalse(unitID, 0);
    }

    /// <summary>0 shows the unit's "new" badge.</summary>
    public static int NewItem(int id) => Prefs.GetInt($"NewItem_{id}", -1);

    /// <summary>
    /// Stores whatever value it is given: despite the name, 0 turns the badge on.
    /// </summary>
    public static void SetNewItemFalse(int id, int value) => Prefs.SetInt($"NewItem_{id}", value);

    public static void SetNewItemPopup(int id) => Prefs.SetFlag($"Popup{id}");

    public static int GetBaseLevel(int baseID) => Prefs.GetInt($"BaseStats_{baseID}");

    public static void SetBaseLevel(int baseID, int baseLevel) => Prefs.SetInt($"BaseStats_{baseID}", baseLevel);

    public static bool UsedVarData5() => Prefs.GetFlag("VarData5");

    public static void SetUsedVarData5() => Prefs.SetFlag("VarData5");

    public static string GetSlotLineup(int slot) => Prefs.GetString($"SlotLineup_{slot}", LineUp.Empty);

    public static void SetSlotLineup(int slot, string lineup) => Prefs.SetString($"SlotLineup_{slot}", lineup);

    /// <summary>
    /// Tells a slot that was stored empty from one never stored, which GetSlotLineup reads alike.
    /// </summary>
    public static bool HasSlotLineup(int slot) => Prefs.Has($"SlotLineup_{slot}");

    /// <summary>
    /// Raises the lineup count on every call, whether or not the slot exists, so call it once for
    /// each new slot. Slot 0 starts with the first six, the others empty.
    /// </summary>
    public static void CreatSlotLineup(int slot)
    {
        Prefs.SetInt("TotalLineup", totalLineup + 1);
        SetSlotLineup(slot, slot == 0 ? LineUp.FirstSix : LineUp.Empty);
    }

    public static void SetUsingLineup(int slot) => Prefs.SetInt("CurrentUsingLineup", slot);

    public static bool IsBuyAdsX2() => Prefs.GetFlag("AdsX2", fallback: true);

    public static void SetBuyAdsX2() => Prefs.SetFlag("AdsX2");

    /// <summary>
    /// True until UseFreeX2 has marked the same key.
    /// </summary>
    public static bool FreeX2() => Prefs.GetInt("FreeX2") == 0;

    public static void UseFreeX2() => Prefs.SetFlag("FreeX2");

    public static int NumBooster(int id) => Prefs.GetInt($"NumBooster_{id}");

    public static void AddNumBooster(int id, int val) => Prefs.Increase($"NumBooster_{id}", val);

    /// <summary>
    /// Cheats or a stored unlock open any booster; otherwise progress decides, and is not written
    /// back. Booster 1, for instance, opens by itself once the classic total reaches 9, while
    /// booster 3 goes by campaign chapters. An id outside 0 to 3 has only the first two ways.
    /// </summary>
    public static bool UnlockedBooster(int id) => GameManager.CheatEnable || Prefs.GetFlag($"UnlockedBooster_{id}") || id switch
    {
        0 => GetTotalUnlockedLevel() >= 7,
        1 => GetTotalUnlockedLevel() >= 9,
        2 => GetTotalUnlockedLevel() >= 12,
        3 => CampaignManager.TotalUnlockChapter() >= 3,
        _ => false,
    };

    public static void SetUnlockBooster(int id) => Prefs.SetFlag($"UnlockedBooster_{id}");

    /// <summary>When the offer's window opened, if it ever did.</summary>
    public static DateTime? GetRecordGiftTime(IAP_Gift kind) => StoredDate.Read($"GiftTime_{kind}");

    /// <summary>
    /// Writing again moves the start, so a timed offer's window begins anew.
    /// </summary>
    public static void RecordedGiftTime(DateTime time, IAP_Gift kind) => StoredDate.Write($"GiftTime_{kind}", time);

    /// <summary>Whether the offer's window is open.</summary>
    public static bool GetGiftState(IAP_Gift kind)
    {
        // Stays null if no start was recorded or it can't be read. A comparison with null is
        // false, so the timed offers then count as closed.
        var minutesOpen = (Clock.Now - GetRecordGiftTime(kind))?.TotalMinutes;
        // Without a time limit, NoAds and Subscription stay open once recorded. With a timer of
        // 30, a starter pack recorded 10 minutes ago is open, and one from 31 minutes ago is
        // closed.
        return kind switch
        {
            IAP_Gift.SurpriseGift => true,
            IAP_Gift.NoAds or IAP_Gift.Subscription => minutesOpen is not null,
            IAP_Gift.StarterPack => minutesOpen <= PackManager.Instance.TimerStarterPack,
            IAP_Gift.SpecialOffer => minutesOpen <= PackManager.Instance.TimerSpecialPack,
            _ => false,
        };
    }

    public static void AddSpecialOffer() => Prefs.Increase("SpecialOffer");

    public static void SetLastShowSpecialOffer(DateTime time) => StoredDate.Write("LastShowSpecialOffer", time);

    public static bool IsUsingAd() => Prefs.GetFlag("AdEnabled", fallback: true);

    public static bool IsFirstTimeRequestNativeAd() => Prefs.GetInt("FirstTimeRequestNativeAd") == 0;

    /// <summary>Counts towards an event that is logged only once.</summary>
    public static void CountingAnalytics(int id) => Prefs.Increase($"CountingOnetimeAnalytics_{id}");

    public static int GetCountingAnalytics(int id) => Prefs.GetInt($"CountingOnetimeAnalytics_{id}");
}
