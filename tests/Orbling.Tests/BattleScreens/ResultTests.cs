/*
 * Checks what a finished battle announces, pays and teaches, after a win and after a loss. Some
 * tests compare the experience formula with fixed figures, while the others enter a battle, end it
 * by a debug button, a destroyed tower or plain waiting, and leave the result screen in different
 * ways. Balances are noted before the step under test and compared afterwards, because prizes are
 * granted when the result appears and a claim adds a second payment on top. Profiles that stand
 * one point short of a level force the level-up popup into that sequence.
 */
using System.Globalization;

namespace Orbling.Tests.BattleScreens;

public sealed class ResultTests
{
    /// <summary>Where ads pay out at once.</summary>
    private static readonly GameSetup NoAds = new() { Launch = new Launch { BuildMode = AdsState.UnlockAll } };

    /// <summary>
    /// The last two figures are the announced and the granted experience, which may differ: a first
    /// win of 240 seconds announces 24 but grants 37, the same as a repeated win of that length.
    /// </summary>
    [Theory]
    [InlineData(true, 240, false, false, 37, 37)]
    [InlineData(true, 240, true, false, 24, 37)]
    [InlineData(true, 100, false, true, 20, 25)]
    [InlineData(false, 100, false, false, 4, 17)]
    [InlineData(false, 240, false, true, 10, 19)]
    public void Experience_is_announced_and_granted_by_the_time_played(bool won, int seconds, bool isFirstWin, bool isRevenge, int shown, int granted) =>
        Assert.Equal(new(shown, granted), won ? BattleExperience.OfWin(10, seconds, isFirstWin, isRevenge) : BattleExperience.OfLoss(seconds, isRevenge));

    /// <summary>
    /// The shapes run from 4:3 over 16:9 to a screen 2.33 times as wide as high, as the place of
    /// the speech frame may suit one and cover the banner in another.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_upgrade_lesson_after_a_defeat_speaks_clear_of_its_banner(int width, int height)
    {
        using var game = TestGame.InBattle(new HomeProfile { Level = 5 }, new GameSetup { Width = width, Height = height });
        InfomationDebugger.LoseShift();
        game.WaitFor<ResultPanelFail>().DismissAd().WaitUntil(() => game.Live<SpeechFrame>().Any()).Wait(1);
        var banner = game.Live<Label>().Single(label => label.Text == Localization.Text("/Result/Defeat")).InkBounds;
        Assert.False(game.Live<SpeechFrame>().Single().ScreenBounds.Overlaps(banner));
    }

    [Fact]
    public void A_player_who_does_nothing_loses_and_is_taught_to_upgrade_at_level_five()
    {
        using var game = TestGame.InBattle(new HomeProfile { Level = 5 }, new GameSetup
        {
            Profile = () =>
            {
                Prefs.Delete($"TutPassed_{Tutorial.Upgrade}");
                // One point short of the next level, so the little experience that a loss grants
                // is enough to reach level 6.
                Prefs.SetInt("PlayerExp", PlayerLevelData.Table[5].expNeed - 1);
            },
        });
        var lands = game.OwnedLands.Count();

        game.Tap("Speed").Tap("Speed").WaitFor<ResultPanelFail>(limit: 300).DismissAd().Wait(4);
        Assert.False(game.CanTap("Home"));
        // The level has already risen, but its popup must hold back while the lesson is on the
        // screen.
        Assert.Equal((6, false), (PlayerProgress.Level, LevelUpUI.Instance.IsOpen));

        // The level that was gained behind the lesson gets its popup at home.
        game.Tap("Upgrade").WaitFor<UpgradeUI>();
        // The lesson has to be over before the upgrade screen is closed, so that the way home is
        // free and the waiting popup can appear.
        TutorialController.Instance.CompleteStep();
        UpgradeUI.Instance.Close();
        game.WaitFor<LevelUpUI>();
        Assert.Equal((lands, 5), (game.OwnedLands.Count(), GameManager.ClassicLevel));
    }

