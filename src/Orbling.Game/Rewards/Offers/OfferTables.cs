namespace Orbling.Game;

/// <summary>How long the offers run, in minutes, and what is in them.</summary>
public sealed record OfferTables(
    int TimerStarterPack, int TimerSpecialPack, int surpriseCoins, SpinReward[] starterPack, SpinReward[] specialOffer,
    int vipFirstBonus, int vipDailyCoins)
{
    public static OfferTables Current => Content.Load<OfferTables>("rewards/offers");
}
