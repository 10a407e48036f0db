namespace Orbling.Tools;

/// <summary>One picture of the gallery: a game, started from the given set-up and played up to the screen to be shown.</summary>
public sealed record Shot(string Name, Func<GameSetup, TestGame> Start, Action<TestGame> Play)
{
    /// <summary>Every screen of the game. The gallery draws this list and the layout test checks it.</summary>
    public static IReadOnlyList<Shot> All { get; } =
    [
        .. KitShots.All,
        .. ArtShots.All,
        .. AtlasShots.All,
        .. CoreShots.All,
        .. RewardShots.All,
        .. FieldShots.All,
        .. ArmyShots.All,
        .. WorldMapShots.All,
        .. HudShots.All,
        .. RankedShots.All,
        .. PuzzleMenuShots.All,
        .. LevelShots.All,
        .. CampaignShots.All,
    ];

    /// <summary>A sheet of art or parts rather than a screen, so the layout test leaves it alone.</summary>
    public bool IsSheet { get; private init; }

    /// <summary>Widgets on a plain ground, over whatever the game shows.</summary>
    public static Shot Sheet(string name, Func<Widget> content) =>
        new(name, TestGame.Start, game => game.Stage.Root.Add(new Canvas(SortingLayer.Overlay, 100_000).With(new Box(new BoxStyle(Palette.Sky)).Cover(), content())))
        {
            IsSheet = true,
        };

    /// <summary>A sheet that is staged by hand.</summary>
    public static Shot Sheet(string name, Func<GameSetup, TestGame> start, Action<TestGame> stage) => new(name, start, stage) { IsSheet = true };

    /// <summary>The game, a moment after it reached the screen.</summary>
    public TestGame Take(GameSetup setup)
    {
        var game = Start(setup);
        try
        {
            Play(game);
            return game.Wait(0.5f);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
