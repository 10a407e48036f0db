namespace Orbling.Game;

/// <summary>The build mode. Only the first gives the real game.</summary>
public enum AdsState { AdsProduction, AdsTest, UnlockAll }

/// <summary>How this run of the game was started.</summary>
public sealed record Launch
{
    public static Launch Current { get; private set; } = new();

    public AdsState BuildMode { get; init; }

    /// <summary>The puzzle game rather than the war game.</summary>
    public bool Puzzles { get; init; }

    public GameSettings Settings { get; init; } = new();

    /// <summary>The two games count their levels under the same keys, so each has a save of its own.</summary>
    public string SaveName => Puzzles ? "puzzles.json" : "save.json";

    /// <summary>Puts the game on a fresh stage.</summary>
    public void Boot(Stage stage)
    {
        Current = this;
        stage.Viewport.IsPortrait = Puzzles;
        stage.Scenes.Register("Loader", LoaderScene.Build);
        stage.Scenes.Register("Game", GameScene.Build);
        stage.Scenes.Load(LoaderScene.Index);
    }
}