    /// <summary>
    /// The last figure says how often the coin prize is paid: once for going home, twice for a
    /// claim. "Claim Home" taps a second way out after the claim, which must neither add a payment
    /// nor cancel one.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "Home", 1)]
    [InlineData(false, 4, "Home", 1)]
    [InlineData(false, 0, "Claim", 2)]
    [InlineData(false, 0, "Claim Home", 2)]
    [InlineData(true, 0, "Home", 1)]
    [InlineData(true, 0, "Claim", 2)]
    [InlineData(true, 0, "Claim Home", 2)]
    public void However_a_result_is_left_everything_is_paid_once(bool won, float linger, string taps, int times)
    {
        using var game = TestGame.InBattle(NoAds);
        var (coins, exp) = (CoinManager.Instance.currentCoin, PlayerProgress.Exp);
        var prize = BattleRules.Table.Coins(PlayingMode.Normal, won, GameManager.ClassicLevel, seconds: 86);

        _ = won ? game.Tap("Debug Win").WaitFor<ResultPanel>() : game.Tap("Debug Lose").WaitFor<ResultPanelFail>();
        // Experience depends on the length of the battle, so the time is taken from the game
        // itself once the result is up.
        var seconds = GameManager.Instance.GetSecondPlayingGame();
        game.Wait(linger);
        foreach (var tap in taps.Split(' ')) game.Tap(tap);
        game.WaitFor<ChoosingComponentUI>().Wait(5);

        var earned = won ? BattleExperience.OfWin(GameManager.Instance.baseExp, seconds, false, false) : BattleExperience.OfLoss(seconds, false);
        // Only the coins are multiplied; a claim leaves the experience as it was granted.
        Assert.Equal((coins + times * prize, exp + earned.Granted), (CoinManager.Instance.currentCoin, PlayerProgress.Exp));
    }

    // The popup of a level gained opens between the prizes and the doubled claim and asks for ads of its own; one that it
    // asked for and the player closed early must not take the reward of the claim that follows.
    [Theory]
    [InlineData(5, "Close")]
    [InlineData(5, "DoubleReward WatchAd")]
    [InlineData(5, "DoubleReward CloseAd Close")]
    [InlineData(6, "UnlockWithAd WatchAd")]
    [InlineData(6, "UnlockWithAd CloseAd Close")]
    [InlineData(6, "UnlockWithCoin")]
    public void After_a_level_up_a_watched_ad_pays_the_claim_twice_however_the_popup_was_left(int playerLevel, string levelUpMoves)
    {
        using var game = TestGame.InBattle(new HomeProfile { PlayerLevel = playerLevel }, new GameSetup
        {
            Profile = () => Prefs.SetInt("PlayerExp", PlayerLevelData.Table[playerLevel].expNeed - 1),
        });
        GameManager.Instance.botController.tower.DieNow();
        game.WaitFor<ResultPanel>().DismissAd().WaitFor<LevelUpUI>();
        // The prize is read off the screen. int.Parse accepts the leading plus sign, so "+120"
        // gives 120.
        var prize = int.Parse(ResultPanel.Instance.FindAll<Label>().First(label => label.Text.StartsWith('+')).Text, CultureInfo.InvariantCulture);
        foreach (var move in levelUpMoves.Split(' '))
        {
            _ = move switch
            {
                "WatchAd" => game.WatchAd(),
                "CloseAd" => game.CloseAd(),
                _ => game.Tap(move),
            };
        }

        game.WaitUntil(() => !LevelUpUI.Instance.IsLive && !PreviewNewBallUI.Instance.IsLive);
        // Taken only after the popups are gone, because their own moves may pay or cost coins. The
        // difference measured below is then the claim alone, which adds the prize a second time.
        var coins = CoinManager.Instance.currentCoin;
        game.Tap("Claim").WatchAd().WaitFor<ChoosingComponentUI>();
        Assert.Equal(prize, CoinManager.Instance.currentCoin - coins);
    }

    [Fact]
    public void Closing_the_game_on_a_result_keeps_its_prizes_and_the_top_level_stays_the_top()
    {
        using var game = TestGame.InBattle(new HomeProfile { PlayerLevel = PlayerProgress.TopLevel }, NoAds);
        var coins = CoinManager.Instance.currentCoin;
        game.Tap("Debug Win").WaitFor<ResultPanel>();
        // At the top level there is no next level to fill towards, and the bar must show as full.
        Assert.Equal(1, ResultPanel.Instance.Find<LevelCard>()!.Progress.Value);

        // The result is never left by a button here, so the coins must have been saved before the
        // player chose anything.
        game.Restart();
        Assert.True(CoinManager.Instance.currentCoin > coins);
        Assert.Equal(PlayerProgress.TopLevel, Prefs.GetInt("PlayerLevel"));
    }
}
