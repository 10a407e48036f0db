/*
 * Drives the puzzle game by its buttons and clock to check what hints and lives cost, how lives
 * return and what a popup holds up. Each test starts its own TestGame, taps and waits, then reads
 * the managers through their static instances, so those reads belong after the start. Lives are
 * charged when a puzzle is lost and come back one per period, counted from a stored time that the
 * profile setups can push into the past. Waits matter as much as taps here, because popups, fades
 * and the refill all need updates to pass.
 */
namespace Orbling.Tests.PuzzleMenus;

public sealed class HintAndLifeTests
{
    /// <summary>
    /// Read as a pair because the two come back apart: (0, false) is a held puzzle, (1, false) one
    /// that moves but takes no taps yet, and (1, true) normal play.
    /// </summary>
    private static (float TimeScale, bool CanTap) Pause => (Time.Scale, GameController.Instance.canTap);

    private static HeartManager Lives => HeartManager.Instance;

    [Fact]
    public void A_hint_costs_one_from_the_wallet_or_an_ad_and_holds_the_puzzle_until_it_is_read()
    {
        using var game = TestGame.AtPuzzleMenu();
        game.Tap("Play").Tap("Hint").Tap("UseHint").WaitFor<HintPanel>().Wait(1);
        // A new profile owns one hint, so using it leaves 0.
        Assert.Equal((0, (0, false)), (CoinManager.Instance.GetHint(), Pause));

        game.Tap("Ok").WaitUntil(() => !HintPanel.Instance.IsLive);
        Assert.Equal((1, false), Pause);
        game.Wait(0.25f);
        Assert.Equal((1, true), Pause);

        // With an empty wallet the panel can't spend a hint, which leaves the ad as the way to get
        // one.
        Assert.False(game.Tap("Hint").Wait(0.5f).CanTap("UseHint"));
        game.Tap("WatchAds").CloseAd().Wait(0.5f);
        // An ad closed early gives no hint but keeps the puzzle held, and the button has to work
        // again for the next try.
        Assert.Equal((false, (0, false)), (HintPanel.Instance.IsLive, Pause));
        game.Tap("WatchAds").WatchAd().WaitFor<HintPanel>().Wait(1);
        // The hint from the ad is used at once, so the wallet still reads 0.
        Assert.Equal((0, (0, false)), (CoinManager.Instance.GetHint(), Pause));
    }

    [Fact]
    public void In_a_challenge_a_hint_in_words_is_mimed_instead()
    {
        // Index counts rows from 0 and levels count from 1, hence the 1 added: row 0 is level 1.
        var level = LevelSpec.Numbered.Index().First(row => row.Item.Hint == HintType.Text).Index + 1;
        using var game = TestGame.InPuzzle(level);
        GameController.Instance.SetUp(level, Challenge.All[0].mode);
        // No hand may be up beforehand, or the single hand found next would not prove that the
        // hint brought it.
        Assert.Empty(game.WaitForPuzzle().Live<GuideHand>());
        Assert.Single(game.Tap("Hint").Tap("UseHint").Wait(0.5f).Live<GuideHand>());
    }

