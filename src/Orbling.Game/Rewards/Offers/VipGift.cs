namespace Orbling.Game;

/// <summary>The coins and boosters that every player gets once a day.</summary>
public static class VipGift
{
    private const string LastGiftKey = "LastRewardTime", FirstGiftKey = "FirstVipBough";
    private const int Boosters = 3;

    /// <summary>Pays one day's gift if one is due. Days away are made up one step at a time.</summary>
    public static void AddVipGift()
    {
        var due = StoredDate.Read(LastGiftKey)?.AddDays(1);
        if (due >= Clock.Now) return;
        if (due is null && !Prefs.GetFlag(FirstGiftKey))
        {
            Prefs.SetFlag(FirstGiftKey);
            CoinManager.Instance.AddCoin(OfferTables.Current.vipFirstBonus);
        }

        CoinManager.Instance.AddCoin(OfferTables.Current.vipDailyCoins);
        StoredDate.Write(LastGiftKey, due ?? Clock.Now);
        for (var booster = 0; booster < Boosters; booster++) PrefInfo.AddNumBooster(booster, 1);
    }
}
