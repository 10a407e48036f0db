/*
 * Plays through level-ups in a running game and checks what they pay: coins, or a unit that is
 * given free, sold or turned into coins. Each test starts its own TestGame from a profile, acts
 * through taps on named buttons, and reads the result from singletons such as PlayerProgress and
 * CoinManager. Expected sums come from PlayerLevelData.Table, whose rows hold either coins or a
 * unit id in reward. The row of level n sits at index n - 1, a rule that the last test checks and
 * the others lean on.
 */
namespace Orbling.Tests.Army;

public sealed class LevelTests
{
    private static int Coins => CoinManager.Instance.GetCoin();

    [Fact]
    public void Every_level_pays_once_up_to_the_top_one_whose_bar_is_full()
    {
        using var game = TestGame.AtHome(new HomeProfile { PlayerLevel = 1, Coins = 0 });
        game.GainLevel();
        // The first unit on the road is free and has to be taken, so the popup offers no way out
        // until UnlockFree is tapped.
        Assert.False(game.CanTap("Close"));
        game.Tap("UnlockFree").WaitFor<PreviewNewBallUI>().WaitUntil(ChoosingComponentUI.Instance.AllowToShowTut);

        while (PlayerProgress.Level < PlayerProgress.TopLevel) game.GainLevel().Tap("Close").Wait(0.3f);
        PrefInfo.AddPlayerExp(1_000_000);
        // However much exp is added at the top level, no further level may come of it. Setup is
        // then called once more to show that opening the popup again pays nothing twice.
        Assert.False(PlayerProgress.TryLevelUp());
        LevelUpUI.Instance.Setup();

        // Skip(1) drops the row of level 1, where the player started. Unit rows are left out
        // because their reward is a unit id and would distort the sum.
        Assert.Equal(PlayerLevelData.Table.Skip(1).Where(row => !row.IsUnit).Sum(row => row.reward), Coins);
        // Math.Min folds every owned level into 1. Only the first unit and the free one are owned;
        // the others were offered and closed, so they stay at 0.
        Assert.Equal([1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0], UnitKind.All.Select(unit => Math.Min(unit.Level, 1)));
        Assert.Equal(1, PlayerProgress.Fraction);
        game.Tap("LevelRoad");
        game.Tap("Back");
    }

    [Fact]
    public void A_level_gained_during_a_tutorial_is_paid_when_it_ends()
    {
        using var game = TestGame.AtHome(new HomeProfile { PlayerLevel = 5, Coins = 0 });
        TutorialController.Instance.tutorialOnRun = true;
        // Table[5] is the row of level 6, so this is just enough exp to leave level 5.
        Prefs.SetInt("PlayerExp", PlayerLevelData.Table[5].expNeed);
        Assert.True(PlayerProgress.TryLevelUp());
        game.Wait(2);
        Assert.Equal(0, Coins);

        TutorialController.Instance.CompleteStep();
        // The restart comes while the popup is open, so the reward must be stored by then and must
        // not be paid a second time.
        game.WaitFor<LevelUpUI>().Restart();
        Assert.Equal(PlayerLevelData.Table[5].reward, Coins);
    }

    [Fact]
    public void A_unit_already_owned_turns_into_coins_that_an_ad_doubles()
    {
        using var game = TestGame.AtHome(new HomeProfile { PlayerLevel = 1, Coins = 0 }, new GameSetup { Profile = () => PrefInfo.SetUnitLevel(1, 3) });
        Assert.True(game.GainLevel().CanTap("Close"));
        game.Tap("DoubleReward").WatchAd().Wait(1);
        // The owned unit is worth 1000 coins, the ad makes that 2000, and the unit keeps its level
        // 3.
        Assert.Equal((2000, 3), (Coins, new UnitKind(1).Level));

        game.Tap("LevelRoad");
        Assert.True(game.Shows("1000 Coins"));
    }

