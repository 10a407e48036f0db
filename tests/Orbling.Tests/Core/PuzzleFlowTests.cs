/*
 * Plays puzzle levels through the flow controller and checks coins, unlocked levels and stored
 * statistics. The steps of a test build on each other, because progress is kept in preferences and
 * adds up through the whole game.
 */
namespace Orbling.Tests.Core;

public sealed class PuzzleFlowTests
{
    private static GameController Flow => GameController.Instance;

    private static (int Coins, int Unlocked) Progress => (CoinManager.Instance.GetCoin(), PrefInfo.GetTotalUnlockedLevel());

    [Fact]
    public void A_level_pays_in_full_once_and_a_pack_leaves_the_numbered_levels_alone()
    {
        using var game = Start();
        Flow.SetUp(1, GameMode.Classic);
        Flow.FinishLevel();
        // Finishing again, or losing after the win, must change nothing: the coins stay at 30 and
        // the unlocked level at 2.
        Flow.FinishLevel();
        Flow.GameOver();
        game.Tap("Next");
        Assert.Equal(((30, 2), 2), (Progress, Flow.currentLevel));
        Assert.Equal(("31", "01"), (Prefs.GetString("Stats_1_Classic"), Prefs.GetString("Stats_2_Classic")));

        Flow.PlayPack(1, packLength: 2);
        Flow.FinishLevel();
        game.Tap("Next");
        // The pack's level pays 2, giving 32, and leaves the second level's statistics as they
        // were.
        Assert.Equal(((32, 2), "01"), (Progress, Prefs.GetString("Stats_2_Classic")));

        Flow.SetUp(1, GameMode.Classic);
        Flow.FinishLevel();
        game.Tap("Home").WaitFor<Home>();
        // A level won before pays 2 instead of 30, so 32 becomes 34 and nothing new is unlocked.
        Assert.Equal((34, 2), Progress);
        Assert.Equal((3, 1), (Prefs.GetInt("TotalStar_Classic"), Prefs.GetInt("currentPack")));
        Assert.InRange(Prefs.GetFloat("IQ"), 85.35f, 85.45f);
    }

    [Fact]
    public void Past_the_last_level_play_goes_on_at_random()
    {
        using var game = Start();
        PrefInfo.SetTotalUnlockedLevel(275);
        Controller.Instance.PlayChallenge(276, GameMode.Classic, delay: false);
        // Level 276 is asked for, but play is held at 275. Skipping it then pays 2, raises the
        // unlocked count to 276 and turns random play on.
        Assert.Equal(275, Flow.currentLevel);
        Flow.QuickSkip();
        Assert.InRange(Flow.currentLevel, 1, 273);
        Assert.Equal(((2, 276), true), (Progress, Prefs.GetFlag("RandomLevelClassic")));
    }

    private static TestGame Start() => TestGame.Start(new GameSetup { Launch = new() { Puzzles = true, BuildMode = AdsState.AdsTest } });
}
