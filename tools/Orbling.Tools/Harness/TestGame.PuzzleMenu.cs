namespace Orbling.Tools;

// The puzzle game's menus.
public sealed partial class TestGame
{
    /// <summary>The puzzle game on its home menu, in an upright window.</summary>
    public static TestGame AtPuzzleMenu(GameSetup? setup = null) => Start((setup ??= new GameSetup()) with
    {
        Launch = setup.Launch with { Puzzles = true },
        Width = Math.Min(setup.Width, setup.Height),
        Height = Math.Max(setup.Width, setup.Height),
    });
}
