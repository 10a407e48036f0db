/*
 * Plays levels through a running TestGame to check how they are loaded, retried, hinted at and
 * built. Each test starts its own game in a puzzle and disposes it at the end. LevelManager and
 * GameController are reached through their static instances, so a test creates the game before it
 * touches them.
 */
namespace Orbling.Tests.Levels;

public sealed class LoadingTests
{
    private static LevelMap Loaded => LevelManager.Instance.selectedLevelMap!;

    [Fact]
    public void A_retry_plays_a_fresh_copy_of_the_level_that_is_loaded()
    {
        using var game = TestGame.InPuzzle(1);
        var (map, opening) = (Loaded, game.Board.NextMove);
        game.MakeMove().Wait(1);
        // Without a changed move here, the comparison after the retry would pass even if the board
        // had not been reset.
        Assert.NotEqual(opening, game.Board.NextMove);

        game.Tap("Retry").WaitForPuzzle();
        Assert.Same(map, Loaded);
        Assert.Equal(opening, game.Board.NextMove);
        game.SolvePuzzle().WaitFor<PuzzleWinPanel>();
    }

    [Fact]
    public void A_pack_and_the_numbered_levels_never_share_a_level_and_a_missing_one_leads_to_the_menu()
    {
        using var game = TestGame.InPuzzle(1);
        LevelManager.Instance.SetUp(1, 0, pack: 1);
        // Both calls ask for level 1 and differ only in the pack, so a level kept by number alone
        // would show up as the wrong spec.
        Assert.Same(LevelSpec.Pack(1)[1], game.Wait(0.1f).Board.Spec);
        LevelManager.Instance.SetUp(1, 0);
        Assert.Same(LevelSpec.Numbered[0], game.Wait(0.1f).Board.Spec);

        GameController.Instance.SetUp(276, GameMode.Classic);
        game.WaitFor<Home>();
        Assert.Contains(game.LogLines, line => line.Message.Contains("no puzzle level 276"));
        game.StartPuzzle(1).SolvePuzzle();
    }

    [Fact]
    public void Every_hint_says_or_shows_something()
    {
        using var game = TestGame.InPuzzle(1);
        // Index runs before Where, so each row keeps its place in the whole list, and index + 1 is
        // its level number even after rows are skipped.
        foreach (var (index, _) in LevelSpec.Numbered.Index().Where(row => row.Item.Hint != HintType.Other))
        {
            game.StartPuzzle(index + 1).Board.Map.ShowHint();
            Assert.Empty(LayoutCheck.Flaws(game.WaitFor<HintPanel>()));
            game.Tap("Ok").Wait(0.5f);
        }

        // The hand that teaches a mechanic comes once; after that it takes a hint to call it.
        var level = TestGame.LevelOf(Mechanic.Fold);
        // The order matters: the first start uses up the one showing of the hand, so the second
        // finds none.
        Assert.Single(game.StartPuzzle(level).Live<GuideHand>());
        Assert.Empty(game.StartPuzzle(level).Live<GuideHand>());
        Loaded.ShowHint();
        Assert.Equal(0, Vector2.Distance(game.Board.NextMove![0], Assert.Single(game.Wait(0.5f).Live<GuideHand>()).WorldPosition),
            0.01);
    }

    [Fact]
    public void A_part_without_hinges_keeps_its_own_centre_of_mass()
    {
        using var game = TestGame.InPuzzle(TestGame.LevelOf(Mechanic.Fold));
        // The circle sits 0.5 to the side of the part's origin, so a centre of mass left at the
        // origin would read 0 instead of 0.5.
        var part = new ObjectPart("puzzles/link", parent: new Node()).With(Collider.Circle(0.2f, offset: new Vector2(0.5f, 0)));
        game.Board.Find<NodController>()!.Add(part);
        game.Wait(0.2f);
        Assert.Equal(0.5, part.rb.CenterOfMass.X, 0.01);
    }
}
