namespace Orbling.Tools;

// Playing the levels of the puzzle game.
public sealed partial class TestGame
{
    private const int MostMoves = 300;

    /// <summary>How far the pointer moves in a frame, in layout units.</summary>
    private const float Stride = 40;

    /// <summary>The attempt being played.</summary>
    public Board Board => (Board)LevelManager.Instance.selectedLevelMap!.content!;

    /// <summary>The puzzle game in an upright window, with a level on the screen.</summary>
    public static TestGame InPuzzle(int level, GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        var game = Start(setup with
        {
            Launch = setup.Launch with { Puzzles = true },
            Width = Math.Min(setup.Width, setup.Height),
            Height = Math.Max(setup.Width, setup.Height),
        });
        return game.Prepare(() => game.StartPuzzle(level));
    }

    /// <summary>The number of the first such level.</summary>
    public static int LevelOf(Mechanic mechanic, Subject? subject = null, int from = 1) =>
        LevelSpec.Numbered.Index().Skip(from - 1)
        .First(row => row.Item.Mechanic == mechanic && row.Item.Subject == (subject ?? row.Item.Subject)).Index + 1;

    public TestGame StartPuzzle(int level, GameMode mode = GameMode.Classic)
    {
        Controller.Instance.PlayChallenge(level, mode, delay: false);
        return WaitForPuzzle();
    }

    public TestGame WaitForPuzzle() =>
        WaitUntil(() => LevelManager.Instance.selectedLevelMap is { IsLive: true, isFinished: false }, limit: 5).Wait(0.1f);

    /// <summary>
    /// Does with the pointer what the level's hints would show, until it is won. The cheer follows a moment later.
    /// </summary>
    public TestGame SolvePuzzle()
    {
        var board = WaitForPuzzle().Board;
        for (var move = 0; move < MostMoves && board.IsLive && !GameController.Instance.isLevelDone; move++) MakeMove().Step(12);

        return board.IsLive && GameController.Instance.isLevelDone
            ? this
            : throw Stuck($"Could not solve {board.Map.Name}, {board.Spec}");
    }

    /// <summary>The next step of the solution, if there is one to take just now.</summary>
    public TestGame MakeMove() => Board.NextMove is { } path ? Trace(path) : this;

    /// <summary>Presses at the first of these points of the world, passes the others and lets go.</summary>
    public TestGame Trace(params Vector2[] path)
    {
        Press(Camera.WorldToScreen(path[0]));
        foreach (var point in path.Skip(1).Select(Camera.WorldToScreen))
        {
            MovePointer(point, 1 + (int)(Vector2.Distance(Input.Position, point) / Stride));
        }

        Release();
        return this;
    }
}
