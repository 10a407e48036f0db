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

    /// <summary>Scrolls the picker to a country, clicks it and moves in.</summary>
    public TestGame PickCountry(string name)
    {
        WaitFor<SelectCountryUI>();
        var list = SelectCountryUI.Instance.Find<ScrollView>()!;
        var button = list.FindAll<SelectBallBtn>().First(button => button.Name == name);
        list.Offset = list.OffsetOf(button);
        return Tap(button).Tap("LetsGo").WaitFor<ChoosingComponentUI>().WaitUntil(() => !LoadingUI.Instance.IsLive);
    }

    /// <summary>Brings a land to the middle of the window, as a drag would, and clicks it.</summary>
    public TestGame TapLand(string name)
    {
        var land = HomeProfile.LandCalled(name);
        Wait(0.6f);
        Camera.Main.Position = land.Position;
        Step();
        Tap(Camera.WorldToScreen(land.Position));
        return this;
    }

    /// <summary>Comes home as if a battle for the land had just been won.</summary>
    public TestGame Conquer(string name)
    {
        var land = WorldMapHandler.Instance.onHolingComponent = HomeProfile.LandCalled(name);
        PrefInfo.AddHavingCountry(land.id);
        ChoosingComponentUI.Instance.Deactive();
        GameManager.Instance.SetupHome();
        return this;
    }

    /// <summary>Has an enemy attack now, and looks at the land.</summary>
    public TestGame Invade()
    {
        AutoInvadingSystem.Instance.RandomInvading();
        Wait(0.6f);
        Camera.Main.Position = Atlas.Land(AutoInvadingSystem.Instance.currentOccupiedAreas[^1].landID)!.Position;
        return this;
    }

    /// <summary>Moves the calendar clock on and gives the game a moment to notice.</summary>
    public TestGame PassTime(TimeSpan by)
    {
        MoveClock(by);
        return Wait(0.1f);
    }

    /// <summary>Replaces what is in the name field.</summary>
    public TestGame TypeName(string name)
    {
        Tap("NameField").Type(new string('\b', PlayerName.Longest * 2) + name);
        return this;
    }
}
