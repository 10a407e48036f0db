/*
 * Runs whole playthroughs by plan and checks the report. The tests go through Play, which disposes
 * the playthrough before the report is read, so a report has to hold its results by itself.
 */
namespace Orbling.Tests.Playtest;

public sealed class PlaytestTests
{
    [Fact]
    public void A_new_player_gets_through_every_tutorial_and_into_every_mode()
    {
        var report = Play(new PlaytestPlan(Country: "Brazil") { LastLevel = 18, BattlesPerDay = 8 });

        Assert.Null(report.Wall);
        // Level 5 is lost once and then won, so the first six battles cover five levels.
        Assert.Equal(
            [("1", true), ("2", true), ("3", true), ("4", true), ("5", false), ("5", true)],
            report.Battles.Take(6).Select(battle => (battle.Level, battle.Won)));
        Assert.All(Enum.GetValues<BattleKind>(), kind => Assert.Contains(report.Battles, battle => battle.Kind == kind));
        // The report's lines become the failure message.
        Assert.True(report is { Chapters: > 1, Hauls: > 0, Skills: > 0 }, string.Join('\n', report.Lines()));
    }

    [Theory]
    [InlineData(PlayStyle.NeverUpgrades, 15)]
    [InlineData(PlayStyle.CheapestOnly, 20)]
    public void A_lazy_player_is_stopped(PlayStyle style, int byLevel) =>
        Assert.NotNull(Play(new PlaytestPlan(Style: style) { LastLevel = byLevel, Patience = 5 }).Wall);

    private static PlaytestReport Play(PlaytestPlan plan)
    {
        using var playthrough = new Playthrough(plan);
        return playthrough.Play();
    }
}
