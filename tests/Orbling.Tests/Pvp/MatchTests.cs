/*
 * Plays ranked matches through a simulated game and checks what the player, the boards and the
 * score server end up with. Chained TestGame calls set up a profile, press buttons by name and
 * wait for panels; the assertions then read shared singletons such as PVPManager, PvPPanel and
 * UserData. Those hold live state, so a test copies a rank, score or total before the step that
 * changes it. The player's own row belongs to the ranked panel and is read after OpenRanked.
 */
using System.Globalization;
using Orbling.ScoreServer;

namespace Orbling.Tests.Pvp;

public sealed class MatchTests
{
    private static PVPManager Ranked => PVPManager.Instance;
    private static LB_Slot MyRow => PvPPanel.Instance.mySlot;

    [Fact]
    public void A_newcomer_is_taught_wins_a_match_by_taps_and_moves_the_board()
    {
        using var game = TestGame.AtHome(TestGame.Challenger).Tap("Ranked").Wait(2);
        // The lesson keeps the match button for its end, but a newcomer who only came to look can leave at once.
        Assert.True(!game.CanTap("Match") && game.CanTap("Back"));
        game.OpenRanked();
        Assert.False(game.CanTap("Rewards"));
        Assert.InRange(MyRow.rank, 1300, 1499);
        var (rank, countryPoints) = (MyRow.rank, CountryPoints());

        game.PlayMatch();
        // A win is worth 20 points when slow and up to 30 when quick, so this range spans the
        // bands of Matchmaking.Points whatever time the played match takes.
        Assert.InRange(UserData.SCORE, 20, 30);
        // A better rank is a smaller number, hence old minus new: going from 1400 to 1395 counts
        // as 5 places up.
        Assert.InRange(rank - MyRow.rank, 2, 9);
        Assert.Equal((countryPoints + UserData.SCORE, 1, true), (CountryPoints(), Ranked.StreakSave, Ranked.IsPlayedPvp));
        Assert.Contains(GameManager.Instance.levelData, RankGroup.All[0].levels);
        Assert.True(game.CanTap("Rewards"));
        Assert.False(ChoosingComponentUI.Instance.IsLive);
        game.Tap("Back").WaitFor<ChoosingComponentUI>();

        // GetRank counts from zero here, so it serves directly as the index of the player's own
        // country in the list.
        static int CountryPoints() => Ranked.GetData(Leaderboard.Countries)[Ranked.GetRank(Leaderboard.Countries)].score;
    }

    /// <summary>
    /// Looks a country up by its id, so it still works once the player has moved to another one. A
    /// country without a row counts as 0, and one listed twice makes SingleOrDefault throw.
    /// </summary>
    private static int CountryPoints(int country) => Ranked.GetData(Leaderboard.Countries).SingleOrDefault(row => row.countryID == country)?.score ?? 0;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_doubled_claim_pays_before_anyone_can_leave_and_never_doubles_a_loss(bool won)
    {
        using var game = TestGame.WithPoints(100).OpenRanked().StartMatch().EndMatch(won);
        // Both are changes against the starting profile, so points is negative after a loss.
        var (coins, points) = (PrefInfo.GetCoin() - TestGame.Challenger.Coins, UserData.SCORE - 100);
        // Comparison binds tighter than equality, so this reads (points > 0) == won. Coins must
        // rise after a loss too.
        Assert.True(coins > 0 && points > 0 == won);

        game.Tap("Claim").WatchAd();
        Assert.False(game.CanTap("Home") || game.CanTap("Upgrade") || game.CanTap("Claim"));
        game.WaitFor<PvPPanel>().OpenRanked();
        // Coins double either way, but points double after a win alone: a win of 25 ends at 150,
        // while a loss of 13 ends at 87 and not at 74.
        Assert.Equal((TestGame.Challenger.Coins + 2 * coins, 100 + (won ? 2 : 1) * points), (PrefInfo.GetCoin(), MyRow.info!.score));
    }

    [Fact]
    public void A_doubled_claim_shows_the_points_that_it_credits_for_long_enough_to_be_read()
    {
        using var game = TestGame.WithPoints(100).OpenRanked().StartMatch().EndMatch(won: true);
        // This keeps the label itself rather than its text, so the wait below sees the figure
        // change. The points are the last prize on the panel.
        var points = ResultPVPPanel.Instance.FindAll<Prize>().Last().Amount;
        var earned = int.Parse(points.Text, CultureInfo.InvariantCulture);

        game.Tap("Claim").WatchAd().WaitUntil(() => points.Text == $"{2 * earned}");
        // The clock starts when the doubled figure appears and stops when the panel closes, which
        // must be at least one second later.
        var shownAt = Time.RealNow;
        game.WaitUntil(() => !ResultPVPPanel.Instance.IsOpen);
        Assert.True(Time.RealNow - shownAt >= 1, $"shown for {Time.RealNow - shownAt:0.00} s");
        Assert.Equal(100 + 2 * earned, UserData.SCORE);
    }

