/*
 * Plays battles through their controls, with taps, drags and the wheel, and checks cards, speed,
 * popups, boosters, lessons and the camera. Most tests start with TestGame.InBattle, or with
 * AtHome and OnTheLane where the mode or an empty lane matters. With passes preferences that must
 * be in place before the game starts, above all the removal of a TutPassed flag, which makes a
 * lesson run that the profile would count as taken. CanTap says whether a control can be reached
 * and used at that moment, so it is the usual way to ask if something is ready, locked or hidden.
 */
using Orbling.Tests.Engine;

namespace Orbling.Tests.BattleScreens;

public sealed class ControlsTests
{
    /// <summary>
    /// Player level 12 is high enough for the second row of cards and its swap button; level 2 is
    /// not.
    /// </summary>
    private static readonly HomeProfile TwoRows = new() { PlayerLevel = 12 };

    private static GameUI Hud => GameUI.Instance;

    /// <summary>Drawn from the pictures of their layers, the controls of a battle look as they do drawn layer by layer.</summary>
    [Fact]
    public void The_controls_look_the_same_drawn_from_pictures_of_their_layers()
    {
        using var game = TestGame.InBattle(TwoRows);
        game.Wait(2);
        var (worst, x, y) = FlatCheck.Worst(game);
        Assert.True(worst <= FlatCheck.Allowed, $"a pixel at {x}, {y} is off by {worst * 255:0}");
    }

    [Fact]
    public void A_card_takes_its_food_sends_one_unit_and_cools_down()
    {
        using var game = TestGame.InBattle();
        var (card, stats) = (Hud.Rows.Buttons[0], UnitStats.Table.stats[0]);
        FoodManager.Instance.currentFood = 0;
        // Gives the card time to notice that the food is gone.
        game.Step(2);
        Assert.False(game.CanTap("Spawn0"));

        FoodManager.Instance.currentFood = 3 * stats.cost;
        // The second tap goes to the place on the screen, because the card is cooling down by then
        // and would not count as something to tap.
        game.Tap(card).Tap(card.ScreenPosition);
        Assert.Single(GameManager.Instance.alliesUnit);
        // Three costs less one leaves two; the margin above that is the food that flows in
        // meanwhile.
        Assert.InRange(FoodManager.Instance.currentFood, 2 * stats.cost, 2.2f * stats.cost);
        Assert.Equal(1, Prefs.GetInt($"TotalTask{TaskName.RecruitNormalBall}"));
        // The two waits end 0.2 s before and 0.1 s after the cooldown runs out.
        Assert.False(game.Wait(stats.cooldown - 0.2f).CanTap("Spawn0"));
        Assert.True(game.Wait(0.3f).CanTap("Spawn0"));
    }

    /// <summary>
    /// In a stored line-up, an entry that is no number and places that are missing become -1:
    /// "3,-1,0,rubbish" keeps its first three entries and is filled up to ten. A line-up that is
    /// stored but empty falls back to the first ten.
    /// </summary>
    [Theory]
    [InlineData(2, null, LineUp.FirstTen, false)]
    [InlineData(12, null, LineUp.FirstSix, true)]
    [InlineData(12, LineUp.Empty, LineUp.FirstTen, true)]
    [InlineData(12, "3,-1,0,rubbish", "3,-1,0,-1,-1,-1,-1,-1,-1,-1", true)]
    public void The_cards_show_the_line_up_in_use(int playerLevel, string? stored, string dealt, bool hasSecondRow)
    {
        using var game = TestGame.InBattle(new HomeProfile { PlayerLevel = playerLevel }, With(() =>
        {
            // Leaves the line-up that the profile brings along.
            if (stored is null) return;
            Prefs.SetInt("CurrentUsingLineup", 1);
            Prefs.SetString("SlotLineup_1", stored);
        }));

        Assert.Equal(dealt, LineUp.Format(Hud.Rows.Buttons.Select(card => card.id)));
        Assert.Equal(hasSecondRow, game.CanTap("SwapRows"));
    }

    [Fact]
    public void The_swap_lesson_takes_a_vertical_drag_and_then_the_button()
    {
        using var game = TestGame.InBattle(TwoRows, With(() => Prefs.Delete($"TutPassed_{Tutorial.RowSwap}")));
        // This drag goes mainly sideways and the next is short, so neither swaps the rows. The tap
        // on a card is held back too, and no enemy comes in the 15 s that follow.
        game.Drag(new(640, 400), new(740, 350));
        game.Drag(new(640, 400), new(640, 360));
        game.Tap("Spawn0").Wait(15);
        Assert.True(Hud.Rows.Buttons[0].IsInFront);
        Assert.Empty(GameManager.Instance.alliesUnit.Concat(GameManager.Instance.enemiesUnit));

        game.SwipeRows().Wait(0.5f);
        // The swipe has brought the second row to the front, but time stands still until the
        // button has been used as well.
        Assert.Equal((false, true, 0), (Hud.Rows.Buttons[0].IsInFront, Hud.Rows.Buttons[5].IsInFront, Time.Scale));
        game.Tap("SwapRows").Tap("Spawn0").WaitUntil(() => GameManager.Instance.enemiesUnit.Count > 0);
        Assert.True(PrefInfo.TutPassed(Tutorial.RowSwap));
    }

