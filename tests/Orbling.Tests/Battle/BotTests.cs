/*
 * Checks how the computer opponent sends its units: scripted waves, the boss that ends them, the
 * stronger boss called when its tower is crowded, and the ranked air strike. Scripted enters a
 * normal battle and then swaps in the short Script, so arrival times can be worked out and
 * compared. AtTheDoor puts the player's units close enough to the tower to call the boss.
 */
namespace Orbling.Tests.Battle;

public class BotTests
{
    /// <summary>
    /// In a group the first number is how many come and the second is their kind: 2_0_1 sends two
    /// of kind 0, a spawnDelay of 1.5 s apart. After another spawnDelay and the waveDelay of 4 s
    /// the next wave begins, hence 10, 11.5 and 17 below.
    /// </summary>
    private static readonly LevelData Script = new()
    {
        w1 = "2_0_1",
        w2 = "1_1_2",
        w3 = "1_2_1",
        wb = "1_3_1",
        startDelay = 2,
        spawnDelay = 1.5f,
        waveDelay = 4,
        baseHp = 100_000,
    };

    private static GameManager Battle => GameManager.Instance;

    private static List<CommonUnit> Bosses => Battle.enemiesUnit.FindAll(unit => unit.isBoss);

    /// <summary>
    /// Once the third wave is through, level 3 repeats it, while level 4 sends the boss of kind 3
    /// first, at 29 s, and then goes back to the third wave.
    /// </summary>
    [Theory]
    [InlineData(3, "10:0 11.5:0 17:1 24.5:2 30:2 35.5:2")]
    [InlineData(4, "10:0 11.5:0 17:1 24.5:2 29:3 33:2")]
    public void Waves_keep_to_the_script_and_bring_a_boss_from_level_4(int level, string expected)
    {
        using var game = Scripted(level);
        var (start, arrivals) = (Time.Now, new List<string>());
        while (arrivals.Count < 6)
        {
            game.WaitUntil(() => Battle.enemiesUnit.Count > 0);
            arrivals.Add(FormattableString.Invariant($"{Time.Now - start:0.#}:{Battle.enemiesUnit[0].Data.id}"));
            // An emptied field makes the next enemy seen a new arrival.
            Battle.ClearField();
        }

        Assert.Equal(expected, string.Join(' ', arrivals));
    }

    [Fact]
    public void Two_at_the_door_call_a_stronger_boss_who_pushes_them_back()
    {
        using var game = Scripted();
        var first = AtTheDoor();
        game.Wait(1);
        Assert.False(Battle.botController.boss2Spawned);

        AtTheDoor();
        game.WaitUntil(() => Bosses.Count == 1, limit: 3.2f);
        var before = first.X;
        game.Wait(1.2f);
        Assert.Equal(4 * UnitStats.Table.stats[3].health, Bosses[0].health.maxHealth);
        Assert.True(first.X < before - 3);
        // The call also moves the script on to its third wave.
        Assert.True(Battle.botController.isWave3);
        Assert.False(Battle.playingCamController.cineAtplay);
    }

    [Fact]
    public void A_crowd_during_the_warning_brings_one_boss_not_more()
    {
        using var game = Scripted();
        // The scripted boss is due at 29 s, so the crowd forms while it is already being
        // announced.
        game.Wait(27);
        Battle.ClearField();
        // With this much health both stay at the door and go on giving cause for a boss.
        foreach (var unit in new[] { AtTheDoor(), AtTheDoor() }) unit.health.Setup(100_000, 1);
        var seen = new HashSet<CommonUnit>();
        // Looks at each step, so a boss that has gone again by the end is still counted.
        game.Stepped += () => seen.UnionWith(Bosses);
        game.Wait(20);
        Assert.Single(seen);
    }

    [Fact]
    public void A_boss_that_was_called_does_not_come_after_the_victory()
    {
        using var game = Scripted();
        AtTheDoor();
        AtTheDoor();
        // Long enough for the boss to be called but not to arrive, so the tower falls in between.
        game.Wait(1);
        Battle.botController.tower.DieNow();
        game.Wait(4);
        Assert.Empty(Battle.enemiesUnit);
    }

    [Theory]
    [InlineData(PlayingMode.Pvp, true)]
    [InlineData(PlayingMode.Normal, false)]
    public void Only_a_ranked_opponent_calls_an_air_strike_and_it_waits_for_targets(PlayingMode mode, bool strikes)
    {
        using var game = TestGame.AtHome().OnTheLane(mode);
        // By now the strike could have been used; with nobody in reach it must still be held back.
        game.WaitUntil(() => Battle.timeCounting > 55, limit: 60);
        var tower = Battle.botController.tower;
        Assert.False(tower.Find<AnimSkill>()!.IsFlying);

        var targets = Enumerable.Range(0, 10).Select(_ => Lane.Put(Side.Player, 2, tower.X - 7)).ToList();
        Lane.Watch(tower.X - 4);
        game.Wait(2);
        // Asks for all ten to be hurt, as a few ordinary blows on some of them are no sign of a
        // strike.
        Assert.Equal(strikes, targets.TrueForAll(unit => !unit.health.isFull));
    }

    private static TestGame Scripted(int level = 4)
    {
        var game = TestGame.AtHome(new HomeProfile { Level = level }).OnTheLane();
        // Replaces the waves of the level that was entered; the level number still decides whether
        // a boss comes.
        Battle.botController.Setup(Script, 2 * Battle.botController.tower.X);
        return game;
    }

    private static CommonUnit AtTheDoor() => Lane.Put(Side.Player, 2, Battle.botController.tower.X - 1.8f);
}
