/*
 * Follows the campaign from its locked gate through battles, maps and difficulties to the last
 * chapter, and checks its elixir, chapter names and level data. Most battles here are settled by
 * Decide, which destroys the loser's tower and returns on the result screen with the ad dismissed.
 * Progress is a count of chapters won: ten make a map, so 40 wins finish the easy maps and 120
 * finish everything. Several tests restart the game before they assert, so that they see what was
 * stored and not what was in memory.
 */
namespace Orbling.Tests.Campaign;

public sealed class ChapterTests
{
    private static CampaignManager Campaign => CampaignManager.Instance;
    private static (int Map, MapDifficult Difficulty) Playing => (Campaign.GetPlayingMap().mapID, Campaign.GetPlayingDifficult());
    /// <summary>
    /// Read anew from the game at each use, so a test that needs an earlier balance must keep it in
    /// a local first.
    /// </summary>
    private static (int Coins, int Elixir) Wallet => (CoinManager.Instance.GetCoin(), CoinManager.Instance.GetElixir());

    [Fact]
    public void A_newcomer_is_led_from_the_gate_through_a_battle_and_a_job_into_the_skill_tree()
    {
        using var game = TestGame.AtHome(new HomeProfile { Level = 15, PlayerLevel = 8, UnitLevel = 4 }, With(() => Prefs.Delete("ShowPopUpCampagin")));
        game.Tap("Join").Tap("Ok").Wait(1.5f);
        Assert.False(game.CanTap("Back"));

        game.Tap("Map1").Wait(1.5f).Tap("Battle").FinishChapter().Wait(1);
        // The elixir for a first chapter is 160 + 11 = 171, as in the first row of the elixir
        // table below.
        Assert.Equal((1, 171, 6), (CampaignManager.TotalUnlockChapter(), Wallet.Elixir, PotentialManager.Instance.TotalPointHas));
        Assert.False(game.CanTap("Battle"));

        game.Tap("Mine").Wait(4).Tap("Skills").WaitFor<MessagePanel>().Tap("Ok");
        Assert.True(game.Shows("1/1"));

        game.PassTime(TimeSpan.FromMinutes(5)).Wait(2.5f);
        Assert.False(game.CanTap("Battle"));
        game.Tap("Claim").Tap("Close").Wait(1);
        // The claimed job added 20 to the 171 from the battle.
        Assert.Equal(191, Wallet.Elixir);
        Assert.False(game.CanTap("Battle"));

        game.Tap("Skills").WaitFor<PotentialPanel>().Tap("Ok").Tap("BuySkill").Wait(6).Tap("Back").Tap("Back").WaitFor<ChoosingComponentUI>();
        Assert.Equal(1, PotentialManager.Instance.TotalNodeUpgrade);
        Assert.DoesNotContain(game.Live<Node>(), node => node.IsLifted);
    }

    [Fact]
    public void An_ad_opens_the_gate_early_where_that_is_offered()
    {
        using var game = TestGame.AtHome();
        game.Tap("Campaign").Wait(1);
        Assert.True(game.Shows("5/8") && !game.CanTap("UnlockNow"));

        // Before this setting the gate counts 5/8 and offers no ad; with it the gate asks for
        // level 12 and shows UnlockNow.
        Prefs.SetString("Mode_Campaign", "12,1");
        game.Tap("Close").Tap("Campaign").Tap("UnlockNow").CloseAd();
        // An ad that is closed early must leave the gate shut.
        Assert.True(game.Shows("level 12") && !Campaign.isUnlocked);

        game.Tap("UnlockNow").WatchAd().Tap("Join").WaitFor<CampaignPanel>().Restart();
        Assert.True(Campaign.isUnlocked);
    }

    /// <summary>
    /// With 9 won before, the battle is the tenth and opens the second easy map; with 39 it is the
    /// fortieth and opens the first medium one.
    /// </summary>
    [Theory]
    [InlineData(9, 2, MapDifficult.Easy)]
    [InlineData(39, 1, MapDifficult.Medium)]
    public void A_finished_map_leads_to_the_next(int wonBefore, int map, MapDifficult difficulty)
    {
        using var game = TestGame.WithCampaign(wonBefore);
        Decide(game.OpenCampaign().StartChapter(), won: true).Tap("Home").Wait(0.5f);
        Assert.Equal([CampaignMapPanel.Instance], game.OpenScreens);

        // Map3 is still locked in both cases, so tapping it must leave the player on the map.
        game.Wait(3).Tap("Map3").Wait(0.5f);
        Assert.True(CampaignMapPanel.Instance.IsOpen);
        game.Tap($"Map{map}").WaitFor<CampaignPanel>().Restart();
        Assert.Equal($"{difficulty}_{map:00}_01", Campaign.GetPlayingChapter().name);
    }

