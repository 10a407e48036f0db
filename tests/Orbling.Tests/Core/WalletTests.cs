/*
 * Checks the wallet's amounts and the two ways they are shown: counters that roll to a new amount
 * and icons that fly to a counter. Two of the tests set the time scale to zero, so these
 * animations have to run on unscaled time.
 */
namespace Orbling.Tests.Core;

public sealed class WalletTests
{
    private static CoinManager Wallet => CoinManager.Instance;

    [Fact]
    public void Changes_are_stored_at_once_and_only_gains_count_for_quests()
    {
        using var game = TestGame.AtHome(new HomeProfile { Coins = 1000, Gems = 0 });
        Wallet.AddCoin(-300);
        Wallet.AddCoin(50);
        Wallet.AddGem(2);
        Wallet.AddHint(2);
        Wallet.AddElixir(4);
        game.Restart(killed: true);
        // Coins are 1000 - 300 + 50 = 750. Two added hints make 3 because the profile starts with
        // one. The quest total is 50, as spending does not lower it.
        Assert.Equal([750, 2, 3, 4], Enum.GetValues<Currency>().Select(Wallet.AmountOf));
        Assert.Equal(50, Prefs.GetInt("TotalTaskGetGolds"));
    }

    [Fact]
    public void A_counter_rolls_while_paused_and_no_older_roll_overwrites_a_newer_amount()
    {
        using var game = TestGame.AtHome(new HomeProfile { Coins = 0 });
        var counter = AddCounter(game);
        Time.Scale = 0;
        Wallet.UpdateCoin(100_000);
        game.Wait(0.1f);
        Assert.InRange(int.Parse(counter.Text), 1, 99_999);
        game.Wait(0.3f);
        Assert.Equal("100000", counter.Text);

        // The roll towards nine million is still under way when the lower amount arrives; if it
        // went on, it would overwrite the final text.
        Wallet.UpdateCoin(9_000_000);
        game.Wait(0.1f);
        Wallet.UpdateCoin(250_000);
        game.Wait(0.5f);
        Assert.Equal("250K", counter.Text);
    }

    [Fact]
    public void Rewards_fly_to_their_counter_while_paused_and_leave_nothing_behind()
    {
        using var game = TestGame.AtHome();
        var target = FlyTarget.PlaceOf(FlyKind.Coin);
        Time.Scale = 0;
        AttractorEffect.Instance.Setup(25, default, FlyKind.Coin);
        // The list is copied because effectObjects is empty once the icons land, and their final
        // positions are still needed.
        var icons = AttractorEffect.Instance.effectObjects.ToList();
        Assert.Equal(25, icons.Count);
        game.Wait(1.9f);
        Assert.Empty(AttractorEffect.Instance.effectObjects);
        Assert.All(icons, icon => Assert.Equal(target, icon.Position));
    }

    private static CoinPanel AddCounter(TestGame game)
    {
        var counter = game.Stage.Scenes.Open!.Add(new Canvas()).Add(Kit.Counter(Currency.Coin));
        game.Step();
        return counter;
    }
}
