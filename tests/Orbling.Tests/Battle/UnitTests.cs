/*
 * Checks how single units walk, strike, get thrown, die and turn into zombies. Each test gets its
 * own game, still at home, so that preferences and unlocks can be set before the test enters the
 * lane itself. Units are then put at chosen places, often with raised health, and the test waits
 * for a state or a loss of health instead of a fixed time wherever the moment of a blow matters.
 * The field is shared through the battle's two unit lists, which also show whose side a unit is
 * on.
 */
namespace Orbling.Tests.Battle;

public sealed class UnitTests : IDisposable
{
    /// <summary>
    /// Unit ids as Lane.Put takes them; they are also positions in UnitStats.Table.stats.
    /// </summary>
    private const int Normal = 0, Archer = 1, Shield = 2, Sword = 3, Warrior = 7, Biter = 15;

    private readonly TestGame game = TestGame.AtHome();

    private static GameManager Battle => GameManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_kind_walks_up_to_its_opponent_and_strikes_at_its_own_pace()
    {
        game.OnTheLane(PlayingMode.Campaign);
        foreach (var kind in UnitStats.Table.stats)
        {
            var (victim, attacker) = (Dummy(-4), Lane.Put(Side.Enemy, kind.id, 4));
            // The clock starts at the first blow, and attackSpeed is the seconds between two
            // blows. Six more intervals make about seven blows, and the range below leaves room
            // for blows that fall just outside the wait.
            game.WaitUntil(() => !victim.health.isFull).Wait(kind.attackSpeed * 6);
            var blows = (victim.health.maxHealth - victim.health.health) / kind.attackDamage;
            Assert.True(blows is >= 5 and <= 7, $"{kind.name} struck {blows} times");
            Assert.True(attacker.X > victim.X);
            // Clears the lane, so that the next kind meets its own dummy and nobody else.
            Battle.ClearField();
        }
    }

    [Theory]
    [InlineData(Normal, false, true)]
    [InlineData(Shield, false, false)]
    [InlineData(Normal, true, false)]
    public void The_heavy_blow_throws_all_but_heavy_kinds_and_bosses(int kind, bool boss, bool thrown)
    {
        game.OnTheLane();
        var (sword, victim) = (Lane.Put(Side.Player, Sword, 0, level: 1), Lane.Put(Side.Enemy, kind, 1.2f, boss: boss));
        // Raised health lets both live through three blows, whatever their kind.
        foreach (var unit in new[] { sword, victim }) unit.health.Setup(10_000, 1);

        game.WaitUntil(() => victim.health.health <= 10_000 - 2 * sword.attack.damage).Wait(0.5f);
        // Two blows must leave the victim exactly where it stood. The third is the heavy one, and
        // after it a victim that can be thrown is found beyond 2.
        Assert.Equal(1.2f, victim.X);
        game.WaitUntil(() => victim.health.health <= 10_000 - 3 * sword.attack.damage).Wait(0.7f);
        Assert.Equal(thrown, victim.X > 2);
    }

    [Fact]
    public void An_area_blow_hits_twenty_at_most()
    {
        game.OnTheLane();
        var crowd = Enumerable.Range(0, 25).Select(_ => Dummy(0)).ToList();
        Lane.Put(Side.Enemy, Warrior, 1.5f);
        // Ends at the step in which the first of the crowd is hurt, so the count below comes from
        // a single blow. All 25 stand on one spot, so reach leaves nobody out.
        game.WaitUntil(() => crowd.Exists(unit => !unit.health.isFull));
        Assert.Equal(20, crowd.Count(unit => !unit.health.isFull));
    }