    // The first fold of a profile has its lesson's hand up, so a hint shows one hand instead of two out of step. It takes
    // the link near its far end and swings it round its joint the half turn that this level asks for.
    [Fact]
    public void The_folds_hint_shows_one_hand_that_swings_the_link_round_its_joint()
    {
        using var game = TestGame.InPuzzle(12);
        // The joint is taken to be the one part that is not active; Single fails if the level has
        // none or several.
        var joint = game.Board.FindAll<ObjectPart>().Single(part => !part.isActive).WorldPosition;
        game.Tap("Hint").Tap("UseHint");
        var held = new List<Vector2>();
        for (var frame = 0; frame < 180; frame++)
        {
            game.Step();
            // Hands faded to 0.05 or less don't count as shown, so one may still be vanishing as
            // another appears.
            List<GuideHand> shown = [.. game.Board.FindAll<GuideHand>().Where(hand => hand.IsLive && hand.Alpha > 0.05f)];
            Assert.True(shown.Count <= 1, $"{shown.Count} hands");
            // Only almost opaque hands are measured, which keeps positions taken during a fade out
            // of the swing.
            held.AddRange(shown.Where(hand => hand.Alpha > 0.95f).Select(hand => hand.WorldPosition - joint));
        }

        // A nearly constant distance from the joint is what tells a swing from a straight drag. An
        // empty list would pass here, but Max on the next line throws on one.
        Assert.All(held, at => Assert.InRange(at.Length(), 1.1f, 1.5f));
        // Takes the widest angle between any two positions. The remainder wraps differences into
        // -180 to 180, so 350 and 10 degrees are 20 apart and not 340.
        Assert.InRange(held.Max(one => held.Max(other => Math.Abs(float.Ieee754Remainder(one.Degrees() - other.Degrees(), 360)))), 150, 180);
    }

    [Fact]
    public void A_quick_retry_does_not_save_the_life_of_a_lost_puzzle()
    {
        using var game = TestGame.InPuzzle(1);
        game.Board.Map.Lose();
        // Retry is tapped straight after the loss, before its sequence has had time to play. The
        // exact count also catches a life charged twice.
        game.Tap("Retry").Wait(1.5f);
        Assert.Equal(HeartManager.MAX_HEART - 1, Lives.GetHeart());
    }

    [Fact]
    public void A_lost_life_is_seen_to_go_and_a_returning_one_is_not_mistaken_for_it()
    {
        using var game = TestGame.InPuzzle(1);
        var counter = game.Live<HeartIcon>().Single();
        game.Board.Map.Lose();
        // The icon swells only some time after the loss, so nothing may be swollen yet.
        Assert.DoesNotContain(counter.FindAll<Image>(), Swollen);
        game.Wait(1.1f);
        Assert.Contains(counter.FindAll<Image>(), Swollen);

        // The first second lets the swelling settle, and the limit leaves a little over the minute
        // that a refill takes at level 1. The short wait at the end gives a wrongly started
        // swelling time to show.
        game.Wait(1).WaitUntil(() => Lives.IsFull, limit: 62).Wait(0.1f);
        Assert.DoesNotContain(counter.FindAll<Image>(), Swollen);

        static bool Swollen(Image image) => image.UniformScale > 1.05f;
    }

    [Fact]
    public void A_puzzles_clock_waits_behind_the_lives_popup()
    {
        using var game = TestGame.InPuzzle(LevelSpec.Numbered.Index().First(row => row.Item.Subject == Subject.Zombies).Index + 1);
        // Twenty seconds behind the popup cost nothing, while the same span without it is enough
        // to run the level's time out and take a life.
        game.Tap("Lives").Wait(20);
        Assert.True(Lives.IsFull);
        game.Tap("Close").WaitUntil(() => !Lives.IsFull, limit: 20);
    }

    [Fact]
    public void A_destroyed_lives_counter_hears_of_no_more_changes()
    {
        using var game = TestGame.AtPuzzleMenu();
        var counter = game.Live<HeartIcon>().Single();
        // The label is found by the five lives of a new profile, so it has to be looked up before
        // a life is used.
        var amount = counter.FindAll<Label>().Single(label => label.Text == "5");
        Lives.UseHeart();
        counter.Destroy();
        game.Wait(0.1f);
        Lives.UseHeart();
        // Two lives are gone and 3 are left, but the label keeps the 4 it got before the counter
        // was destroyed.
        Assert.Equal("4", amount.Text);
    }

