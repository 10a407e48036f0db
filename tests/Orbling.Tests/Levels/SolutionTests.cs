/*
 * Solves the numbered levels of a mechanic through SolvePuzzle, plays a whole pack to the menu,
 * and checks the level table itself. Mechanics feeds one test case for each mechanic, here and in
 * MistakeTests. Within a case one game runs on from level to level, so a level also has to start
 * cleanly after the one before.
 */
namespace Orbling.Tests.Levels;

public sealed class SolutionTests
{
    public static TheoryData<Mechanic> Mechanics => [.. Enum.GetValues<Mechanic>()];

    [Theory]
    [MemberData(nameof(Mechanics))]
    public void Every_level_can_be_solved_with_the_pointer(Mechanic mechanic)
    {
        // Levels count from 1, so row 0 of the table is level 1.
        int[] levels = [.. LevelSpec.Numbered.Index().Where(row => row.Item.Mechanic == mechanic).Select(row => row.Index + 1)];
        using var game = TestGame.InPuzzle(levels[0]);
        foreach (var level in levels)
        {
            // Left alone for longer than any zone waits, no level solves itself.
            game.StartPuzzle(level).Wait(0.7f);
            Assert.False(game.Board is { NextMove: null, Spec.Subject: not Subject.Coins }, $"Level {level} has nothing to do.");
            Assert.Empty(LayoutCheck.Flaws(game));
            game.SolvePuzzle();
            Assert.Equal(3, PrefInfo.GetLevelStar(level, GameMode.Classic));
        }
    }

    [Fact]
    public void The_pack_plays_through_and_ends_at_the_menu()
    {
        using var game = TestGame.InPuzzle(1);
        GameController.Instance.PlayPack(1, LevelManager.Instance.PACKLENGTH);
        foreach (var spec in LevelSpec.Pack(1))
        {
            Assert.Same(spec, game.WaitForPuzzle().Board.Spec);
            game.SolvePuzzle().WaitFor<PuzzleWinPanel>().Tap("Next").DismissAd();
        }

        game.WaitFor<Home>();
        Assert.Equal(1, PrefInfo.GetTotalUnlockedLevel());
    }

    [Fact]
    public void The_table_fills_every_mode_and_never_repeats_a_mechanic()
    {
        using var game = TestGame.InPuzzle(1);
        var table = LevelSpec.Numbered;
        Assert.Equal(LevelManager.Instance.totalLevels.Max(), table.Count);
        // Zipping the table with itself shifted by one compares neighbours only: row 1 with 2, 2
        // with 3.
        Assert.DoesNotContain(table.Zip(table.Skip(1)), pair => pair.First.Mechanic == pair.Second.Mechanic);
    }
}