    [Fact]
    public void A_tab_clicked_during_the_celebration_opens_no_locked_difficulty()
    {
        using var game = TestGame.WithCampaign(39);
        // This is the fortieth win, which opens Medium. The tap on that tab falls into the
        // celebration, and the later tap on Hard must not get through.
        Campaign.OnFinishChapter();
        game.Tap("Campaign").Wait(1).Tap("Medium").Wait(3).Tap("Hard").Wait(1).Tap("Map1").Wait(0.5f);
        Assert.Equal((1, MapDifficult.Medium), Playing);
    }

    [Fact]
    public void After_the_very_last_chapter_only_the_mines_are_left()
    {
        using var game = TestGame.WithCampaign(119);
        Decide(game.OpenCampaign().StartChapter(), won: true).Tap("Home").WaitFor<MessagePanel>();
        Assert.True(game.Shows("every map"));

        game.Tap("Ok").Tap("Back").Tap("Campaign").WaitFor<CampaignPanel>().Wait(1);
        // One more finish after the end must not count: the total stays at 120 chapters and 12
        // maps.
        Campaign.OnFinishChapter();
        Assert.Equal((120, 12), (CampaignManager.TotalUnlockChapter(), CampaignManager.TotalUnlockMap()));
        Assert.Equal((false, true), (game.CanTap("Battle"), game.CanTap("Mine")));
    }

    [Fact]
    public void A_defeat_pays_a_share_and_the_doubled_claim_survives_leaving_at_once()
    {
        using var game = TestGame.WithCampaign(5);
        var coins = Wallet.Coins;
        Decide(game.OpenCampaign().StartChapter(), won: false);
        Assert.False(game.CanTap("Home"));

        game.WaitUntil(() => game.CanTap("Claim"));
        var earned = Wallet.Coins - coins;
        // Five chapters won give 160 + 4 × 120 = 640, plus up to 11 for the time played. A defeat
        // pays 0.3 of that, so the result lies between 192 and 195, depending on how long the
        // battle ran.
        Assert.True(earned > 0 && Wallet.Elixir is >= 192 and <= 195);
        var elixir = Wallet.Elixir;

        // The result is left at once after the ad, so the second payment must not depend on the
        // screen staying open.
        game.Tap("Claim").WatchAd().Tap("Skills").WaitFor<PotentialPanel>().Wait(2);
        Assert.Equal((coins + 2 * earned, 2 * elixir), Wallet);
        // A defeat does not move the campaign on: with five won, the sixth chapter is still the
        // one to play.
        Assert.Equal("Easy_01_06", Campaign.GetPlayingChapter().name);
        Assert.Equal([PotentialPanel.Instance], game.OpenScreens);
    }

    /// <summary>
    /// The rows cover text that is no JSON, a map number above and one below the range, and a
    /// difficulty past the last. Only the choice of what to play is lost: 13 wins still lead to the
    /// fourth chapter of map 2.
    /// </summary>
    [Theory]
    [InlineData("rubbish")]
    [InlineData("""{"mapPlaying":5,"diffPlaying":0}""")]
    [InlineData("""{"mapPlaying":0,"diffPlaying":1}""")]
    [InlineData("""{"mapPlaying":2,"diffPlaying":3}""")]
    public void Unreadable_progress_falls_back_to_the_first_map_and_keeps_what_was_won(string stored)
    {
        using var game = TestGame.WithCampaign(13, With(() => Prefs.SetString("CampaignProgress", stored)));
        Assert.Equal((1, MapDifficult.Easy), Playing);
        game.Tap("Campaign").Wait(1).Tap("Map2").WaitFor<CampaignPanel>();
        Assert.Equal("Easy_02_04", Campaign.GetPlayingChapter().name);
    }

    /// <summary>
    /// The figures fit a base of 160 plus 120 for each chapter after the first. With 120 chapters
    /// that would be 14440, so it stops at 6840, and 11 for time makes 6851. The defeat gives 651 ×
    /// 0.3 = 195.3, cut to 195.
    /// </summary>
    [Theory]
    [InlineData(1, 120, true, 171)]
    [InlineData(5, 60, false, 195)]
    [InlineData(5, 3, true, 645)]
    [InlineData(120, 240, true, 6851)]
    public void Elixir_grows_with_the_chapters_won_up_to_a_limit(int chapters, int seconds, bool won, int elixir) =>
        Assert.Equal(elixir, (int)ElixirTuning.Parse("160,120,6840,1,0.2,11,240,0.3")!.Elixir(chapters, seconds, won));

