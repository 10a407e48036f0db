namespace Orbling.Game;

/// <summary>Coins or gems: for an ad, a few times a day, or else for real money.</summary>
/// <param name="MaxDailyReward">0 for no limit.</param>
public sealed record CurrencyOffer(bool isGold, int quantity, int iconID, bool isItemForAds = false, int MaxDailyReward = 5)
{
    public TypeGiftDailyReward Kind => isGold ? TypeGiftDailyReward.Gold : TypeGiftDailyReward.Gem;
}

/// <summary>Boosters of one kind, or hours of shield.</summary>
/// <param name="cost">The shield's price; boosters cost what they cost in battle.</param>
/// <param name="costCurrency">0 or 1 to sell it only while boosters are paid in coins or in gems; negative for always.</param>
public sealed record BoosterOffer(TypeGiftDailyReward typeGift, int quantity, int cost = 0, int costCurrency = -1);

/// <summary>Something in the store: an outfit, unlocked for coins or for ads, or a pack of <paramref name="price"/> coins.</summary>
public sealed record Item(
    int id, string icon, string name = "", int price = 0, bool isAds = false, int totalAds = 0, bool isConsume = false);

public sealed record ItemList(Item[] skinList, Item[] coinList)
{
    public Item[] Get(int type) => type == 0 ? skinList : coinList;
}

/// <summary>What the shops sell.</summary>
public sealed record ShopTables(
    int reward, int coinReward, int price1, int price2,
    CurrencyOffer[] coins, CurrencyOffer[] gems, BoosterOffer[] boosters, ItemList itemList)
{
    public static ShopTables Current => Content.Load<ShopTables>("rewards/shop");
}
