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

    private static readonly GameSetup AdAfterEveryBattle = OneExpShort with
    {
        Launch = new() { BuildMode = AdsState.AdsProduction },
        Profile = OneExpShort.Profile + (() => Prefs.SetString("AdSetting_play", "1,1,1,1")),
    };

    /// <summary>Seconds between two clicks of a player who clicks on without looking.</summary>
    private static readonly float[] Rhythms = [0.1f, 0.3f, 0.6f, 1];

    /// <summary>Where the clicks land: on one of the popup's buttons, or where the screen under it has its own (at home, the map).</summary>
    private static readonly (string Under, string[] Spots)[] Openings =
    [
        ("victory", ["UnlockWithCoin", "ViewNow", "Home"]),
        ("victory after an ad", ["UnlockWithCoin", "Home"]),
        ("defeat", ["UnlockWithCoin", "Home"]),
        ("hub", ["Rescue", "the map"]),
    ];

    public static TheoryData<string, string, float> Streams
    {
        get
        {
            var streams = new TheoryData<string, string, float>();
            foreach (var (under, spots) in Openings)
            {
                foreach (var spot in spots)
                {
                    foreach (var rhythm in Rhythms) streams.Add(under, spot, rhythm);
                }
            }

            return streams;
        }
    }

    /// <summary>
    /// A stream of clicks that runs on through the opening of a popup that offers a unit for coins or a battle spends
    /// nothing and starts nothing, whatever its rhythm and wherever it lands; one click aimed at the popup afterwards does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Streams))]
    public void Clicks_that_run_on_through_an_unasked_popup_spend_nothing_and_start_no_battle(string under, string spot, float rhythm)
    {
        var learnt = SpotOf(under, spot);
        using var game = Opening(under);
        var at = learnt ?? Viewport.Bounds.Center;
        var popup = PopupOf(under);
        var unit = new UnitKind(PlayerLevelData.Table[NextWinRaisesLevel.PlayerLevel].reward);
        var fought = false;
        var coins = 0L;
        float clicked = 0, openedAt = float.PositiveInfinity;

        // Until four seconds after the popup opened, or twelve when it waits for the clicks to end.
        for (; clicked < (float.IsFinite(openedAt) ? openedAt + 4 : 12); clicked += rhythm)
        {
            if (!popup.IsLive) coins = CoinManager.Instance.currentCoin;
            game.Tap(at);
            game.Wait(rhythm - 2 / 60f);
            fought |= PrefightPanel.Instance.IsLive;
            if (popup.IsLive) openedAt = Math.Min(openedAt, clicked);
        }

        var openedAmidClicks = float.IsFinite(openedAt);

        // Clicks on the victory's way home wait for the level-up; those on the defeat's take the player home first.
        Assert.True(openedAmidClicks || !under.StartsWith("victory"), "the popup did not open while the clicks ran on");
        Assert.False(fought, "a battle started");
        Assert.False(unit.IsOwned && under != "hub", "the unit was bought");
        Assert.True(CoinManager.Instance.currentCoin >= coins, $"coins went from {coins} to {CoinManager.Instance.currentCoin}");

        var aimed = under == "hub" ? "Rescue" : "UnlockWithCoin";
        game.WaitUntil(() => game.Live<Button>().Any(button => button.Name == aimed && button.TakesClicks), what: $"\"{aimed}\" to come on");
        game.Tap(aimed).Wait(0.5f);
        Assert.True(under == "hub" ? PrefightPanel.Instance.IsLive : unit.IsOwned, $"a deliberate click on \"{aimed}\" did nothing");
    }

    /// <summary>The screen under the popup, open, with the popup on its way.</summary>
    private static TestGame Opening(string under)
    {
        var rich = NextWinRaisesLevel with { Coins = 100_000 };
        if (under == "hub")
        {
            // The attack runs out as the player clicks on, and the hub reports the land lost.
            return TestGame.AtHome(rich with { Level = 7, UnitLevel = 8, Conquered = ["Spain", "Belgium"] }).Invade().PassTime(TimeSpan.FromMinutes(8.1));
        }

        var game = TestGame.InBattle(rich, under == "victory after an ad" ? AdAfterEveryBattle : OneExpShort);
        GameManager.Instance.TowerOf(under == "defeat" ? Side.Player : Side.Enemy).DieNow();
        game.WaitUntil(() => ResultPanel.Instance.IsLive || ResultPanelFail.Instance.IsLive);

        // The player reads the card, then clicks on as the result comes to life behind it.
        return under == "victory after an ad" ? game.WaitUntil(() => game.IsAdOpen, limit: 2).Wait(10).Tap("ContinueAd") : game;
    }

    private static Panel PopupOf(string under) => under == "hub" ? InvadedReportUI.Instance : LevelUpUI.Instance;

    /// <summary>Where a button is once the popup has opened over a player who does not click.</summary>
    private static Vector2? SpotOf(string under, string spot)
    {
        if (spot == "the map") return null;
        using var game = Opening(under);
        game.WaitUntil(() => PopupOf(under) is { IsOpen: true, IsSettled: true }).Wait(0.5f);
        return game.Live<Button>().Last(button => button.Name == spot).ScreenBounds.Center;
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