    /// <summary>
    /// The period grows with the level. At level 275 it is 10 minutes: 25 minutes give 2 lives and
    /// leave 5 to the next. At level 120 it is 5: 6 minutes give 1 life and leave 4. The last row
    /// puts the stored time 600 minutes into the future, which gives no life and leaves one full
    /// period of 3 minutes.
    /// </summary>
    [Theory]
    [InlineData(275, 2, 25, 4, 5)]
    [InlineData(120, 0, 6, 1, 4)]
    [InlineData(1, 0, 100_000, 5, null)]
    [InlineData(60, 3, -600, 3, 3)]
    public void Lives_come_back_while_the_game_is_closed(int level, int stored, int minutesAway, int lives, int? minutesToNext)
    {
        using var game = TestGame.AtPuzzleMenu(new GameSetup
        {
            Profile = () =>
            {
                PrefInfo.SetTotalUnlockedLevel(level);
                PrefInfo.SetHeart(stored);
                PrefInfo.SetLastDieTime(Clock.Now.AddMinutes(-minutesAway));
            },
        });

        // The second start must not count the same time again.
        game.Restart();
        // Rounding up absorbs the moments that the starts take: 4 minutes 58 seconds still count
        // as 5. Full lives have no next one, hence null.
        Assert.Equal((lives, minutesToNext), (Lives.GetHeart(), Lives.IsFull ? null : (int?)Math.Ceiling(Lives.GetTimeLeft().TotalMinutes)));
    }

    // Lives that came due while the game was closed move the anchor on by as many whole periods, even past the top.
    [Theory]
    [InlineData(2, 25, 5)]
    [InlineData(3, 35.5, 5.5)]
    [InlineData(0, 62.5, 2.5)]
    [InlineData(5, 1_000_004, 4)]
    public void The_refill_anchor_moves_on_by_the_periods_that_came_due(int stored, double minutesAway, double minutesAfter)
    {
        using var game = TestGame.AtPuzzleMenu(new GameSetup
        {
            Profile = () =>
            {
                PrefInfo.SetTotalUnlockedLevel(275);
                PrefInfo.SetHeart(stored);
                PrefInfo.SetLastDieTime(Clock.Now.AddMinutes(-minutesAway));
            },
        });

        // The tolerance is in minutes, so 0.2 allows 12 seconds for the start.
        Assert.Equal(minutesAfter, (Clock.Now - PrefInfo.GetLastDieTime()).TotalMinutes, 0.2);
        Assert.Equal(Math.Min(stored + (int)(minutesAway / 10), HeartManager.MAX_HEART), Lives.GetHeart());
    }

    // The countdown ticks in the first update after a life is used, and then in each update that finds a second run out:
    // sixty sixtieths in single precision leave a hair of it, so a second lasts 62 updates.
    [Fact]
    public void The_countdown_ticks_at_once_and_then_once_its_second_has_run_out()
    {
        using var game = TestGame.AtPuzzleMenu();
        Lives.UseHeart();
        Assert.Equal(60, Lives.GetTimeLeft().TotalSeconds);
        game.Step();
        Assert.Equal(59, Lives.GetTimeLeft().TotalSeconds);
        // Update 1 made the tick to 59, updates 2 to 62 leave it there, and update 63 makes the
        // next.
        game.Step(61);
        Assert.Equal(59, Lives.GetTimeLeft().TotalSeconds);
        game.Step();
        Assert.Equal(58, Lives.GetTimeLeft().TotalSeconds);
    }

    [Fact]
    public void A_lost_puzzle_costs_a_life_and_without_one_no_level_starts_until_an_ad_or_the_clock_gives_it()
    {
        using var game = TestGame.AtPuzzleMenu();
        game.Tap("Play");
        for (var loss = 0; loss < HeartManager.MAX_HEART; loss++)
        {
            // Each loss but the last starts the level again, so the loop waits for the game screen
            // before it loses once more.
            game.WaitFor<GameUI>();
            GameController.Instance.GameOver();
        }

        game.WaitFor<HeartPanel>().Tap("Close").WaitFor<Home>();
        game.Tap("Levels").Tap("Level1").WaitFor<HeartPanel>();
        // The level select has to stay open behind the popup, as the level is tapped there again
        // once a life is back.
        Assert.Equal((0, true), (Lives.GetHeart(), SelectLevelPanel.Instance.IsOpen));
        // The ad closed early gives nothing, so the popup must still be there for the second tap.
        game.Tap("GetHeart").CloseAd().Tap("GetHeart").WatchAd().WaitUntil(() => !HeartPanel.Instance.IsLive);
        Assert.Equal(1, Lives.GetHeart());
        game.WaitUntil(() => Lives.GetHeart() == 2, limit: 62).Tap("Level1").WaitFor<GameUI>();
    }

