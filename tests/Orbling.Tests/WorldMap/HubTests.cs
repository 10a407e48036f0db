/*
 * Plays the home hub through TestGame: popups, the tip strip, tile captions, player names, locked
 * features and a change of country. A test starts a game from a profile and a setup, taps buttons
 * by name, lets game time pass with Wait, and then reads live widgets or stored values. The layout
 * tests take their languages and window sizes from the TheoryData members and compare bounds and
 * fitted text sizes. Restart starts the game again from what it has stored, so a check after it
 * covers saving as well as display. Panels and managers are reached through static instances, so a
 * game must be running before they are read.
 */
namespace Orbling.Tests.WorldMap;

public sealed class HubTests
{
    /// <summary>
    /// Looked up on each use, so that a test does not hold on to a hub from before a restart.
    /// </summary>
    private static ChoosingComponentUI Hub => ChoosingComponentUI.Instance;

    [Fact]
    public void Popups_come_one_at_a_time_by_priority_and_newest_first_also_at_an_idle_hub()
    {
        using var game = TestGame.AtHome();
        var shown = new List<string>();
        // Kept in a variable because each call of Popup makes a new delegate, and the test has to
        // add the very same one twice.
        var older = Popup("older");
        Hub.AddPiority(3, Popup("offer"));
        Hub.AddPiority(1, older);
        Hub.AddPiority(1, Popup("newer"));
        // Adding a waiting popup again neither doubles it nor makes it the newest: five adds give
        // four popups, and "newer" still comes before "older".
        Hub.AddPiority(1, older);
        Hub.AddPiority(0, Popup("own"));

        // Each round sets the hub up again while a popup is open. The count must stay the same for
        // a second after that, so the next popup waits for the tap on OK.
        for (var count = 1; count <= 4; count++)
        {
            game.WaitFor<MessagePanel>();
            Hub.Setup();
            game.Wait(1);
            Assert.Equal(count, shown.Count);
            game.Tap("OK");
        }

        // Leaves time for a fifth popup to appear before the whole order is compared. The lowest
        // number comes first, so "own" with 0 leads and "offer" with 3 ends.
        game.Wait(2);
        Assert.Equal(["own", "newer", "older", "offer"], shown);

        Action Popup(string name) => () =>
        {
            shown.Add(name);
            MessagePanel.Instance.SetUp(name);
        };
    }

    /// <summary>Every script of the game, at home and in a battle, in the squarest window and the widest ones.</summary>
    public static TheoryData<string, string, int, int> Strips()
    {
        // Gives 18 rows: two for the hub here, seven languages at both places in the 4:3 window,
        // and two for the battle below.
        var data = new TheoryData<string, string, int, int> { { "hub", "ar", 1366, 768 }, { "hub", "jp", 1280, 720 } };
        foreach (var where in new[] { "hub", "battle" })
            foreach (var language in new[] { "gm", "vi", "ru", "ar", "in", "jp", "kr" })
                data.Add(where, language, 1024, 768);
        data.Add("battle", "gm", 1280, 720);
        data.Add("battle", "ar", 1366, 768);
        return data;
    }

