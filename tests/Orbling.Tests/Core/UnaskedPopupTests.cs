namespace Orbling.Tests.Core;

/// <summary>Popups that open by themselves wait for the screen under them, so a click meant for that screen stays there.</summary>
public sealed class UnaskedPopupTests
{
    private static readonly HomeProfile NextWinRaisesLevel = new() { PlayerLevel = 6 };

    private static readonly GameSetup OneExpShort = new()
    {
        Launch = new() { BuildMode = AdsState.UnlockAll },
        Profile = () => Prefs.SetInt("PlayerExp", PlayerLevelData.Table[NextWinRaisesLevel.PlayerLevel].expNeed - 1),
    };

    [Fact]
    public void The_level_up_opens_over_a_victory_once_its_prizes_have_landed_and_home_waits_for_it()
    {
        using var game = TestGame.InBattle(NextWinRaisesLevel, OneExpShort);
        GameManager.Instance.botController.tower.DieNow();
        game.WaitFor<ResultPanel>();

        var stillSince = 0.0;
        game.WaitUntil(() =>
        {
            Assert.False(game.CanTap("Home"));
            if (AttractorEffect.Instance.effectObjects.Any(icon => icon.IsLive)) stillSince = Time.RealNow;
            return LevelUpUI.Instance.IsLive;
        });

        Assert.True(Time.RealNow - stillSince >= PopupTurns.SettleSeconds, $"opened {Time.RealNow - stillSince:0.00} s after the last prize landed");
        Assert.Equal(1, PanelManager.Instance.Panels.Count(panel => panel.IsLive && panel is not ResultPanel and not GameUI and not ChoosingComponentUI));
    }

    [Fact]
    public void A_press_held_over_home_as_the_level_rises_neither_goes_home_nor_buys()
    {
        using var game = TestGame.InBattle(NextWinRaisesLevel, OneExpShort);
        GameManager.Instance.botController.tower.DieNow();
        game.WaitFor<ResultPanel>().Wait(2);

        game.Press(ResultPanel.Instance.FindAll<Button>().First(button => button.Name == "Home").ScreenBounds.Center);
        game.Wait(6);
        Assert.False(LevelUpUI.Instance.IsLive);

        var coins = CoinManager.Instance.currentCoin;
        game.Release();
        game.WaitFor<LevelUpUI>().Wait(1);
        Assert.Equal((coins, true), (CoinManager.Instance.currentCoin, ResultPanel.Instance.IsOpen));
    }

    [Fact]
    public void A_player_who_keeps_clicking_beside_the_buttons_gets_the_level_up_all_the_same()
    {
        using var game = TestGame.InBattle(NextWinRaisesLevel, OneExpShort);
        GameManager.Instance.botController.tower.DieNow();
        game.WaitFor<ResultPanel>();

        var beside = new Vector2(40, 40);
        for (var click = 0; click < 40 && !LevelUpUI.Instance.IsLive; click++)
        {
            game.Tap(beside);
            game.Wait(0.25f);
        }


        Assert.True(LevelUpUI.Instance.IsLive, "the level-up waited for ten seconds of clicks");
    }

    [Fact]
    public void The_revenge_waits_for_the_new_unit_to_be_presented_and_for_the_screen_to_settle()
    {
        using var game = TestGame.AtHome();
        Prefs.Delete("TutUpgradeRevenge");
        PreviewNewBallUI.Instance.Setup(2);
        PopupTurns.Instance.Open(TutUpgradeRevenge.Instance.Setup, commits: true);
        game.WaitUntil(() => !PreviewNewBallUI.Instance.IsLive, what: "the presentation to close");
        Assert.False(TutUpgradeRevenge.Instance.IsLive);

        game.Wait(PopupTurns.SettleSeconds + 0.1f);
        Assert.True(TutUpgradeRevenge.Instance.IsOpen);
    }

    [Fact]
    public void After_the_upgrade_lesson_the_revenge_opens_only_once_the_new_unit_has_been_shown()
    {
        using var game = TestGame.BeforeUpgradeLesson(new GameSetup
        {
            Profile = () =>
            {
                Prefs.Delete("TutUpgradeRevenge");
                PrefInfo.SetUnitLevel(1, 0);
            },
        });
        game.Tap("Upgrade").WaitFor<UpgradeUI>().Tap("Unit1").Tap("BuyUnit");
        var presented = false;
        game.WaitUntil(() =>
        {
            presented |= PreviewNewBallUI.Instance.IsLive;
            Assert.False(TutUpgradeRevenge.Instance.IsLive && PreviewNewBallUI.Instance.IsLive);
            return TutUpgradeRevenge.Instance.IsOpen;
        });
        Assert.True(presented);
    }

    [Fact]
    public void Plain_notices_open_before_one_that_starts_a_battle()
    {
        using var game = TestGame.AtHome();
        var opened = new List<string>();
        PopupTurns.Instance.Open(() => opened.Add("battle"), commits: true);
        PopupTurns.Instance.Open(() => opened.Add("notice"), commits: false);
        PopupTurns.Instance.Open(() => opened.Add("given up"), commits: false, isWanted: () => false);
        game.Wait(2);
        Assert.Equal(["notice", "battle"], opened);
    }

    [Fact]
    public void An_offer_waiting_at_the_hub_lets_the_troops_be_seen_off_first()
    {
        using var game = TestGame.AtHome(new HomeProfile { Level = 7, Conquered = ["Spain", "Belgium"] }, new GameSetup { Launch = new() { BuildMode = AdsState.UnlockAll } });
        game.Invade().Tap("SOS").WaitFor<InvadedReportUI>();
        ChoosingComponentUI.Instance.AddPiority(3, () => MessagePanel.Instance.SetUp("An offer"));
        game.Tap("Troops");

        game.Wait(4.5f);
        Assert.Equal(OccupiedStat.Reclaiming, AutoInvadingSystem.Instance.currentOccupiedAreas.Single().stats);
        Assert.False(MessagePanel.Instance.IsLive);
        game.WaitFor<MessagePanel>(limit: 3);
    }
}