    [Fact]
    public void Friends_on_one_spot_are_drawn_apart_and_all_still_strike()
    {
        game.OnTheLane();
        var victim = Dummy(0);
        var friends = Enumerable.Range(0, 3).Select(_ => Lane.Put(Side.Enemy, Shield, 1)).ToList();
        game.WaitUntil(() => !victim.health.isFull).Wait(1);

        // Reads where the models are drawn. The units' own X stays at 1 for all three, so
        // spreading them is a matter of looks and does not put anyone out of reach.
        var drawn = friends.Select(unit => unit.model.WorldPosition.X).Order().ToList();
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.6f, 1.5f));
        Assert.All(friends, unit => Assert.Equal((1, UnitState.Attack), (unit.X, unit.state)));
    }

    [Fact]
    public void The_dead_stay_dead_and_pay_once()
    {
        // Set before the lane is entered, so that the battle starts with the upgrade.
        Prefs.SetInt($"BaseStats_{(int)BaseStatType.Pillage}", 5);
        game.OnTheLane();
        // Stops the steady income, so the 14 food at the end can come from nothing but the one
        // kill.
        FoodManager.Instance.StopRoutines();
        FoodManager.Instance.currentFood = 0;
        var (enemy, ally) = (Lane.Put(Side.Enemy, Archer, 5), Lane.Put(Side.Player, Archer, -5));
        foreach (var unit in new[] { enemy, ally }) unit.GetHit(1000, AttackPassive.None);

        // Stopping, resuming and showing a unit each set it going in another state; none of them
        // may bring back one that is dying.
        Battle.InvokeAllUnitStop();
        Battle.InvokeAllUnitContinue();
        enemy.ShowUnit(5);
        game.Wait(0.6f);
        Assert.Equal(UnitState.Die, enemy.state);
        // A blow on a unit that is already dying must not count or pay a second time.
        enemy.GetHit(1000, AttackPassive.None);

        game.WaitUntil(() => !enemy.IsActive && !ally.IsActive);
        Assert.Equal((1, 14f, 2), (Battle.killedUnit, FoodManager.Instance.currentFood, Prefs.GetInt("TotalTaskEliminateEnemies")));
        Assert.Empty(Battle.enemiesUnit.Concat(Battle.alliesUnit));
    }

    [Fact]
    public void A_bitten_unit_heals_and_fights_for_the_zombies_though_paused_on_the_way()
    {
        game.OnTheLane(PlayingMode.Campaign);
        var victim = Lane.Put(Side.Player, Normal, -1);
        var biter = Lane.Put(Side.Enemy, Biter, 1, level: 12);
        game.WaitUntil(() => victim.state == UnitState.TurningZombie);
        // The change has to go on without the biter, and the pause right after must not break it
        // off.
        biter.Die();
        Battle.InvokeAllUnitStop();
        Battle.InvokeAllUnitContinue();
        Assert.Equal(UnitState.TurningZombie, victim.state);
        // The victim changes lists at once, while it is still turning.
        Assert.Contains(victim, Battle.enemiesUnit);

        game.Wait(3).WaitUntil(() => victim.state == UnitState.Move, limit: 1.5f);
        Assert.Equal((Side.Enemy, true, "units/zombie"), (victim.Side, victim.health.isFull, victim.model.Rig.Data!.Name));
        // With the biter dead, damage to the player's tower shows that the turned unit now fights
        // for the other side.
        game.WaitUntil(() => !Battle.playerController.tower.health.isFull);
    }

    [Fact]
    public void An_immune_unit_dies_of_the_bite_instead()
    {
        // The booster has to be unlocked before it can be started, and it is started before the
        // victim is bitten.
        PrefInfo.SetUnlockBooster((int)Booster.Immunity);
        game.OnTheLane(PlayingMode.Campaign);
        BoosterManager.Instance.Booster4Start();
        var victim = Lane.Put(Side.Player, Normal, -1);
        Lane.Put(Side.Enemy, Biter, 1, level: 12);
        game.WaitUntil(() => victim.state == UnitState.Die, limit: 5);
        Assert.Equal(Side.Player, victim.Side);
    }

    /// <summary>One of the player's that stands still and takes anything.</summary>
    private static CommonUnit Dummy(float x)
    {
        var unit = Lane.Put(Side.Player, Shield, x);
        unit.health.Setup(100_000, 1);
        unit.Stop();
        return unit;
    }
}