    [Theory]
    [InlineData("160,120")]
    [InlineData("160,120,6840,1,x,11,240,0.3")]
    public void A_broken_elixir_tuning_is_refused(string text) => Assert.Null(ElixirTuning.Parse(text));

    [Fact]
    public void A_chapters_name_gives_its_map_and_its_reading_and_a_name_of_another_shape_gives_no_map_and_its_words()
    {
        using var game = TestGame.AtHome();
        (string Name, int? Map, string Reading)[] table =
        [
            ("Easy_01_02", 1, "Easy 1-2"),
            ("Hard_03_10", 3, "Hard 3-10"),
            ("Medium_02_07_spare", 2, "Medium 2-7"),
            ("Bonus_02_04", 2, "Easy 2-4"),
            ("Easy_00_01", null, "Easy 0-1"),
            ($"Easy_{CampaignManager.maps.Count + 1}_01", null, $"Easy {CampaignManager.maps.Count + 1}-1"),
            ("Easy_x1_01", null, "Easy x1 01"),
            ("Easy_01", 1, "Easy 01"),
            ("Tutorial", null, "Tutorial"),
            ("", null, ""),
        ];
        // The two readings fail apart from each other. "Easy_00_01" has numbers and reads as 0-1
        // but matches no map, while "Easy_01" has a map but too few parts for a dash. An unknown
        // difficulty word reads as Easy, and parts after the third are ignored.
        Assert.All(table, row => Assert.Equal(
            (row.Map, row.Reading),
            (CampaignManager.GetMapFromUnlockString(row.Name)?.mapID, LandUI.ToNameChapter(row.Name))));
    }

    [Fact]
    public void Every_chapter_and_land_can_be_played()
    {
        using var game = TestGame.AtHome();
        var chapters = Enum.GetValues<MapDifficult>().SelectMany(difficulty => CampaignManager.maps.SelectMany(map => map.Chapters[difficulty])).ToList();
        Assert.All(chapters, chapter =>
        {
            Assert.InRange(chapter.Number, 1, 10);
            Assert.InRange(chapter.levelData!.baseDist, 500, 1256);
            // Waves may use only kinds that come after those a player can own, and none past the
            // end of the table.
            Assert.All(Groups(chapter), group => Assert.InRange(group.Slot, UnitStats.OwnableKinds, UnitStats.Table.stats.Count() - 1));
        });
        Assert.Contains(Groups(chapters[1]), group => UnitStats.Table.stats[group.Slot].name == "Biter");

        var lands = CampaignManager.lands;
        var order = lands.Select(land => chapters.IndexOf(land.Chapter)).ToList();
        // The list equals its own sorted copy without duplicates only if it rises and repeats
        // nothing: 0, 3, 3, 7 would be compared with 0, 3, 7 and fail. The first land is set
        // apart, as it must belong to the very first chapter.
        Assert.Equal([0, .. order.Skip(1).Distinct().Order()], order);
        // A land brings one skill point, so the starting points and all lands together pay for
        // exactly the nodes that exist.
        Assert.Equal(PotentialManager.Instance.nodeGroup.Count, PotentialManager.StartingPoints + lands.Count);
        Assert.All(lands, land =>
        {
            // An entry has one underscore between kind and amount, so counting them in the raw
            // text reveals an entry that was lost in parsing.
            Assert.Equal(land.item_spec_list.Count('_'), land.SpecialListDrop.Length);
            Assert.InRange(land.SpecialListDrop.Length, land.hasSpecialItem ? 1 : 0, land.hasSpecialItem ? 2 : 0);
            Assert.NotEqual("", Localization.Text(land.NameId));
        });

        // Joins the four wave texts with spaces and parses them as one, so a check on the groups
        // covers the whole chapter.
        static WaveGroup[] Groups(CampaignChapter chapter) =>
            WaveGroup.Parse(string.Join(' ', chapter.levelData!.w1, chapter.levelData.w2, chapter.levelData.w3, chapter.levelData.wb));
    }

    private static GameSetup With(Action profile) => new() { Profile = profile };

    private static TestGame Decide(TestGame game, bool won)
    {
        // The side whose tower falls has lost, so a win destroys the enemy's. A battle must be
        // running when this is called.
        GameManager.Instance.TowerOf(won ? Side.Enemy : Side.Player).DieNow();
        return game.WaitFor<ResultCampaignPanel>().DismissAd();
    }
}
