namespace Orbling.Game;

/// <summary>The coins and a charge of each of the three boosters that every player gets once a day.</summary>
public static class VipGift
{
    private const string LastGiftKey = "LastRewardTime", FirstGiftKey = "FirstVipBough";
    /// <summary>A day has passed since the last gift.</summary>
    public static bool IsDue => !(StoredDate.Read(LastGiftKey)?.AddDays(1) >= Clock.Now);

    /// <summary>
    /// Takes up to <paramref name="steps"/> days' gifts, each a day after the one before, and says what they come to.
    /// The caller hands them over, so that the player sees what is paid.
    /// </summary>
    public static SpinReward[] TakeGifts(int steps)
    {
        var (coins, days) = (0, 0);
        for (; days < steps && IsDue; days++) coins += TakeOneDay();
        if (days == 0) return [];
        return
        [
            new(TypeGiftDailyReward.Gold, coins, iconID: 2),
            new(TypeGiftDailyReward.Tornado, days), new(TypeGiftDailyReward.Meteor, days), new(TypeGiftDailyReward.SpeedUp, days),
        ];
    }

    private static int TakeOneDay()
    {
        var due = StoredDate.Read(LastGiftKey)?.AddDays(1);
        var coins = OfferTables.Current.vipDailyCoins;
        if (due is null && !Prefs.GetFlag(FirstGiftKey))
        {
            Prefs.SetFlag(FirstGiftKey);
            coins += OfferTables.Current.vipFirstBonus;
        }

        StoredDate.Write(LastGiftKey, due ?? Clock.Now);
        return coins;
    }
}