    [Theory]
    [MemberData(nameof(Strips))]
    public void Every_tip_of_the_strip_stays_on_its_band_and_clear_of_the_screen(string where, string language, int width, int height)
    {
        var setup = GalleryCommand.SetupFor(language, width, height);
        using var game = where == "hub" ? TestGame.AtHome(new HomeProfile(), setup) : TestGame.InBattle(setup).Wait(4);
        MasterControl.Instance.ShowBanner();
        var strip = game.Wait(5).Live<TipStrip>().Single();
        // Single makes the test fail if the strip ever gets a second label or image, since it
        // would no longer be clear which one to measure.
        var (line, bulb) = (strip.FindAll<Label>().Single(), strip.FindAll<Image>().Single());
        // A battle keeps the band off, as the banner goes to the top there, but its letters keep to the same room.
        var band = new Rect(0, 0, Viewport.Size.X, TipStrip.Height);
        // Assert.All passes on an empty sequence, so this holds in a battle without a live band
        // and still checks the band where there is one.
        Assert.All(game.Live<AdPanel>(), strip => Assert.Equal(band, strip.FindAll<Box>().Single().ScreenBounds));
        Panel screen = where == "hub" ? Hub : GameUI.Instance;
        // The chain of "or" is one pattern, so IsLive applies to all four kinds of widget, and a
        // Box counts only if it has a style to draw. The list is made once, but the bounds are
        // read anew for each tip.
        var drawn = screen.FindAll<Widget>().Where(widget => widget.IsLive && widget is Image or FigureView or Label or Box { Style: not null }).ToList();

        foreach (var tip in Tip.All)
        {
            line.Says(Localization.Text(tip.TextId));
            // The short wait lets the new text be laid out and drawn before its ink is measured.
            // Looking the label up among the live ones also fails the test if the strip has hidden
            // or replaced it.
            var ink = game.Wait(0.1f).Live<Label>().Single(label => label == line).InkBounds;
            Assert.True(band.Contains(bulb.ScreenBounds), $"the bulb at {bulb.ScreenBounds} leaves its band {band}");
            // Both sides of the intersection must be above zero, so widgets that merely touch at
            // an edge do not count as overlapping.
            Assert.DoesNotContain(drawn, widget => widget.ScreenBounds.Intersect(bulb.ScreenBounds) is { Width: > 0, Height: > 0 });
            Assert.True(band.Contains(ink), $"\"{line.Text}\" at {ink} leaves its band {band}");
            var under = drawn.Where(widget => widget.ScreenBounds.Intersect(ink) is { Width: > 0, Height: > 0 }).Select(widget => $"{widget.Path} at {widget.ScreenBounds}");
            Assert.True(!under.Any(), $"\"{line.Text}\" at {ink} lies on {string.Join(", ", under)}");
            // The label shrinks to fit, so a long tip could stay on its band by becoming tiny.
            // This sets the smallest size allowed.
            Assert.True(line.FittedSize >= 15, $"\"{line.Text}\" shrinks to {line.FittedSize}");
        }
    }

    [Fact]
    public void The_rating_is_asked_for_once_after_the_fourth_win()
    {
        // Level 5 stands for four won battles. The key is deleted so that the game does not take
        // the question as already asked.
        using var game = TestGame.AtHome(new HomeProfile { Level = 5 }, new GameSetup { Profile = () => Prefs.Delete("ShowedRate") });
        // The panel is left unanswered before the restart, so being shown once is enough to keep
        // it from coming back.
        game.WaitFor<RatePanel>().Restart().Wait(1);
        Assert.False(RatePanel.Instance.IsLive);
    }

    [Theory]
    [InlineData("Upgrade", "after 5 won battles")]
    [InlineData("Ranked", "player level 6")]
    [InlineData("Campaign", "player level 8")]
    public void Before_the_first_win_a_locked_button_says_when_it_opens(string button, string says)
    {
        using var game = TestGame.AtHome(new HomeProfile { Level = 1, PlayerLevel = 1 });
        game.Tap(button).WaitFor<UpgradeLockPanel>();
        Assert.True(game.Shows(says));
        // The hub must still be open under the notice: a locked button explains itself and leads
        // nowhere.
        Assert.True(Hub.IsOpen);
    }

    [Theory]
    [InlineData("ru")]
    [InlineData("es")]
    [InlineData("pt")]
    public void The_no_ads_tile_names_itself_as_large_as_the_other_offers(string language)
    {
        using var game = TestGame.AtHome(GalleryCommand.SetupFor(language, 1280, 720));
        var caption = game.Live<Button>().Single(button => button.Name == "NoAds").Find<Label>()!;
        // The fitted size falls below the style's size when a text has to shrink, so equality
        // means that the caption fits at full size.
        Assert.Equal(caption.Style.Size, caption.FittedSize);
    }

