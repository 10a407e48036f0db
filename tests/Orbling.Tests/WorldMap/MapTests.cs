/*
 * Plays the world map through TestGame, which starts a new game or, with AtHome, one whose home
 * country is France. Tests tap, press, drag and wait, then compare the lands owned, the screens
 * open and Map.onHolingComponent, the neighbour picked for an attack. Camera, handler and stored
 * values are shared static state, so each test keeps its game in a using. Where a result must be
 * stored, the game is restarted and asked again.
 */
namespace Orbling.Tests.WorldMap;

public sealed class MapTests
{
    private static readonly Vector2 Middle = new(640, 360);

    private static WorldMapHandler Map => WorldMapHandler.Instance;

    [Fact]
    public void A_new_player_picks_a_country_conquers_a_neighbour_and_finds_it_all_after_a_restart()
    {
        using var game = TestGame.Start();
        game.PickCountry("Portugal");
        Assert.Equal(["Portugal"], game.OwnedLands);
        Assert.Contains("Select_Country_027", game.Events);

        game.Tap("Attack").WaitFor<PrefightPanel>();
        // Kept before the fight, because the claim lets go of the held land and the checks below
        // still need its id and name.
        var target = Map.onHolingComponent!;
        game.FightUntil<ResultPanel>().Tap("Unlock for free").Tap("Claim").WaitFor<ChoosingComponentUI>().Wait(1);
        Assert.Equal(WorldMapHandler.PlayerColor, Map.getLandSprite(target.id).Tint);
        Assert.Null(Map.onHolingComponent);
        Assert.Equal(game.Live<TipStrip>().Any(), game.Live<AdPanel>().Any());

        Assert.Equivalent(new[] { "Portugal", target.LandName }, game.Restart().OwnedLands, strict: true);
        Assert.True(game.Shows("World 2%"));
    }

    [Theory]
    [InlineData("th", "Thailand")]
    [InlineData("tr", "Turkey")]
    [InlineData("vi", "Vietnam")]
    [InlineData("ro", "Romania")]
    [InlineData("nb", "Norway")]
    [InlineData("fi", "USA")]
    public void The_system_language_preselects_a_country_and_scrolls_to_it(string language, string country)
    {
        using var game = TestGame.Start(new GameSetup { Language = language });
        Assert.Equal(50, game.Live<SelectBallBtn>().Count());
        Assert.True(game.CanTap(country));

        // No country is tapped before this, so what gets stored is the preselection itself.
        game.Tap("LetsGo").WaitFor<ChoosingComponentUI>();
        Assert.Equal(country, Helper.GetCountryName(PrefInfo.GetFirstCountry()));
    }

    [Fact]
    public void A_click_on_the_map_beside_the_picker_chooses_that_lands_whole_country()
    {
        using var game = TestGame.Start();
        game.Tap(Camera.WorldToScreen(Atlas.Land("Egypt")!.Position));
        // Closed without confirming, so Egypt must not turn up among the owned lands below.
        game.WaitFor<CountrySelectConfirm>().Tap("Close").Wait(0.5f);
        game.Tap(Camera.WorldToScreen(Atlas.Land("Siberia")!.Position));
        game.Tap("ConfirmCountry").WaitFor<ChoosingComponentUI>();

        Assert.Equal(["Western Russia", "Urals", "Siberia", "Russian Far East"], game.OwnedLands);
        Assert.False(SelectCountryUI.Instance.IsLive);
    }

    [Fact]
    public void Only_a_neighbour_that_is_not_owned_can_be_held_and_only_by_a_short_click()
    {
        using var game = TestGame.AtHome(new HomeProfile { Conquered = ["Belgium"] });
        // France is home, Belgium is already conquered and Poland borders neither, so none of the
        // three may be held.
        foreach (var name in (string[])["France", "Belgium", "Poland"]) game.TapLand(name);
        Assert.Null(Map.onHolingComponent);

        // The inner assignment moves the camera to Spain before WorldToScreen runs, so the point
        // is worked out for the moved view. The offset is in world units.
        var besideTheBall = Camera.WorldToScreen((Camera.Main.Position = Atlas.Land("Spain")!.Position) + new Vector2(-0.1f, 0.45f));
        game.Press(besideTheBall);
        game.Wait(0.6f).Release();
        // The drag moves the map instead of picking, and carries the same spot of Spain 60 pixels
        // to the right, where the short tap below finds it.
        game.Drag(besideTheBall, besideTheBall + new Vector2(60, 0));
        Assert.Null(Map.onHolingComponent);

        game.Tap(besideTheBall + new Vector2(60, 0));
        Assert.Equal("Spain", Map.onHolingComponent?.LandName);
        game.TapLand("Netherlands").Wait(1);
        Assert.Equal("Netherlands", Map.onHolingComponent?.LandName);
    }