    [Fact]
    public void A_game_started_afresh_keeps_its_ranked_id_but_no_board_shows_the_old_record()
    {
        using var game = TestGame.WithPoints(664, new GameSetup { Profile = () => UserData.UpdateUserInfo("name", "Old Timer") }).OpenRanked();
        var (id, france) = (UserData.ID, PrefInfo.GetFirstCountry());
        Assert.Equal(("Old Timer", 664), (MyRow.info!.name, MyRow.info.score));
        // Taken while the 664 points still count for the first country, so that their removal can
        // be measured after the restart.
        var franceBefore = CountryPoints(france);

        game.Tap("Back").Wait(20).Tap("Settings").Tap("ChangeCountry").Tap("DeleteAll").Tap("Continue").Tap("ConfirmChange");
        game.WaitFor<SelectCountryUI>().Wait(1).PickCountry("Brazil");
        // Deleting everything also loses the player's level. Level 6 is what the gate of the
        // ranked mode asks for, so it is stored again before the restart that reads it.
        new HomeProfile("Brazil") { PlayerLevel = 6 }.Store();
        Prefs.SetFlag("TutPVP");
        game.Restart().OpenRanked();

        Assert.Equal(id, UserData.ID);
        Assert.DoesNotContain(Ranked.GetData(Leaderboard.Players), row => row.id == id || row.name == "Old Timer");
        Assert.Equal((UserData.Info.name, PrefInfo.GetFirstCountry(), 0), (MyRow.info!.name, MyRow.info.countryID, MyRow.info.score));
        // A country's total includes its players' points, so wiping the record has to take exactly
        // 664 from the old country.
        Assert.Equal(franceBefore - 664, CountryPoints(france));
        Assert.InRange(MyRow.rank, 1300, 1499);
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 100)]
    [InlineData(false, 5)]
    [InlineData(false, 0)]
    public void A_win_moves_the_rank_up_a_loss_down_and_the_result_shows_the_points_that_changed(bool won, int points)
    {
        using var game = TestGame.WithPoints(points).OpenRanked();
        var rank = MyRow.rank;
        game.StartMatch().EndMatch(won);

        var shown = int.Parse(ResultPVPPanel.Instance.FindAll<Prize>().Last().Amount.Text, CultureInfo.InvariantCulture);
        // A loss cannot take more than the player has. Even a slow one costs at least 7, so
        // starting from 5 points the panel must show -5, and starting from 0 it must show 0.
        Assert.Equal(UserData.SCORE - points, shown);
        // The sign is flipped for a win, where the rank number falls: from 1400 to 1395 is -5,
        // times -1 gives 5. A loss must move the rank even when no points were left to lose.
        Assert.InRange((UserData.Rank - rank) * (won ? -1 : 1), 2, 9);
    }

    [Fact]
    public void A_first_loss_stops_at_no_points_and_keeps_the_gentlest_opponents()
    {
        // The second match is started so that the group checked below is that of a player who has
        // already lost once.
        using var game = TestGame.WithPoints(0).OpenRanked().StartMatch().EndMatch(won: false).Tap("Home").OpenRanked().StartMatch();
        Assert.Equal((0, -1, 0, Ranked.seasonID), (UserData.SCORE, Ranked.StreakSave, Ranked.groupRank, Ranked.JoiningSeason));
    }

    [Fact]
    public void Two_players_on_one_server_see_and_meet_each_other()
    {
        var folder = Directory.CreateTempSubdirectory("orbling-");
        // The server has a block of its own so that it is disposed, and done with its database,
        // before the folder is deleted.
        using (var server = new ScoreHost(new ScoreHostOptions(Path.Combine(folder.FullName, "scores.db"))))
        {
            var shared = new GameSetup { Launch = new() { Settings = new() { ScoreServer = server.Address } } };
            // The name carries a markup tag, which would blow up the text if a label interpreted
            // it.
            const string Name = "<size=900%>Ana";
            // This player's game is disposed before the next one starts, so whatever the second
            // game knows of it has come through the server.
            TestGame.WithPoints(500, shared with { Seed = 7, Profile = () => PrefInfo.SetUserID(Name) }, TestGame.Challenger with { Country = "Brazil" })
                .OpenRanked().Dispose();

            using var game = TestGame.WithPoints(0, shared).OpenRanked().Tap("Countries");
            // Without points or a played match the player has a row but no place yet, which shows
            // as rank -1.
            Assert.Equal((-1, 0, PrefInfo.GetFirstCountry()), (MyRow.rank, MyRow.info!.score, MyRow.info.countryID));
            Assert.True(game.Shows("France") && game.Shows("Brazil") && !game.Shows("User 4821"));

            // Points and the played mark are set directly instead of through a match; reopening
            // the panel then brings the new standing.
            Ranked.UpdateUserScore(80);
            Ranked.SetPlayedPvp();
            game.Tap("Back").OpenRanked().Tap("Rank1");
            Assert.Equal([(Name, 500), ("User 4821", 80)], Ranked.GetData(Leaderboard.Players).Select(row => (row.name, row.score)));
            Assert.Equal(2, MyRow.rank);

            game.Tap("Match").Wait(3);
            // Assert.All also passes on an empty list, so the next assertion makes sure that the
            // name is on screen at all.
            Assert.All(game.Stage.Root.FindAll<Label>().Where(label => label.Text == Name), label => Assert.True(label.IsPlain));
            Assert.True(game.Shows(Name));
            game.WaitFor<GameUI>();
            // Second place is position 1 counted from zero, well inside the first twenty, which
            // meet group 6.
            Assert.Equal(("Brazil", 6), (GameManager.Instance.currentAttackingCountry!.countryName, Ranked.groupRank));
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_gate_shows_the_way_to_go_and_opens_for_an_ad_only_where_one_is_offered()
    {
        using var game = TestGame.AtHome(new HomeProfile { PlayerLevel = 3 }).Tap("Ranked").WaitFor<PvPLockPanel>().Wait(0.2f);
        Assert.True(game.Shows("3/6") && game.Shows("level 6 ") && game.CanTap("Invade") && !game.CanTap("UnlockByAd"));

        Prefs.SetString("Mode_PvP2", "9,1");
        // The gate is closed and reopened because the offer was stored while it was already
        // showing.
        game.Tap("Close").Tap("Ranked").Tap("UnlockByAd").WatchAd();
        Assert.True(game.Shows("Season end in 1D 14H"));
        Assert.True(game.OpenRanked().Shows("Season end in 1D 14H"));
        // The level is still 3, so getting in after a restart shows that the unlock itself was
        // saved.
        Assert.True(game.Restart().Tap("Ranked").WaitFor<PvPPanel>().CanTap("Back"));
    }

    [Fact]
    public void In_a_tester_build_the_points_field_says_what_it_takes_and_adds_them_to_the_board()
    {
        using var game = TestGame.WithPoints(100, new GameSetup { Launch = new() { BuildMode = AdsState.UnlockAll } }).OpenRanked();
        var field = game.Live<TextField>().Single(each => each.Name == "Points");
        var caption = game.Live<Label>().Single(label => label.Text == "POINTS:");
        // The caption must end left of the field, yet touch it once the field is grown by 24 on
        // each side, so the gap between them is at most 24.
        Assert.True(caption.ScreenBounds.Max.X <= field.ScreenBounds.Min.X && caption.ScreenBounds.Overlaps(field.ScreenBounds.Inflate(24)));

        game.Tap(field).Type("250");
        game.Tap("AddScore").OpenRanked();
        Assert.Equal(350, UserData.SCORE);
        Assert.Contains("350", PvPPanel.Instance.mySlot.FindAll<Label>().Select(label => label.Text));
    }

    [Theory]
    [InlineData("{\"id\":", "USER_0001_kept", "^USER_0001_kept$")]
    [InlineData("{\"id\":\"\",\"name\":\"x\",\"countryID\":1}", "", @"^USER_\d{4}_10_03_2026_09_00_\d\d$")]
    [InlineData("[]", null, @"^USER_\d{4}_")]
    public void A_spoilt_record_or_id_file_gives_a_fresh_record(string record, string? file, string id)
    {
        // Spoil is passed as the profile step, which puts the bad data in place before the game
        // reads it.
        using var game = TestGame.AtHome(new GameSetup { Profile = Spoil });
        Assert.Matches(id, UserData.ID);
        Assert.Equal(("User 4821", 0), (UserData.Info.name, UserData.SCORE));

        void Spoil()
        {
            Prefs.SetString(UserData.fileName, record);
            var path = Path.Combine(Platform.Current.DataFolder, UserData.fileName);
            // A folder in place of the id file makes reading it fail, unlike an empty file, which
            // reads well but holds no id. Either way a new id is made.
            if (file is null) Directory.CreateDirectory(path);
            else File.WriteAllText(path, file);
        }
    }
}