    [Fact]
    public void The_last_life_lost_holds_the_level_behind_the_lives_popup_until_a_life_plays_it_again_or_the_player_leaves()
    {
        using var game = TestGame.InPuzzle(1, new GameSetup { Profile = () => PrefInfo.SetHeart(1) });
        var attempt = game.Board;
        attempt.Map.Lose();
        game.WaitFor<HeartPanel>().Wait(2);
        // The lost board is kept while the popup is open, and the level already counts as done.
        Assert.Equal((0, false, true), (Lives.GetHeart(), attempt.IsDestroyed, GameController.Instance.isLevelDone));

        game.Tap("GetHeart").WatchAd().WaitUntil(() => !HeartPanel.Instance.IsLive).WaitForPuzzle();
        // The new attempt leaves the life from the ad unspent: a life goes at a loss and not at a
        // start.
        Assert.Equal((1, true), (Lives.GetHeart(), attempt.IsDestroyed));

        // The clock's life will do as well once the player closes the popup, and without one the player leaves for the menu.
        (attempt = game.Board).Map.Lose();
        game.WaitFor<HeartPanel>().WaitUntil(() => Lives.GetHeart() == 1, limit: 62).Tap("Close").WaitForPuzzle();
        Assert.True(attempt.IsDestroyed);
        // This time the popup is closed before the clock can bring a life, so the way leads to the
        // menu.
        game.Board.Map.Lose();
        game.WaitFor<HeartPanel>().Tap("Close").WaitFor<Home>();
        Assert.False(GameUI.Instance.IsLive);
    }

    [Fact]
    public void A_life_that_the_clock_brings_to_a_lost_timed_level_waits_for_the_player_to_close_the_popup()
    {
        var timed = LevelSpec.Numbered.Index().First(row => row.Item.Subject == Subject.Zombies).Index + 1;
        using var game = TestGame.InPuzzle(timed, new GameSetup { Profile = () => PrefInfo.SetHeart(1) });
        var attempt = game.Board;
        attempt.Map.Lose();
        // The five extra seconds would show a level that restarts by itself behind the popup and
        // loses the new life to its running time.
        game.WaitFor<HeartPanel>().WaitUntil(() => Lives.GetHeart() == 1, limit: 62).Wait(5);
        Assert.Equal((true, false, 1), (HeartPanel.Instance.IsLive, attempt.IsDestroyed, Lives.GetHeart()));

        game.Tap("Close").WaitForPuzzle();
        Assert.Equal((true, 1), (attempt.IsDestroyed, Lives.GetHeart()));
    }

    [Fact]
    public void The_lives_clock_keeps_to_the_wall_clock_while_an_ad_card_stops_the_game()
    {
        using var game = TestGame.AtPuzzleMenu();
        Lives.UseHeart();
        // The due moment is fixed on the wall clock before the ad, to measure the countdown
        // against it later.
        var due = Clock.Now + Lives.GetTimeLeft();
        game.Wait(1);
        MasterControl.Instance.ShowRewardedAd(_ => { });
        game.WaitUntil(() => game.IsAdOpen, limit: 2).Wait(6.6f).WatchAd().Wait(1.1f);
        // The countdown shows whole seconds and ticks at once, so it may run up to about a second
        // ahead: with 50.4 seconds really left it shows 50, a difference of 0.4. A countdown
        // stopped by the ad would make this negative by the seconds it missed.
        Assert.InRange((due - Clock.Now - Lives.GetTimeLeft()).TotalSeconds, 0, 1.1);

        game.WaitUntil(() => Clock.Now >= due, limit: 62).Step(2);
        Assert.True(Lives.IsFull);
    }
}