    /// <summary>The languages with the longest names on the hub, in a wide window and a square one, with the offer's days or its last hours.</summary>
    public static TheoryData<string, int, int, bool> LongCaptions()
    {
        // Five languages, two windows and two states of the offer make 20 rows.
        var data = new TheoryData<string, int, int, bool>();
        foreach (var language in new[] { "es", "gm", "fr", "ru", "pt" })
            foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
                foreach (var lastDay in new[] { false, true })
                    data.Add(language, width, height, lastDay);
        return data;
    }

    [Theory]
    [MemberData(nameof(LongCaptions))]
    public void Every_tile_of_the_hub_names_itself_at_the_size_of_the_others_and_keeps_clear_of_its_neighbours(
        string language, int width, int height, bool lastDayOfTheOffer)
    {
        using var game = TestGame.AtHome(new HomeProfile { Level = 12 }, GalleryCommand.SetupFor(language, width, height));
        // Both packs are unlocked so that their tiles stand on the hub along with the rest; the
        // lookup by name below fails if one is missing.
        Array.ForEach([IAP_Gift.StarterPack, IAP_Gift.SpecialOffer], PackManager.Instance.UnlockPack);
        if (lastDayOfTheOffer) PrefInfo.RecordedGiftTime(Clock.Now - TimeSpan.FromHours(50), IAP_Gift.SpecialOffer);
        PrefInfo.RegisterShield(Clock.Now);
        game.Wait(1);

        string[] tiles = ["Shop", "Daily", "Spin", "StarterPack", "SpecialOffer", "NoAds", "Tax", "Shield"];
        var shown = tiles.Select(name => game.Live<Button>().Single(button => button.Name == name)).ToList();
        var smallCaption = Kit.SmallCaption().Style.Size;
        // Picks labels by their style's size, so small captions elsewhere on the hub are checked
        // along with those of the tiles.
        var shrunk = Hub.FindAll<Label>().Where(label => label.IsLive && label.Style.Size == smallCaption && label.FittedSize < smallCaption);
        Assert.Equal([], shrunk.Select(label => $"{label.Text} at {label.FittedSize:0.0}"));

        Widget[] neighbours = [.. shown, Hub.Find<WorldShareBar>()!, Hub.Find<PlayerCard>()!, .. game.Live<CoinPanel>(), game.Live<Button>().Single(button => button.Name == "Settings")];
        // The comparison of indexes takes each pair once and no widget with itself: three widgets
        // give (0, 1), (0, 2) and (1, 2).
        var overlaps = from a in neighbours.Index()
                       from b in neighbours.Index()
                       where a.Index < b.Index && a.Item.ScreenBounds.Overlaps(b.Item.ScreenBounds)
                       select $"{a.Item.Path} and {b.Item.Path}";
        Assert.Equal([], overlaps);
    }

    [Theory]
    [InlineData("ru")]
    [InlineData("ar")]
    public void The_quest_card_says_go_no_smaller_than_the_hub_names_its_tiles(string language)
    {
        using var game = TestGame.AtHome(GalleryCommand.SetupFor(language, 1280, 720));
        var go = game.Live<Button>().Single(button => button.Name == "Go").Find<Label>()!;
        // The word may shrink from its own style's size, but not below the size of the tile
        // captions.
        Assert.InRange(go.FittedSize, Kit.SmallCaption().Style.Size, go.Style.Size);
    }

    [Fact]
    public void At_the_top_level_the_bar_is_full_and_there_is_no_next_unit()
    {
        // Levels count from 1, so the number of rows in the table is the top level. There is no
        // next level to measure progress against, yet the bar must read 1 and an attack must stay
        // possible.
        using var game = TestGame.AtHome(new HomeProfile { PlayerLevel = PlayerLevelData.Table.Count });
        Assert.Equal(1, Hub.Find<PlayerCard>()!.Find<Bar>()!.Value);
        Assert.Empty(game.Live<NextUnitTeaser>());
        Assert.True(game.CanTap("Attack"));
    }

