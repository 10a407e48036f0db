/*
 * Checks the number rules behind battles: the coin reward, the growth of unit stats by level and
 * the table of classic levels. No game is started, since the tests call the tables and formulas
 * directly.
 */
namespace Orbling.Tests.Battle;

public class BattleRulesTests
{
    /// <summary>
    /// At level 7 after 100 s a win pays 370; a ranked loss pays half of that, 185, and a campaign
    /// loss three tenths, 111. The level 30 row runs into baseLimit and pays 500.
    /// </summary>
    [Theory]
    [InlineData(PlayingMode.Normal, true, 7, 95, 390)]
    [InlineData(PlayingMode.Normal, false, 7, 95, 128)]
    [InlineData(PlayingMode.Normal, true, 30, 0, 500)]
    [InlineData(PlayingMode.Pvp, true, 7, 100, 370)]
    [InlineData(PlayingMode.Pvp, false, 7, 100, 185)]
    [InlineData(PlayingMode.Campaign, true, 7, 100, 370)]
    [InlineData(PlayingMode.Campaign, false, 7, 100, 111)]
    public void Coins_grow_with_level_and_time(PlayingMode mode, bool won, int level, int seconds, int coins) =>
        Assert.Equal(coins, (BattleRules.Table with { baseReward = 100, baseRate = 20, baseLimit = 500 }).Coins(mode, won, level, seconds));

    /// <summary>
    /// Growth compounds from level 1 and drops the fraction: level 10 gives 100 × 1.2^9 = 515.98,
    /// so 515. Level 0 goes one step down, 1000 / 1.2 = 833.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 100)]
    [InlineData(100, 3, 144)]
    [InlineData(100, 10, 515)]
    [InlineData(1000, 0, 833)]
    public void A_level_adds_a_fifth(float value, int level, int expected) => Assert.Equal(expected, UpgradeManager.UpgradedUnitStats(value, level));

    [Fact]
    public void Every_level_can_be_played_and_no_number_is_without_one()
    {
        var table = LevelTable.Classic;
        Assert.True(table.LevelData.Length >= Atlas.Lands.Count);
        // Numbers outside the table are clamped to its first and last level.
        Assert.Equal((1, table.LevelData.Length), (table.Level(-2).level, table.Level(9999).level));
        Assert.All(table.LevelData.Concat(table.VariantLevel), level =>
        {
            Assert.InRange(level.baseDist, 400, 1256);
            Assert.True(level.spawnDelay > 0);
            Assert.All([level.w1, level.w2, level.w3], wave => Assert.NotEmpty(WaveGroup.Parse(wave)));

            // A biter would start the lesson on a booster that only the campaign's bar has.
            Assert.All(WaveGroup.Parse($"{level.w1} {level.w2} {level.w3} {level.wb}"),
                group => Assert.Equal(AttackPassive.None, UnitStats.Table.stats[group.Slot].attackPassive));
        });
    }
}
