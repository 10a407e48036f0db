/*
 * Checks the rules behind the ranked mode: how names are shown, which opponents are picked, what a
 * match is worth, when seasons change and how server replies are read. Most tests call one rule
 * directly with values on both sides of a limit and need no running game. The last one opens a
 * game, because it checks the authored opponents, rivals and rewards against the game's own
 * tables.
 */
using Orbling.ScoreServer;

namespace Orbling.Tests.Pvp;

public sealed class RankedRulesTests
{
    /// <remarks>A name comes from anyone's game, so it may hold anything; the board shows it as one line of thirty letters at most.</remarks>
    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData("two\nlines\r\nhere", "two lines here")]
    [InlineData("123456789012345678901234567890+", "123456789012345678901234567890")]
    [InlineData("12345678901234567890123456789\U0001F600\U0001F600", "12345678901234567890123456789\U0001F600")]
    [InlineData("half * pair", "half \uFFFD pair")]
    public void A_players_name_is_shown_as_one_short_plain_line(string name, string shown)
    {
        // Half of a pair of UTF-16 units, which an attribute cannot carry.
        var label = Kit.Entry();
        label.ShowName(new LB_UserInfo("USER_1", name.Replace("*", "\uD83D", StringComparison.Ordinal), 5, 70));
        // The limit counts whole characters, not UTF-16 units: 29 digits and one emoji make 30
        // characters in 31 units, and the second emoji is dropped whole. A line break of two units
        // becomes a single space.
        Assert.Equal((shown, true), (label.Text, label.IsPlain));
    }

    /// <summary>
    /// Group 6 is for the top of the board. Position 19 still gets it and 20 gets 5, while further
    /// down the levels count as well: at position 500, 34 levels give group 3 and 13 give group 1.
    /// From the top, a winning streak or a single loss changes nothing, but three losses in a row
    /// lower 6 to 5 and twelve lower it to 1.
    /// </summary>
    [Theory]
    [InlineData(19, 9, 0, 6)]
    [InlineData(20, 9, 0, 5)]
    [InlineData(50, 9, 0, 4)]
    [InlineData(499, 9, 0, 3)]
    [InlineData(500, 34, 0, 3)]
    [InlineData(2500, 14, 0, 2)]
    [InlineData(500, 13, 0, 1)]
    [InlineData(2000, 35, 0, 1)]
    [InlineData(1999, 35, 0, 4)]
    [InlineData(0, 9, 5, 6)]
    [InlineData(0, 9, -1, 6)]
    [InlineData(0, 9, -3, 5)]
    [InlineData(0, 9, -12, 1)]
    public void The_group_follows_rank_level_and_losing_streak(int rank, int levels, int streak, int group) =>
        Assert.Equal(group, Matchmaking.Group(rank, levels, streak, previous: 4));

    /// <summary>
    /// The limit lies at exactly two minutes: 1.99 still earns the quick range and 2 the next one
    /// down. The pair is in numeric order, so for a loss the first number is the heavier one, -14
    /// before -12.
    /// </summary>
    [Theory]
    [InlineData(true, 1.99f, 28, 30)]
    [InlineData(true, 2, 24, 26)]
    [InlineData(true, 5, 20, 24)]
    [InlineData(false, 1.99f, -14, -12)]
    [InlineData(false, 5, -9, -7)]
    public void A_quick_match_moves_more_points(bool won, float minutes, int least, int most) =>
        Assert.Equal((least, most), Matchmaking.Points(won, minutes));

    [Fact]
    public void Tiers_cover_every_rank_and_no_rank_earns_the_last()
    {
        // A limit is the last rank that a tier covers, and the closing 0 marks the tier for
        // everybody else.
        RewardTiers tiers = [.. new[] { 1, 2, 10, 50, 0 }.Select(limit => new PVPReward(limit, []))];
        // A tier begins one past the limit before it, so 10 after 2 reads "3-10". The last has no
        // end and borrows the previous limit for "50+".
        Assert.Equal(["1", "2", "3-10", "11-50", "50+"], tiers.Select(tiers.Bracket));
        // A rank takes the first tier whose limit reaches it: 3 goes to 10 and 11 to 50. Both 51
        // and 0, which stands for no rank, fall to the last tier.
        Assert.Equal([1, 10, 10, 50, 0, 0], new[] { 1, 3, 10, 11, 51, 0 }.Select(rank => tiers.For(rank).limitRank));
    }

    [Fact]
    public void Game_and_server_change_season_at_the_same_moment()
    {
        var rules = SeasonRules.Table;
        Assert.Equal(new DateTime(2024, 4, 11), rules.EndOf(0));
        foreach (var season in new[] { 0, 100, 500 })
        {
            // One minute before the end still belongs to the season, and one minute after it to
            // the next.
            foreach (var (minutes, expected) in new[] { (-1, season), (1, season + 1) })
            {
                var time = rules.EndOf(season).AddMinutes(minutes);
                // Game and server each compute the season with code of their own. The offset of
                // zero hands the server the same moment as UTC, so a difference can come only from
                // the rules.
                Assert.Equal((expected, expected), (rules.CaculateSeasonID(time), Seasons.At(new DateTimeOffset(time, TimeSpan.Zero))));
            }
        }
    }

    [Fact]
    public void A_daytime_reply_is_read_only_if_it_holds_a_whole_date()
    {
        Assert.Equal(new DateTime(2024, 4, 4, 12, 0, 0), TimeManager.ParseDaytime("\n60404 24-04-04 12:00:00"));
        // One digit short gives null instead of a time with guessed seconds, and so does a date in
        // another layout.
        Assert.Null(TimeManager.ParseDaytime("\n60404 24-04-04 12:00:0"));
        Assert.Null(TimeManager.ParseDaytime("Thursday, April 4, 2024 12:00:00"));
    }

    [Fact]
    public void Bad_rows_are_dropped_and_bad_fields_fall_back()
    {
        var players = DataReceive.Parse("""
            {"success":true,"data":[null, 7, {"country_id":1,"score":1},
              {"username":"far","country_id":111,"score":9}, {"username":"none","country_id":0,"score":9},
              {"username":"a","country_id":1,"score":-5,"data":"null"},
              {"username":"b","country_id":"2","score":3,"data":"{not json"},
              {"username":"c","country_id":3,"score":2,"data":"{\"name\":\"Cleo\"}"}]}
            """).ToPlayerArray()!.Select(row => row.ToUserInfo());
        // The first five entries are dropped: two are no rows at all, one has no username and two
        // have a country out of range. Of the rest, -5 is raised to 0, a country sent as text is
        // accepted, and the username stands in where the extra data gives no name.
        Assert.Equal([("a", 0), ("b", 3), ("Cleo", 2)], players.Select(player => (player.name, player.score)));

        var countries = DataReceive.Parse("""
            {"success":true,"data":[{"country_id":1,"scoreOld":"lots"}, {"country_id":2,"scoreOld":"900"},
              {"country_id":2,"scoreOld":"5"}, {"country_id":3,"scoreOld":1000}, {"country_id":-1}]}
            """).ToCountryArray()!;
        // Text that is no number becomes 0, while "900" is read as a number. The second row for
        // country 2 is dropped in favour of the first, and so is the one with id -1.
        Assert.Equal([0, 900, 1000], countries.Select(row => row.OldScore));
    }

    [Fact]
    public void The_authored_opponents_and_rewards_can_all_be_used()
    {
        using var game = TestGame.WithPoints(0).OpenRanked();
        // The shortest stat table sets the limit, so a step allowed below exists for every stat.
        var steps = UpgradeManager.Instance.baseStats.Min(stat => stat.values.Count());
        Assert.Equal(7, RankGroup.All.Count);
        Assert.All(RankGroup.All, group =>
        {
            var skill = group.botSkill;
            // The end may equal the number of steps and must exceed the start, as fits an
            // exclusive upper bound: with 10 steps, 9 to 10 is the last range allowed.
            Assert.All([(skill.startRndDmg, skill.endRndDmg), (skill.startRndRange, skill.endRndRange), (skill.startRndCharge, skill.endRndCharge)],
                ((int Start, int End) range) => Assert.InRange(range.End, range.Start + 1, steps));
            Assert.InRange(skill.startRndUnit, 1, skill.endRndUnit - 1);
            Assert.NotEmpty(group.levels);
            // The four wave texts of a level are joined and parsed as one, so a bad slot in any of
            // them is caught.
            Assert.All(group.levels.SelectMany(level => WaveGroup.Parse($"{level.w1} {level.w2} {level.w3} {level.wb}")),
                wave => Assert.InRange(wave.Slot, 0, UnitStats.OwnableKinds - 1));
        });

        var rivals = PVPManager.Instance.GetData(Leaderboard.Countries);
        Assert.Equal(PVPManager.TotalCountry, rivals.Count);
        Assert.All(FakeUserGenerate.Authored.Concat(rivals), player => Assert.Equal(player.countryID, Helper.GetSkin(player.countryID)));

        Assert.All([SeasonRules.Table.rewardPlayer, SeasonRules.Table.rewardCountry], (RewardTiers tiers) =>
        {
            var limits = tiers.Select(tier => tier.limitRank).ToArray();
            // Limits must rise without repeats and close with a single 0: 1, 2, 10, 0 passes,
            // while 2, 1, 0 or 1, 1, 0 fails. Looking up a tier by rank relies on this order.
            Assert.Equal([.. limits.Where(limit => limit > 0).Distinct().Order(), 0], limits);
            Assert.All(tiers, tier => Assert.InRange(tier.rewards.Length, 1, PVPReward.MostRewards));
            Assert.All(tiers.SelectMany(tier => tier.rewards), reward => Assert.True(reward.IsSound() && reward.rewardType != TypeGiftDailyReward.Immune));
        });
    }
}