    /// <summary>
    /// The rows mark the edges of the rule. Two letters are too short, but four spaces are Invalid,
    /// as are a hyphen and a text of 17 characters. A space before the present name still counts as
    /// Unchanged. Combining marks are accepted after a letter, as Hindi and Arabic need them, but
    /// not at the start of the name or after a space.
    /// </summary>
    [Theory]
    [InlineData("Al", NameVerdict.TooShort)]
    [InlineData("Sixteen letters x", NameVerdict.Invalid)]
    [InlineData("Anne-Marie", NameVerdict.Invalid)]
    [InlineData("    ", NameVerdict.Invalid)]
    [InlineData(" User 4821", NameVerdict.Unchanged)]
    [InlineData("Царь 火 7", NameVerdict.Accepted)]
    [InlineData("सिद्धार्थ राज", NameVerdict.Accepted)]
    [InlineData("مُحَمَّد", NameVerdict.Accepted)]
    [InlineData("\u0301Abc", NameVerdict.Invalid)]
    [InlineData("Ab \u0301c", NameVerdict.Invalid)]
    public void A_name_is_judged(string typed, NameVerdict verdict) => Assert.Equal(verdict, PlayerName.Judge(typed, "User 4821"));

    [Fact]
    public void Only_a_good_name_can_be_saved_and_it_shows_at_once()
    {
        using var game = TestGame.AtHome();
        // Markup in a name keeps the save button from being tapped. The same field is then filled
        // again, so a refused name must not block a good one.
        Assert.False(game.Tap("EditName").TypeName("<b>x").Wait(0.6f).CanTap("SaveName"));

        game.TypeName("Orbelia").Tap("SaveName").Wait(0.5f);
        Assert.True(game.Shows("Orbelia"));
        Assert.True(game.Restart().Shows("Orbelia"));
    }

    [Fact]
    public void A_popup_under_another_shows_no_cross_until_the_one_in_front_leaves()
    {
        using var game = TestGame.AtHome();
        game.Tap("Settings").Tap("News");
        Assert.Equal(0, CrossOf(SettingPanel.Instance).Alpha);
        Assert.Equal(1, CrossOf(PanelBigUpdate.Instance).Alpha);

        PanelBigUpdate.Instance.Close();
        // The cross comes back as the hub runs on, not within the call to Close, so a little time
        // has to pass first.
        game.Wait(0.1f);
        Assert.Equal(1, CrossOf(SettingPanel.Instance).Alpha);

        // The alpha is read from the button's parent, the node that is hidden as a whole. A popup
        // without a window or a close button throws here.
        static Node CrossOf(Panel popup) => popup.Window!.CloseButton!.Parent!;
    }

    [Fact]
    public void Keeping_progress_drops_lands_history_attacks_and_the_held_land_but_nothing_else()
    {
        using var game = TestGame.AtHome(new HomeProfile { Level = 8, Conquered = ["Spain", "Belgium"] });
        ResourceManager.Instance.AddCombatLog(new BattleLog(0, 0, 28, 1, 1, "00:10", "10/03/2026"));
        // Sets up what must be dropped: an attack under way and Italy held as the next target,
        // besides the conquered lands and the battle log.
        game.Invade().TapLand("Italy").Tap("Settings").Tap("ChangeCountry").Tap("Continue");
        // Until either keeping or deleting is chosen, the change cannot be confirmed.
        Assert.False(game.Wait(0.5f).CanTap("ConfirmChange"));

        game.Tap("KeepProgress").Tap("Continue").Tap("ConfirmChange");
        // The present home country cannot be picked again, so the wait for it runs out. Spain can
        // be, although it was a conquered land until now.
        Assert.Throws<TimeoutException>(() => game.PickCountry("France"));
        game.PickCountry("Spain");
        Assert.True(WorldMapHandler.Instance.getLandSprite(Atlas.Land("Italy")!.id).IsGrey, "The held land got a conquest scene.");
        // An attack lasts eight minutes, so ten would settle one that had survived the change and
        // show its effect on the lands.
        game.PassTime(TimeSpan.FromMinutes(10));
        Assert.Equal(["Spain"], game.OwnedLands);
        Assert.Empty(game.Live<InvadingOnMap>());
        Assert.Empty(ResourceManager.Instance.battleLogList);

        Assert.Equal(["Spain"], game.Restart().OwnedLands);
        // Coins and level are read after the restart, so they must have been kept in the store and
        // not just in memory.
        Assert.Equal((12_450, 8), (PrefInfo.GetCoin(), PrefInfo.GetTotalUnlockedLevel()));
    }