    [Fact]
    public void The_map_stays_under_the_pointer_at_every_zoom_and_the_zoom_keeps_its_limits()
    {
        using var game = TestGame.AtHome();
        game.Wheel(Middle, -40);
        Assert.Equal(CameraController.Widest, Camera.Main.Size);

        // The world point under the pointer is noted before the drag; afterwards the same point
        // must lie under Middle, to within 0.001 world units.
        var grabbed = Camera.ScreenToWorld(new Vector2(500, 450));
        game.Press(new Vector2(500, 450));
        game.MovePointer(Middle, frames: 6);
        game.Wait(0.5f).Release();
        Assert.True(Vector2.Distance(grabbed, Camera.ScreenToWorld(Middle)) < 0.001f);

        game.Press(game.Live<ZoomButton>().First().ScreenBounds.Center);
        game.Wait(2).Release();
        Assert.Equal(CameraController.Closest, Camera.Main.Size);
    }

    [Fact]
    public void A_conquest_opens_its_boat_link_and_leaves_no_ball_that_picks_a_wrong_land()
    {
        using var game = TestGame.AtHome();
        Assert.DoesNotContain(game.Live<Boat>(), boat => boat.IsOpen);

        game.Conquer("United Kingdom").Wait(0.8f);
        // During the scene there is a second ball without a land besides the player's own.
        Assert.Equal(2, game.Live<Balls>().Count(ball => ball.id == Balls.NoLand));
        game.Wait(6);
        Assert.Equal(2, game.Live<Boat>().Count(boat => boat.IsOpen));
        // Once the scene is over, no ball may still carry the id of a conquered land, or a tap on
        // it could pick that land.
        Assert.All(game.Live<Balls>(), ball => Assert.False(Map.CheckIfDefeated(ball.id)));
        game.TapLand("Norway");
        Assert.Equal("Norway", Map.onHolingComponent?.LandName);
        Assert.Equal(2, game.Restart().Live<Boat>().Count(boat => boat.IsOpen));
    }

    [Fact]
    public void The_players_ball_stands_clear_of_its_neighbours_balls_on_its_own_ground()
    {
        // Belgium is smaller than the player's ball, and the Netherlands' ball stands right above it.
        using var game = TestGame.AtHome();
        AssertClear(game);
        game.Conquer("Netherlands").Wait(6);
        AssertClear(game);

        static void AssertClear(TestGame game)
        {
            var leader = Assert.Single(game.Live<Balls>(), ball => ball.id == Balls.NoLand);
            Assert.Contains(Map.havingCountry, land => land.Outline.Contains(leader.Position));
            // For a guard straight above the player's ball, the feet must be more than 1.05
            // higher: at 1.0 the middles are 1.0 + 0.4 - 0.55 = 0.85 apart, which fails the 0.9.
            foreach (var guard in game.Live<Balls>().Where(ball => ball.id != Balls.NoLand))
            {
                // Measured between the middles of the two balls, which stand about 0.55 and 0.4 above their feet.
                var apart = Vector2.Distance(leader.Position + new Vector2(0, 0.55f), guard.Position + new Vector2(0, 0.4f));
                Assert.True(apart > 0.9f, $"the player's ball is {apart:0.00} from the ball on {Atlas.Land(guard.id)}");
            }
        }
    }

    [Fact]
    public void An_attack_in_the_last_moment_of_the_conquest_scene_still_gets_its_battle()
    {
        using var game = TestGame.AtHome();
        // Waits only until the screen counts as open, then calls Attack directly, so that no tap
        // or further wait lets the scene finish first.
        game.Conquer("Spain").WaitUntil(() => ChoosingComponentUI.Instance.IsOpen);
        ChoosingComponentUI.Instance.Attack();
        game.WaitFor<GameUI>(limit: 15);
        Assert.False(ChoosingComponentUI.Instance.IsLive);
    }

    [Fact]
    public void After_the_last_land_of_the_world_Attack_does_nothing()
    {
        string[] allButOne = [.. Atlas.Lands.Select(land => land.LandName).Except(["Spain"])];
        using var game = TestGame.AtHome(new HomeProfile { Conquered = allButOne });
        game.Conquer("Spain").Wait(5).Tap("Attack").Wait(4);

        Assert.IsType<ChoosingComponentUI>(Assert.Single(game.OpenScreens));
        Assert.True(game.Shows("World 100%"));
    }

    /// <summary>
    /// In the first row 1 and 11 are separate ids, the repeated 11 counts once and France is added
    /// at the end. In the second, the letter, the empty piece and the unknown 999 are dropped,
    /// which leaves home alone.
    /// </summary>
    [Theory]
    [InlineData("1_11_11_", "Eastern Canada,Turkey,France")]
    [InlineData("x__999_", "France")]
    public void Stored_lands_are_read_as_a_set_of_whole_ids_that_always_holds_the_home_country(string stored, string owned)
    {
        using var game = TestGame.AtHome(new GameSetup { Profile = () => Prefs.SetString("HavingCountry", stored) });
        Assert.Equal(owned.Split(','), game.OwnedLands);
    }
}
