/*
 * Starts boosters and the air strike in a running battle and checks whom they strike, how long
 * they last and how they are paid for. The test runner builds a new instance for each test, so the
 * game field gives each one its own battle, and Dispose ends it. Units are put on the lane by
 * hand, with the tests' waits deciding when an effect is looked at.
 */
namespace Orbling.Tests.Battle;

public sealed class BoosterTests : IDisposable
{
    /// <summary>
    /// UnlockAll is handed over with the profile, so the boosters are already unlocked when the
    /// lane is entered.
    /// </summary>
    private readonly TestGame game = TestGame.AtHome(new HomeProfile { Gems = 30 }, new GameSetup { Profile = UnlockAll }).OnTheLane();

    private static GameManager Battle => GameManager.Instance;
    private static BoosterManager Boosters => BoosterManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Stock_goes_first_then_the_wallet_then_the_shop_opens()
    {
        PrefInfo.AddNumBooster((int)Booster.SpeedUp, 1);
        var coins = CoinManager.Instance.GetCoin();
        Boosters.Booster3Start();
        Assert.Equal((0, coins), (PrefInfo.NumBooster((int)Booster.SpeedUp), CoinManager.Instance.GetCoin()));
        Boosters.Booster3Start();
        Assert.Equal(coins - Boosters.Price((int)Booster.SpeedUp), CoinManager.Instance.GetCoin());

        // With this set, boosters are paid for in gems. The meteor takes 25 of the 30, and the 5
        // left do not buy a speed-up, so the last call opens the shop and is not counted as a
        // fourth use.
        Prefs.SetInt("Booster_require", 1);
        Boosters.Booster2Start();
        Boosters.Booster3Start();
        Assert.Equal((5, 3, true), (CoinManager.Instance.GetGem(), Prefs.GetInt("TotalTaskUseBooster"), CoinRewardPanel.Instance.IsOpen));
    }

    [Fact]
    public void The_tornado_carries_enemies_home_and_bars_the_meteor_meanwhile()
    {
        var (enemy, ally) = (Lane.Put(Side.Enemy, 0, 2), Lane.Put(Side.Player, 0, -8));
        Boosters.Booster1Start();
        // Read after the tornado has been paid for, so an unchanged amount at the end shows that
        // the barred meteor cost nothing.
        var coins = CoinManager.Instance.GetCoin();
        Boosters.Booster2Start();
        // A carried enemy is invisible; it is seen again once it has been set down, a little
        // behind its own tower.
        game.WaitUntil(() => enemy.Alpha == 0).WaitUntil(() => enemy.Alpha == 1);
        Assert.InRange(enemy.X - Battle.botController.tower.X, 1.9f, 4);
        game.WaitUntil(() => !Boosters.IsStriking, limit: 1);
        Assert.True(ally.X < 0);
        Assert.Equal(coins, CoinManager.Instance.GetCoin());
    }

    [Fact]
    public void A_replay_ends_the_tornado_and_its_passengers_can_be_seen_again()
    {
        var enemy = Lane.Put(Side.Enemy, 0, 0);
        Boosters.Booster1Start();
        game.WaitUntil(() => enemy.Alpha == 0);
        Battle.Replay();
        Assert.False(Boosters.IsStriking);
        // Same proves that the pool hands back the very unit that was invisible; with another one,
        // the check of Alpha would say nothing.
        Assert.Same(enemy, Lane.Put(Side.Enemy, 0, 0));
        Assert.Equal(1, enemy.Alpha);
    }

    [Fact]
    public void The_meteor_kills_the_enemies_that_are_there_and_nobody_else()
    {
        var (enemy, ally) = (Lane.Put(Side.Enemy, 9, 5, boss: true), Lane.Put(Side.Player, 0, -5));
        Boosters.Booster2Start();
        game.Wait(1.4f);
        // Joins 1.4 s after the start and is spared, so the victims must be settled before then.
        var latecomer = Lane.Put(Side.Enemy, 0, 5);
        game.Wait(0.2f);
        Assert.Equal((true, true, true), (enemy.health.IsDead, ally.health.isFull, latecomer.health.isFull));
        Assert.True(Battle.botController.tower.health.isFull);
    }

    [Fact]
    public void The_speed_up_doubles_food_for_a_while_and_never_reaches_a_ranked_battle()
    {
        var usual = FoodInOneSecond();
        Boosters.Booster3Start();
        Assert.Equal(2 * usual, FoodInOneSecond(), 0.01f);
        // Together with the second just measured, this puts the next measurement 15.1 s after the
        // start, when the effect has to be over.
        game.Wait(14.1f);
        Assert.Equal(usual, FoodInOneSecond(), 0.01f);

        // The multipliers are static and would outlive the battle, so one is left running on the
        // way into the ranked battle, which must find all three at 1.
        Boosters.Booster3Start();
        Battle.SetupHome();
        Lane.Enter(PlayingMode.Pvp);
        Assert.Equal((1, 1, 1), (BoosterManager.boosterArgs, BoosterManager.moneyArgs, BoosterManager.unitArgs));
    }

    [Fact]
    public void The_air_strike_hits_each_enemy_in_reach_once()
    {
        var door = Battle.playerController.tower.X;
        var (near, far, ally) = (Lane.Put(Side.Enemy, 9, door + 7), Lane.Put(Side.Enemy, 9, door + 15), Lane.Put(Side.Player, 2, door + 1));
        ally.Stop();
        Battle.playerController.TowerSkill();
        game.Wait(2.5f);
        // An exact match with the damage of one strike fails if the enemy is hit twice.
        Assert.Equal(UpgradeManager.Instance.GetSkillDmg(), near.health.maxHealth - near.health.health);
        Assert.True(far.health.isFull);
    }

    private static void UnlockAll()
    {
        foreach (var booster in Enum.GetValues<Booster>()) PrefInfo.SetUnlockBooster((int)booster);
    }

    private float FoodInOneSecond()
    {
        // Starting from zero makes the result the income of one second and keeps the cap out of
        // it.
        FoodManager.Instance.currentFood = 0;
        game.Wait(1);
        return FoodManager.Instance.currentFood;
    }
}