    [Fact]
    public void Deleting_everything_goes_through_the_loader_to_a_first_start()
    {
        using var game = TestGame.AtHome();
        // Buys an upgrade so that the last check has something to find if deleting leaves it
        // behind.
        PotentialManager.Instance.Upgrade(PotentialManager.Instance.nodeGroup[0]);
        game.Wait(20).Tap("Settings").Tap("ChangeCountry").Tap("DeleteAll").Tap("Continue").Tap("ConfirmChange");
        game.WaitUntil(() => game.Stage.Scenes.OpenIndex == LoaderScene.Index);
        // Checked while the loader is open, before the new first start can store keys of its own.
        Assert.DoesNotContain(["Coin", "FirstCountry", "HavingCountry", "TotalTax", "PlayerLevel", "UserID"], Prefs.Has);

        game.WaitFor<SelectCountryUI>().Wait(1);
        Assert.True(TutorialController.Instance.tutorialOnRun);
        Assert.Equal(["France"], game.PickCountry("France").OwnedLands);
        game.Restart();
        // The restart shows that the upgrade is gone from the store too: no extra health, and the
        // first node is merely unlocked.
        Assert.Equal((0, ENodeState.unlocked), (MinningProfile.GetData().extraUnitHP, PotentialManager.Instance.nodeGroup[0].State));
    }

    /// <summary>
    /// Taken from the configuration, so a language added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> AllLanguages => [.. LocalizationConfig.Current.Languages.Select(info => info.Language)];

    // Quests and upgrades open on won battles, ranked play and the campaign on the player level that the profile shows.
    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void A_locked_feature_says_whether_it_waits_for_won_battles_or_a_player_level(string language)
    {
        using var game = TestGame.AtHome(new HomeProfile { Level = 2, PlayerLevel = 3 }, GalleryCommand.SetupFor(language, 1280, 720));
        (string Button, string Notice)[] locked =
        [
            ("Quests", Localization.Text("/Home/FeatureAfterWins", DailyTaskManager.GetLevelUnlocked())),
            ("Upgrade", Localization.Text("/Home/FeatureAfterWins", UpgradeManager.LastLevelWithoutUpgrades)),
        ];
        foreach (var (button, notice) in locked)
        {
            game.Tap(button).WaitFor<UpgradeLockPanel>();
            Assert.True(game.Shows(notice), $"{button}: {string.Join(" | ", game.Texts)}");
            // Waits until the panel has gone; otherwise the next WaitFor would be met by the old
            // panel, with the wrong notice.
            game.Tap("Close").WaitUntil(() => !UpgradeLockPanel.Instance.IsLive);
        }

        // Both notices can carry the number 5, so the wording alone has to tell won battles from a
        // player level in each language.
        Assert.NotEqual(Localization.Text("/Home/FeatureAfterWins", 5), Localization.Text("/Home/FeatureNotReady"));
        if (language == "en") Assert.Equal(["This opens after 4 won battles. Keep conquering!", "This opens at player level 5. Keep conquering!"],
            [locked[0].Notice, Localization.Text("/Home/FeatureNotReady")]);
    }
}