    [Fact]
    public void A_unit_is_paid_for_once_and_cannot_be_offered_away_again()
    {
        using var game = TestGame.AtHome(new HomeProfile { PlayerLevel = 2, Coins = 10_000 });
        // The position is taken before buying, so the second tap lands on the same spot even when
        // the button is no longer there.
        var buy = game.GainLevel().Live<Button>().Single(button => button.Name == "UnlockWithCoin").ScreenPosition;
        game.Tap(buy);
        game.Tap(buy);
        Assert.False(UnlockUnitPanel.Instance.Setup(2));
        Assert.Equal((1, 10_000 - new UnitKind(2).Stats.upgradeCost[0] * 9 / 10), (new UnitKind(2).Level, Coins));
    }

    [Theory]
    [InlineData(nameof(LevelUpUI))]
    [InlineData(nameof(UnlockUnitPanel))]
    public void An_offered_unit_carries_no_figure_but_its_price(string popup)
    {
        using var game = TestGame.AtHome(new HomeProfile { PlayerLevel = 2, Coins = 40_593 });
        Panel offer = popup == nameof(LevelUpUI) ? game.GainLevel().Wait(1).Live<LevelUpUI>().Single() : Open();
        // This query is lazy: each assertion below reads the labels afresh.
        var figures = offer.FindAll<Label>().Where(label => label.IsLive && label.Text.Any(char.IsAsciiDigit)).Select(label => label.Text);
        Assert.DoesNotContain(offer.FindAll<CoinPanel>(), counter => counter.IsLive);
        Assert.Contains($"{new UnitKind(2).UnlockPrice.Charge}", figures);
        Assert.DoesNotContain(figures, text => text.Contains("40593", StringComparison.Ordinal));

        UnlockUnitPanel Open()
        {
            Assert.True(UnlockUnitPanel.Instance.Setup(2));
            return game.WaitFor<UnlockUnitPanel>().Wait(1).Live<UnlockUnitPanel>().Single();
        }
    }

    [Fact]
    public void The_road_sells_a_reached_unit_at_its_full_price()
    {
        using var game = TestGame.WithArmy();
        var before = Coins;
        game.Tap("LevelRoad");
        // Eight whole steps and 55 of the 125 exp of the next give 8.44 * 487 + 280 = 4390.28. The
        // 70 EXP checked next is the rest, 125 - 55. The f suffix matters, since 55 / 125 in
        // integers would be 0.
        Assert.Equal(280 + (8 + 55f / 125) * 487, LevelProgressUI.Instance.BarLength, tolerance: 0.1);
        Assert.True(game.Shows("70 EXP"));

        game.Tap("Claim9").WaitFor<PreviewNewBallUI>().WaitUntil(() => !PreviewNewBallUI.Instance.IsLive);
        // The road charges all of upgradeCost[0], while the level-up popup takes nine tenths of
        // it.
        Assert.Equal((1, before - new UnitKind(6).Stats.upgradeCost[0]), (new UnitKind(6).Level, Coins));
        Assert.False(game.CanTap("Claim9"));
    }

    [Theory]
    [InlineData("Later", 0)]
    [InlineData("UnlockWithCoin", 1)]
    public void The_offer_in_a_battle_holds_time_until_it_is_answered(string answer, int levelAfter)
    {
        using var game = TestGame.InBattle(new GameSetup { Profile = () => PrefInfo.SetUnitLevel(2, UnitKind.UnlockableLevel) });
        game.Tap("Spawn2").WaitFor<UnlockUnitPanel>();
        Assert.Equal(0, Time.Scale);

        game.Tap(answer).WaitUntil(() => !UnlockUnitPanel.Instance.IsLive, limit: 3);
        Assert.Equal((1f, levelAfter), (Time.Scale, new UnitKind(2).Level));
    }

    [Fact]
    public void The_road_offers_each_kind_at_the_level_that_unlocks_it()
    {
        var table = PlayerLevelData.Table;
        Assert.Equal(Enumerable.Range(1, table.Count), table.Select(row => row.level));
        Assert.All(table.Zip(table.Skip(1)), pair => Assert.True(pair.First.expNeed < pair.Second.expNeed));
        // Unit 0 has no row on the road, hence Skip(1). The sequences are compared in order, so
        // units must unlock in the order of their ids.
        Assert.Equal(UnitKind.All.Skip(1).Select(unit => (unit.Stats.levelUnlock, unit.Id)), table.Where(row => row.IsUnit).Select(row => (row.level, row.reward)));
    }
}