    [Fact]
    public void The_speed_cycles_and_survives_a_pause_that_holds_everything()
    {
        using var game = TestGame.InBattle();
        // The sequences are lazy, so each tap is followed by its own reading of the scale. The
        // fourth tap leaves 1.7, the speed that has to come back after the pause.
        Assert.Equal([1.7f, 2.5f, 1, 1.7f], Enumerable.Range(0, 4).Select(_ => game.Tap("Speed")).Select(_ => Time.Scale));

        game.Tap("Spawn0").Wait(1).Tap("Pause");
        var unit = GameManager.Instance.alliesUnit[0];
        var held = (unit.X, FoodManager.Instance.currentFood);
        game.Wait(3);
        Assert.Equal(held, (unit.X, FoodManager.Instance.currentFood));

        game.Tap("Resume").Wait(1);
        Assert.Equal(1.7f, Time.Scale);
        Assert.True(unit.X > held.X);
    }

    [Fact]
    public void Replay_starts_afresh_and_leaving_changes_nothing()
    {
        using var game = TestGame.InBattle();
        var before = (CoinManager.Instance.currentCoin, GameManager.ClassicLevel, game.OwnedLands.Count());
        // A raised speed, summoned units and a food upgrade give the replay something to undo.
        game.Tap("Speed").FightUntil(() => FoodManager.Instance.currentFoodLevel > 0).Tap("Pause").Tap("Replay").DismissAd().WaitFor<GameUI>();
        Assert.Equal((0, 0, 1), (GameManager.Instance.summonedUnit, FoodManager.Instance.currentFoodLevel, Time.Scale));
        Assert.Empty(GameManager.Instance.alliesUnit);

        // The long wait in the hub would bring out a reward or a unit that the abandoned battle
        // still had under way.
        game.Tap("Pause").Tap("Leave").Tap("Yes").DismissAd().WaitFor<ChoosingComponentUI>().Wait(20);
        Assert.Equal(before, (CoinManager.Instance.currentCoin, GameManager.ClassicLevel, game.OwnedLands.Count()));
        Assert.Equal(1, Time.Scale);
        Assert.Empty(game.Live<CommonUnit>());
    }

    [Fact]
    public void A_ranked_battle_runs_on_behind_the_pause_popup_and_can_be_given_up_after_two_minutes()
    {
        using var game = TestGame.AtHome().OnTheLane(PlayingMode.Pvp);
        // A ranked battle runs at a fixed 1.7 and has no speed button and no tornado.
        Assert.False(game.CanTap("Speed") || game.CanTap("Tornado"));
        game.Tap("Pause").Wait(1);
        Assert.Equal((1.7f, false, false), (Time.Scale, game.CanTap("Replay"), game.CanTap("Surrender")));

        // Moves the battle clock instead of playing for two minutes. The popup is then closed and
        // opened again before Surrender is tapped.
        GameManager.Instance.timeCounting = 120;
        game.Tap("Resume").Tap("Pause").Tap("Surrender").Tap("Yes");
        // Giving up fells the player's own tower, so the battle ends the usual way, with the
        // ranked result.
        Assert.False(GameManager.Instance.playerController.tower.IsStanding);
        game.DismissAd().WaitFor<ResultPVPPanel>();
    }

    [Fact]
    public void A_battle_that_ends_behind_its_popups_closes_them()
    {
        using var game = TestGame.AtHome().OnTheLane(PlayingMode.Pvp);
        // Leaves two popups open, one on top of the other, when the tower falls.
        game.Tap("Pause").Tap("Leave").WaitFor<YesNoPanel>();
        GameManager.Instance.botController.tower.DieNow();
        Assert.Empty(game.Wait(1).OpenScreens);
    }

    [Fact]
    public void An_offer_that_refuses_to_open_in_the_first_battle_does_not_freeze_it()
    {
        // At level 0 the second card's unit is not owned yet, so a tap on it asks for the unlock
        // offer, which does not open in this first battle. Time must not be left standing still
        // for it.
        using var game = TestGame.InBattle(new HomeProfile { Level = 1, PlayerLevel = 1 }, With(() => PrefInfo.SetUnitLevel(1, 0)));
        game.Tap("Spawn1").Wait(0.5f);
        Assert.Equal((false, 1), (UnlockUnitPanel.Instance.IsOpen, Time.Scale));
    }

