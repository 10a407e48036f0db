/*
 * Buys through the shop's own buttons and compares what was paid with what was received, taking
 * prices and quantities from the shop tables or the booster manager where it can. Most tests set
 * up a profile, open a tab, take a Holdings snapshot and tap. Others follow what depends on time:
 * the shield, the daily free gems, a battle waiting behind the shop and the seven-day offer.
 */
using static Orbling.Game.TypeGiftDailyReward;

namespace Orbling.Tests.Rewards;

public sealed class ShopTests
{
    private static ShopTables Tables => ShopTables.Current;

    [Theory]
    [InlineData(0, Gold, "enough coins")]
    [InlineData(1, Gem, "enough gems")]
    public void A_booster_is_paid_in_the_currency_of_its_price_and_only_if_there_is_enough(int gemsOn,
        TypeGiftDailyReward currency, string notice)
    {
        using var game = TestGame.AtHome(new HomeProfile { Coins = 0, Gems = 0 });
        // 0 asks for coins and 1 for gems, matching the currency given with each case.
        Prefs.SetInt("Booster_require", gemsOn);
        PrefInfo.SetUnlockBooster(1);
        var price = BoosterManager.Instance.Price(1);
        // One short of two boosters: the first tap can pay, the second must bring up the notice
        // instead.
        new SpinReward(currency, 2 * price - 1).Grant();
        var holdings = new Holdings();
        CoinRewardPanel.Instance.Setup(ShopShelves.BoosterTab);

        game.Tap("BuyMeteor").Tap("BuyMeteor").WaitFor<MessagePanel>();

        Assert.True(game.Shows(notice));
        Assert.DoesNotContain(game.Live<Button>(), button => button.Name == "BuyTornado");
        holdings.AssertGained(new(TypeGiftDailyReward.Meteor, 1), new(currency, -price));
        Assert.Single(game.Events, "Buy_booster_02");
    }

    [Fact]
    public void A_shield_that_ran_out_long_ago_shows_no_time_and_swallows_no_bought_hours()
    {
        using var game = TestGame.AtHome();
        // Hours added to this old end would be partly lost in the past, so buying must count from
        // now.
        PrefInfo.RegisterShield(Clock.Now.AddHours(-30));
        CoinRewardPanel.Instance.Setup(ShopShelves.BoosterTab);
        Assert.True(game.Wait(0.5f).Shows("00:00:00"));
        var holdings = new Holdings();

        game.Tap("BuyAutoShield").Tap("BuyAutoShield");

        var pack = Tables.boosters.Single(offer => offer.typeGift == AutoShield);
        // 0.01 hours is 36 seconds, room for the time that passes between the taps and this line.
        Assert.Equal(2 * pack.quantity, (PrefInfo.GetShieldTime() - Clock.Now)!.Value.TotalHours, tolerance: 0.01);
        Assert.Equal(-2 * pack.cost, holdings.Gained(Gold));
    }

    [Fact]
    public void Free_gems_run_out_for_the_day()
    {
        using var game = TestGame.AtHome(new GameSetup { Launch = new() { BuildMode = AdsState.UnlockAll } });
        var holdings = new Holdings();
        game.Tap("Shop").Tap("Supplies").Tap("GemTab");
        // Seven attempts, of which five pay. The sixth payment comes only after the clock has
        // moved on a day.
        for (var tap = 0; tap < 7; tap++) game.Poke("FreeGem");
        Assert.Equal(5 * Tables.gems[0].quantity, holdings.Gained(Gem));

        game.MoveClock(TimeSpan.FromDays(1));
        game.Tap("OfferTab").Tap("GemTab").Tap("FreeGem");
        Assert.Equal(6 * Tables.gems[0].quantity, holdings.Gained(Gem));
    }

    [Theory]
    [InlineData(1.7f)]
    [InlineData(0)]
    public void A_battle_waits_through_the_shop_and_its_ads_and_goes_on_as_it_was(float speed)
    {
        using var game = TestGame.AtHome();
        game.Tap("Attack").WaitFor<GameUI>().Wait(4);
        // Speed 0 stands for a battle that was already paused, which the shop must not set running
        // when it closes.
        Time.Scale = speed;
        var holdings = new Holdings();
        CoinRewardPanel.Instance.Setup(ShopShelves.CoinTab);
        var pausedAt = Time.Now;

        game.Tap("FreeGold").WatchAd().Wait(1).Tap("Gold").WatchAd();
        holdings.AssertGained(new SpinReward(Gold, Tables.coins[0].quantity + Tables.reward));
        // Game time has stood still through both ads, while the shop itself went on.
        Assert.Equal(pausedAt, Time.Now);

        game.WaitUntil(() => !CoinRewardPanel.Instance.IsLive);
        Assert.Equal(speed, Time.Scale);
    }

    [Fact]
    public void Outfits_unlock_for_enough_coins_or_ads_and_coin_packs_do_nothing()
    {
        using var game = TestGame.AtHome(new HomeProfile { Coins = 19_999 });
        game.Tap("Shop");
        var unlocked = () => Tables.itemList.skinList.Where(item => PrefInfo.IsUnlocked(item.id, 0)).Select(item => item.name);

        // The shades cost 5,000, and the 14,999 coins left do not buy the top hat. The wand takes
        // three watched ads: the one closed early does not count, so two have been counted here.
        game.Tap("BuyShades").Tap("BuyTopHat").Tap("BuyWand").WatchAd().Tap("BuyWand").CloseAd().Tap("BuyWand").WatchAd();
        Assert.Equal(["BowTie", "Shades"], unlocked());
        // The third ad unlocks the wand. The coin pack must add nothing, and the restart shows
        // that the unlocks were stored.
        game.Tap("BuyWand").WatchAd().Tap("CoinTab").Poke("Unavailable").Restart();

        Assert.Equal(["BowTie", "Shades", "Wand"], unlocked());
        Assert.Equal(14_999, PrefInfo.GetCoin());
    }

    [Fact]
    public void The_seven_day_offer_starts_with_the_third_booster_and_starts_over()
    {
        using var game = TestGame.AtHome();
        game.Tap("Shop").Tap("Supplies").Wait(0.5f);
        // The offer is neither shown nor started, so its seven days cannot run out before the
        // player can see it.
        Assert.False(game.Shows("Conqueror Pack") || Prefs.Has("ConquerorLeft"));

        // Boosters count from 0, so this is the third.
        PrefInfo.SetUnlockBooster(2);
        game.Tap("Back").Tap("Supplies").MoveClock(TimeSpan.FromDays(4.5));
        // 7 less 4.5 leaves 2.5, shown as whole days.
        Assert.True(game.Wait(0.1f).Shows("Days left: 2"));
        game.MoveClock(TimeSpan.FromDays(3));
        // At 7.5 days the first offer is over, and the new one already shows less than seven full
        // days.
        Assert.True(game.Wait(2).Shows("Days left: 6"));
    }
}
