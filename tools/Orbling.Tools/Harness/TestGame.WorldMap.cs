namespace Orbling.Tools;

// Moves on the world map.
public sealed partial class TestGame
{
    /// <summary>The names of the player's lands.</summary>
    public IEnumerable<string> OwnedLands => WorldMapHandler.Instance.havingCountry.Select(land => land.LandName);

    /// <summary>A lived-in game at an idle hub. The set-up's own profile is written last, so it can change any key.</summary>
    public static TestGame AtHome(HomeProfile profile, GameSetup? setup = null) =>
        Start((setup ??= new GameSetup()) with { Profile = profile.Store + setup.Profile });

    public static TestGame AtHome(string country = "France", GameSetup? setup = null) => AtHome(new HomeProfile(country), setup);

    public static TestGame AtHome(GameSetup setup) => AtHome(new HomeProfile(), setup);

    /// <summary>Brings a land to the middle of the window, as a drag would, and clicks it.</summary>
    public TestGame TapLand(string name)
    {
        var land = Atlas.Land(name) ?? throw new ArgumentException($"There is no land called {name}.");
        Wait(0.6f);
        Camera.Main.Position = land.Position;
        Step();
        Tap(Camera.WorldToScreen(land.Position));
        return this;
    }
}
