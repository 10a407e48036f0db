/*
 * Plays the first battle through simulated taps and checks that its lessons stop time, let it run
 * again, and cope with a pause, a replay and a defeat. The tests start from Attack, which sets up
 * a home with this tutorial still to do and enters the battle; the caller owns the returned game
 * and disposes it. Results are read from the singletons of the running game, so a test has to
 * bring the game to the right moment before it asserts.
 */
namespace Orbling.Tests.BattleScreens;

public sealed class FirstBattleTests
{
    [Fact]
    public void The_lesson_leads_step_by_step_to_a_win_whose_free_claim_is_the_way_home()
    {
        using var game = Attack();
        var land = WorldMapHandler.Instance.onHolingComponent!.LandName;

        // The pairs stand in the order in which the lessons come. Time stands still until the
        // answer is tapped, so with a pair out of place the wait for its text would not be met.
        foreach (var (lesson, answer) in new[] { ("EnemyBase", "OK"), ("Spawn", "Spawn0"), ("FoodUpgrade", "UpgradeFood"), ("Skill", "AirStrike") })
        {
            game.WaitUntil(() => game.Shows(Localization.Text($"/Tutorial/{lesson}")), what: lesson).Wait(1);
            Assert.Equal(0, Time.Scale);
            Assert.False(game.CanTap("Pause"));
            game.Tap(answer).Wait(0.1f);
            Assert.Equal(1, Time.Scale);
        }

        Assert.True(PrefInfo.TutPassed(Tutorial.FirstBattle));
        game.FightUntil<ResultPanel>().WaitFor<LevelUpUI>();
        // The profile starts with 0 coins, so this balance is the whole prize, and the claim must
        // bring it to exactly twice that.
        var paid = CoinManager.Instance.currentCoin;
        Assert.True(paid > 0);

        LevelUpUI.Instance.Close();
        game.Wait(1);
        Assert.False(game.CanTap("Home"));
        game.Tap("Claim").WaitFor<ChoosingComponentUI>();
        Assert.Equal(2 * paid, CoinManager.Instance.currentCoin);
        Assert.Contains(land, game.Restart().OwnedLands);
    }

    [Fact]
    public void A_lesson_that_falls_due_as_the_player_pauses_waits_for_the_battle_to_go_on()
    {
        using var game = Attack();
        game.Tap("OK").Tap("Spawn0").Tap("Pause");
        // Full food makes the upgrade lesson due while the pause is still on.
        FoodManager.Instance.currentFood = FoodManager.Instance.maxFood;
        Assert.False(game.Wait(1).CanTap("UpgradeFood"));
        game.Tap("Resume").WaitUntil(() => game.Shows(Localization.Text("/Tutorial/FoodUpgrade")), limit: 1);
    }

    [Theory]
    [InlineData("replay")]
    [InlineData("loss")]
    public void A_lesson_that_was_cut_short_starts_again_and_the_enemy_comes(string interruption)
    {
        using var game = Attack();
        // Food level 1 shows that the upgrade lesson was already answered, so the new start has to
        // bring back lessons that were done once.
        game.FightUntil(() => FoodManager.Instance.currentFoodLevel == 1);
        if (interruption == "replay")
        {
            game.Tap("Pause").Tap("Replay");
        }
        else
        {
            GameManager.Instance.playerController.tower.DieNow();
            game.WaitFor<ResultPanelFail>().Tap("Home").Tap("Attack");
        }

        game.Tap("OK").Tap("Spawn0").Tap("UpgradeFood").WaitUntil(() => GameManager.Instance.enemiesUnit.Count > 0);
    }

    [Fact]
    public void The_word_on_food_leads_on_to_its_upgrade()
    {
        using var game = Attack().Tap("OK").Tap("Spawn0");
        TutorialController.Instance.Tut3Step3();
        game.Tap("OK").Tap("UpgradeFood");
        Assert.Equal((1, 1f), (FoodManager.Instance.currentFoodLevel, Time.Scale));
    }

    private static TestGame Attack() =>
        TestGame.AtHome(
            new HomeProfile { Level = 1, PlayerLevel = 1, UnitLevel = 1, Coins = 0, Conquered = [] },
            new GameSetup
            {
                Profile = () =>
                {
                    // Removing this mark from the prepared profile makes the lessons due again;
                    // without that the taps on their answers would have nothing to answer.
                    Prefs.Delete($"TutPassed_{Tutorial.FirstBattle}");
                    Prefs.Delete("PlayerExp");
                },
            }).Tap("Attack");
}
