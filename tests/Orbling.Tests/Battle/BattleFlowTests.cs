/*
 * Plays battles from the home map to their end and checks what is left behind: result panels,
 * levels, owned lands, the battle log and food. Each test builds its own TestGame, sets up the
 * profile or preferences first, enters the lane and then forces an ending by felling a tower
 * instead of fighting it out. The managers are reached through static instances that belong to the
 * running game, so the game has to exist before they are touched and is disposed when the test
 * ends.
 */
namespace Orbling.Tests.Battle;

public class BattleFlowTests
{
    private static GameManager Battle => GameManager.Instance;

    /// <summary>
    /// Compares whole ids after splitting, so that an id of 1 is not found inside 12.
    /// </summary>
    private static bool OwnsItaly => PrefInfo.GetHavingCountry().Split('_').Contains($"{Atlas.Land("Italy")!.id}");

    [Theory]
    [InlineData(true, false, 7)]
    [InlineData(true, true, 6)]
    [InlineData(false, false, 6)]
    public void A_classic_battle_ends_once_and_is_logged(bool won, bool revenge, int nextLevel)
    {
        using var game = TestGame.AtHome(new HomeProfile { Conquered = [] });
        // Must be set before the lane is entered, because it decides the level that is loaded: 3
        // on revenge, 6 otherwise.
        AutoInvadingSystem.Instance.isOnRevenge = revenge;
        game.OnTheLane();
        Assert.Equal(revenge ? 3 : 6, Battle.levelData!.level);
        var (ally, enemy) = (Lane.Put(Side.Player, 0, -5), Lane.Put(Side.Enemy, 0, 5));

        // The first tower to fall decides. The other tower's fall and the call to resume the units
        // follow at once, and must neither turn the result nor stir the units out of their final
        // animations.
        Battle.TowerOf(won ? Side.Enemy : Side.Player).GetHit(1e6f, AttackPassive.None);
        Battle.TowerOf(won ? Side.Player : Side.Enemy).DieNow();
        Battle.InvokeAllUnitContinue();
        game.Wait(4.5f);
        Assert.Equal((won ? "win" : "die", won ? "die" : "win"), (ally.model.Rig.Playing, enemy.model.Rig.Playing));

        game.Wait(1);
        Assert.Equal((won, !won), (ResultPanel.Instance.IsLive, ResultPanelFail.Instance.IsLive));
        Assert.Equal((won, nextLevel), (OwnsItaly, GameManager.ClassicLevel));
        // After a restart the log has to come from what was saved, not from memory.
        game.Restart();
        var log = Assert.Single(ResourceManager.Instance.battleLogList);
        // A win is logged as status 0 with one kill, a loss as status 1 with none.
        Assert.Equal((won ? 0 : 1, Atlas.Land("Italy")!.id, won ? 1 : 0, "10/03/2026"), (log.status, log.enemyID, log.kill, log.date));
    }

    [Theory]
    [InlineData(PlayingMode.Pvp, false)]
    [InlineData(PlayingMode.Campaign, true)]
    public void The_other_modes_have_their_own_results_and_leave_the_map_alone(PlayingMode mode, bool won)
    {
        using var game = TestGame.AtHome(new HomeProfile { Conquered = [] }).OnTheLane(mode);
        Battle.TowerOf(won ? Side.Enemy : Side.Player).DieNow();
        // Comes after the battle is decided; in the campaign row, which is won, it would turn the
        // result if a second ending counted.
        Battle.Lose();
        game.Wait(5.5f);

        var ranked = mode == PlayingMode.Pvp;
        Assert.Equal((ranked, !ranked, false), (ResultPVPPanel.Instance.IsLive, ResultCampaignPanel.Instance.IsLive, ResultPanelFail.Instance.IsLive));
        // Each row shows the other's untouched values: ranked level 1 and chapter count 0. So a
        // ranked battle raises the level to 2 even when lost, and the won chapter raises the count
        // to 1.
        Assert.Equal(ranked ? (2, 0) : (1, 1), (PrefInfo.GetTotalUnlockedLevel(GameMode.Ranked), CampaignManager.TotalUnlockChapter()));
        Assert.Equal((6, false, PlayingMode.Normal), (GameManager.ClassicLevel, OwnsItaly, Battle.mode));
        Assert.Empty(ResourceManager.Instance.battleLogList);
    }