    [Fact]
    public void Buying_recharge_shortens_the_air_strikes_cooldown()
    {
        using var game = TestGame.InBattle(With(() => Prefs.SetInt($"BaseStats_{(int)BaseStatType.SkillRecharge}", 8)));
        // Without enemies the battle cannot be lost during the long wait.
        GameManager.Instance.botController.StopSpawn();
        var seconds = 45 * (1 - UpgradeManager.Instance.GetSkillRecharge());

        // Guards the test itself: at 42 s or less, a cooldown still at the full 45 s would fail
        // the last tap.
        Assert.InRange(seconds, 10, 42);
        Assert.False(game.Wait(seconds - 1).CanTap("AirStrike"));
        Assert.False(game.Wait(1).Tap("AirStrike").CanTap("AirStrike"));
    }

    [Fact]
    public void The_camera_obeys_the_mouse_within_limits_and_returns_to_the_fighting()
    {
        using var game = TestGame.InBattle();
        game.Tap("Spawn0");
        // Three drags of 800 pixels go further than the lane, so the camera comes to rest at its
        // right limit.
        for (var i = 0; i < 3; i++) game.Drag(new(1000, 250), new(200, 250));
        Assert.Equal(12.75f, Camera.Main.X);

        game.Tap("FocusPlayer").Wait(0.5f);
        Assert.Equal(GameManager.Instance.playerController.tower.X + 4, Camera.Main.X, 0.01f);
        Assert.False(game.CanTap("FocusPlayer"));

        // Zooms out further than allowed. At the largest size of 13 the limits are tighter, and
        // the camera is brought in to -0.75.
        game.Wheel(new(640, 250), -20);
        Assert.Equal((13, -0.75f), (Camera.Main.Size, Camera.Main.X));
        // Left alone for this long, the camera goes back to the fighting and to its closer size.
        game.Wait(11);
        Assert.Equal(GameManager.Instance.GetBattleUnit()!.X, Camera.Main.X, 0.5f);
        Assert.Equal(5, Camera.Main.Size, 0.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clicks_on_the_cards_keep_only_a_view_that_the_player_chose(bool chosen)
    {
        using var game = TestGame.AtHome().OnTheLane();
        var (home, front) = (Camera.Main.X, Lane.Put(Side.Player, 0, 4));
        front.Stop();
        // FocusPlayer cannot be tapped while the view is already there, so the choice is made by
        // way of the enemy's base. It ends at the starting view, which then counts as chosen.
        if (chosen) game.Tap("FocusEnemy").Wait(1).Tap("FocusPlayer");

        // Twelve seconds are longer than it takes an untouched view to return to the fighting. The
        // clicks keep a chosen view in place but must not hold one that nobody chose.
        for (var i = 0; i < 12; i++) game.Wait(1).Tap(Hud.Rows.Buttons[4].ScreenPosition);
        Assert.Equal(chosen ? home : front.X, Camera.Main.X, 0.1f);
    }

    [Fact]
    public void The_bar_uses_stock_then_buys_and_a_locked_booster_does_nothing()
    {
        // At level 7 the tornado is unlocked, while the meteor and the speed-up are not.
        using var game = TestGame.InBattle(new HomeProfile { Level = 7 }, With(() => Prefs.SetInt("NumBooster_0", 1)));
        var (coins, boosters) = (CoinManager.Instance.currentCoin, BoosterManager.Instance);
        game.Tap("Meteor").Tap("SpeedUp");
        Assert.False(boosters.IsStriking || boosters.isBooster3Active);

        // The second tap falls while the tornado is still blowing and must not buy another, hence
        // the unchanged coins.
        game.Tap("Tornado").Tap("Tornado").WaitUntil(() => !boosters.IsStriking);
        Assert.Equal((0, coins), (PrefInfo.NumBooster(0), CoinManager.Instance.currentCoin));
        // With the stock used up, the button shows the price instead.
        Assert.True(game.Shows($"{boosters.Price(0)}"));
        game.Tap("Tornado");
        Assert.Equal(coins - boosters.Price(0), CoinManager.Instance.currentCoin);
    }

    [Theory]
    [InlineData(6, Tutorial.Tornado, Booster.Tornado)]
    [InlineData(8, Tutorial.Meteor, Booster.Meteor)]
    [InlineData(11, Tutorial.SpeedUp, Booster.SpeedUp)]
    public void A_booster_lesson_holds_the_battle_until_its_free_booster_is_used(int level, int lesson, Booster booster)
    {
        using var game = TestGame.InBattle(TwoRows with { Level = level }, With(() => Prefs.Delete($"TutPassed_{lesson}")));
        var coins = CoinManager.Instance.currentCoin;
        // The lesson lifts its booster's button, stops time and puts one free booster in stock.
        game.FightUntil(() => Hud.Boosters[booster].IsLifted);
        Assert.Equal((0, 1), (Time.Scale, PrefInfo.NumBooster((int)booster)));

        game.Tap($"{booster}");
        // Unchanged coins show that the free booster was used and none was bought.
        Assert.Equal((1, 0, coins), (Time.Scale, PrefInfo.NumBooster((int)booster), CoinManager.Instance.currentCoin));
        Assert.True(PrefInfo.TutPassed(lesson));
    }

    [Fact]
    public void The_immunity_lesson_scrolls_its_booster_into_reach()
    {
        using var game = TestGame.AtHome(With(() => Prefs.Delete($"TutPassed_{Tutorial.Immunity}")));
        CampaignManager.Instance.OnFinishChapter();
        game.OnTheLane(PlayingMode.Campaign);
        // The booster is in the bar but out of reach until the lesson scrolls to it.
        Assert.False(game.CanTap("Immunity"));

        TutorialController.Instance.TutBoosterCampaign();
        game.Tap("Immunity").Wait(5.5f);
        Assert.True(game.CanTap("Immunity") && game.Shows("25s"));
    }

    [Fact]
    public void The_meteor_lesson_waits_for_a_tornado_to_blow_over()
    {
        using var game = TestGame.InBattle(new HomeProfile { Level = 8 }, With(() => Prefs.Delete($"TutPassed_{Tutorial.Meteor}")));
        game.Tap("Tornado");
        // Starts the lesson in the middle of a tornado, which bars the meteor. If time stopped at
        // once, the tornado would not blow over and the meteor could not be used, so the lesson
        // has to wait.
        TutorialController.Instance.Tut9Step1();

        game.WaitUntil(() => Time.Scale == 0).Tap("Meteor");
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void The_same_seed_and_clicks_give_the_same_battle()
    {
        Assert.Equal(Fight(seed: 7), Fight(seed: 7));
        // Without this, a fight that ignored its seed would pass the line above.
        Assert.NotEqual(Fight(seed: 7), Fight(seed: 8));

        static string Fight(int seed)
        {
            // The game is disposed before the next fight starts, so nothing static is carried from
            // one to the other.
            using var game = TestGame.InBattle(new GameSetup { Seed = seed });
            var battle = GameManager.Instance;
            game.FightUntil(() => battle.killedUnit >= 4);
            // Clock, food and positions are written out in full, so a small drift between two runs
            // already shows.
            return $"{battle.timeCounting} {FoodManager.Instance.currentFood} {string.Join(' ', game.Live<CommonUnit>().Select(unit => unit.Position))}";
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void No_control_covers_either_bases_health_wherever_the_view_is_dragged_or_zoomed(int width, int height)
    {
        using var game = TestGame.InBattle(new HomeProfile { Level = 8 }, new GameSetup { Width = width, Height = height });
        // Keeps enemies out, so the battle stays as it is during the many drags.
        GameManager.Instance.botController.StopSpawn();
        var healths = new[] { GameManager.Instance.playerController.tower, GameManager.Instance.botController.tower }.Select(tower => tower.healthText).ToList();
        var (lane, step) = (Viewport.Size * new Vector2(0.5f, 0.35f), new Vector2(Viewport.Size.X / 12, 0));
        var covered = new List<string>();
        foreach (var turns in new[] { 0, 2, 4, 6, 8 })
        {
            // Zooms out by a number of turns from the closest view; the last line of the loop
            // takes the same number back, so each round starts from there.
            game.Wheel(lane, -turns);
            // Dragging to the right moves the view to the left, four times over, as far as it
            // goes.
            for (var i = 0; i < 4; i++) game.Drag(lane - 4 * step, lane + 4 * step);
            // Goes along the lane a twelfth of the screen at a time. Negative infinity lets the
            // first round run, and the loop ends when a drag no longer moves the camera, which
            // means that the right limit is reached.
            for (var x = float.NegativeInfinity; x < Camera.Main.X; game.Drag(lane + step, lane))
            {
                x = Camera.Main.X;
                // Collects the coverings instead of failing at the first, so the message lists
                // each place, size and control at fault.
                covered.AddRange(LayoutCheck.Coverings(HeadlessHost.Drawn())
                    .Where(covering => healths.Contains(covering.Text))
                    .Select(covering => $"at x {x:0.0}, size {Camera.Main.Size:0}: {covering.Cover.Name} covers {covering.Text.Text}"));
            }

            game.Wheel(lane, turns);
        }

        Assert.Empty(covered);
    }

    private static GameSetup With(Action profile) => new() { Profile = profile };
}