    [Fact]
    public void Level_5_is_the_hard_variant_until_that_is_used_up_and_a_replay_starts_afresh()
    {
        using var game = TestGame.AtHome(new HomeProfile { Level = 5 }).OnTheLane();
        Assert.Same(LevelTable.Classic.Variant(5), Battle.levelData);
        // A kill and a tower at half health give the replay something to reset.
        Lane.Put(Side.Enemy, 0, 0).Die();
        Battle.playerController.tower.GetHit(500, AttackPassive.None);

        // Marking the variant as used is what makes the replay load the plain level 5 in its
        // place.
        PrefInfo.SetUsedVarData5();
        Battle.Replay();
        Assert.Same(LevelTable.Classic.Level(5), Battle.levelData);
        Assert.Equal((0, 0, 0f), (Battle.killedUnit, Battle.enemiesUnit.Count, Battle.timeCounting));
        Assert.True(game.Shows("1000/1000"));
    }

    [Fact]
    public void A_win_without_an_air_strike_ends_the_first_lesson_and_the_fallen_base_shows_its_health_again()
    {
        using var game = TestGame.AtHome().OnTheLane();
        // Without this flag the lesson counts as not yet taken, so the battle that follows is the
        // one it belongs to.
        Prefs.Delete($"TutPassed_{Tutorial.FirstBattle}");
        Battle.botController.tower.DieNow();
        game.WaitFor<ResultPanel>().DismissAd();
        ResultPanel.Instance.Close();

        // The second battle reuses the tower that fell in the first, so its health text has to be
        // switched on again. Waiting for an enemy shows that the battle really runs.
        game.OnTheLane(waves: true).WaitUntil(() => Battle.enemiesUnit.Count > 0);
        Assert.True(Battle.botController.tower.healthText.IsLive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_older_history_file_is_taken_over_only_if_it_can_be_read(bool readable)
    {
        using var game = TestGame.AtHome();
        var entry = new BattleLog(0, 0, 1, kill: 7, 3, "01:05", "10/03/2026");
        ResourceManager.Instance.ClearCombatLog();
        ResourceManager.Instance.AddCombatLog(entry);
        var file = Path.Combine(game.DataFolder, ResourceManager.fileName);
        // The two stores differ in the kill count, 7 in the current one and 99 in the older file,
        // which tells below where the log came from.
        File.WriteAllText(file, System.Text.Json.JsonSerializer.Serialize(new[] { entry with { kill = 99 } }));

        // Holding the file open with no sharing makes it unreadable during the restart. A using on
        // null does nothing, so the readable case restarts unhindered. An unreadable file must
        // stay on disk, while one taken over is removed.
        using (readable ? null : File.Open(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) game.Restart();
        Assert.Equal((readable ? 99 : 7, !readable), (Assert.Single(ResourceManager.Instance.battleLogList).kill, File.Exists(file)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_target_no_battle_starts_and_the_hub_is_back(bool fromVersus)
    {
        using var game = TestGame.AtHome();
        ChoosingComponentUI.Instance.Deactive();
        // Clears the chosen land, so that both ways into a battle find no target.
        WorldMapHandler.Instance.onHolingComponent = null;
        if (fromVersus) PrefightPanel.Instance.Show();
        else Battle.SetupLevel();
        game.WaitFor<ChoosingComponentUI>();
        Assert.False(Battle.isPlaying);
    }

    [Fact]
    public void Food_stops_at_its_cap_and_each_level_costs_one_fee_more()
    {
        using var game = TestGame.AtHome().OnTheLane();
        var food = FoodManager.Instance;
        game.Wait(15);
        Assert.Equal((100f, 100), (food.currentFood, food.maxFood));
        food.UpgradeFood();
        food.UpgradeFood();
        // The first upgrade takes 40 of the 100 food and sets the next price at 80. The second
        // finds just 60 and is refused, so the level stays at 1.
        Assert.Equal((1, 60f, 200, 80), (food.currentFoodLevel, food.currentFood, food.maxFood, food.UpgradePrice));
        food.AddFood(500);
        Assert.Equal(200, food.currentFood);
    }

    [Theory]
    [InlineData(1.7f)]
    [InlineData(2.5f)]
    public void A_faster_battle_brings_as_much_food_for_its_seconds(float speed)
    {
        using var game = TestGame.AtHome().OnTheLane();
        Assert.Equal(FoodOfEightSeconds(1), FoodOfEightSeconds(speed), tolerance: 2);

        float FoodOfEightSeconds(float scale)
        {
            (Time.Scale, FoodManager.Instance.currentFood) = (scale, 0);
            // Waits the same eight seconds of battle time at any speed: at 2.5 that is 3.2 seconds
            // of waiting. The tolerance absorbs the rounding to whole steps.
            game.Wait(8 / scale);
            return FoodManager.Instance.currentFood;
        }
    }
}
