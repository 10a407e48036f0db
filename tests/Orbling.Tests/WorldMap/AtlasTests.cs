/*
 * Checks the world map's tables for consistency (ids, borders, colours, positions, flags and
 * names) and that the drawn map follows its tints. The data tests need no running game: they query
 * Atlas for offenders, and AssertNone fails with a list of them. Borders turns the neighbour lists
 * into pairs of lands for the border and colour checks. The last test starts a headless host
 * instead, adds a map and a camera to its stage and compares pixels of a drawn frame.
 */
using SkiaSharp;

namespace Orbling.Tests.WorldMap;

public sealed class AtlasTests
{
    /// <summary>A ball on the map is about half a unit wide.</summary>
    private const float BallRoom = 0.6f;

    [Fact]
    public void Ids_are_the_ones_that_saves_and_the_picker_rely_on()
    {
        // Ids run from 1 without a gap and in list order, so the land at index 0 has id 1.
        Assert.Equal(Enumerable.Range(1, Atlas.Table.Count), Atlas.Lands.Select(land => land.id));
        Assert.Equal(Atlas.Table.Select(land => land.Id), Content.Load<BakedWorld>(Atlas.WorldPath).Lands.Select(land => land.Id));
        // Among the first 51 lands, 42 is the one that is no country. Take leaves out the later
        // lands, such as 52, which belongs to country 2.
        Assert.Equal([42], Atlas.Lands.Take(51).Except(Atlas.Countries).Select(land => land.id));
        Assert.Equal(
            "USA, Saudi Arabia, Sweden, Estonia, Poland, Germany, France, Portugal, Spain, Italy, Ukraine, Greece, South Africa, Russia, Latvia, " +
            "India, China, South Korea, Japan, Thailand, Indonesia",
            string.Join(", ", new[] { 2, 9, 19, 21, 22, 23, 26, 27, 28, 30, 31, 32, 33, 34, 35, 40, 41, 45, 46, 48, 51 }.Select(id => Atlas.Land(id)!.countryName)));
        // A missing land gives the default tuple here, so the test fails on the comparison and not
        // on a null.
        Assert.Equal((52, 2, "54_76"), Atlas.GetLandInfo(52) is { } alaska ? (alaska.id, alaska.countryID, alaska.adj) : default);
        Assert.Equal("USA", Atlas.GetCountryInfo(53)?.CountryName);
        Assert.Null(Atlas.GetLandInfo(0));
    }

    [Fact]
    public void Borders_go_both_ways_and_join_the_whole_world()
    {
        AssertNone(Borders().Where(border => border.Land == border.Other || !border.Other.Neighbours.Contains(border.Land.id)));
        AssertNone(Atlas.Table.Where(land => land.Sea.Except(Atlas.Land(land.Id)!.Neighbours).Any()));
        AssertNone(Atlas.Boats.Where(boat => !Atlas.Land(boat.First)!.Neighbours.Contains(boat.Second)));

        List<int> reached = [1];
        // Walks the map breadth first from land 1: the list grows while the index moves along it,
        // and the loop ends when no new neighbour turns up. The inner collection expression
        // finishes the query before AddRange changes the list that Except reads.
        for (var i = 0; i < reached.Count; i++) reached.AddRange([.. Atlas.Land(reached[i])!.Neighbours.Except(reached)]);
        AssertNone(Atlas.Lands.Where(land => !reached.Contains(land.id)));
    }

    [Fact]
    public void A_country_has_one_bright_colour_unlike_its_neighbours()
    {
        AssertNone(Atlas.Lands.Where(land => land.hexColor != Atlas.Land(land.CountryId)!.hexColor));
        // Measures how far a colour lies from the grey of its own mean. Pure red (1, 0, 0) has the
        // mean 1/3 and lies about 0.82 away, while a grey lies at 0 and fails.
        AssertNone(Atlas.Lands.Where(land => Vector3.Distance(Rgb(land), new Vector3(Vector3.Sum(Rgb(land)) / 3)) < 0.25f));
        // Lands of one country share a colour by the first check, so borders inside a country are
        // left out.
        AssertNone(Borders().Where(border => border.Land.CountryId != border.Other.CountryId && Vector3.Distance(Rgb(border.Land), Rgb(border.Other)) < 0.3f));

        static Vector3 Rgb(CountryData land) => new(land.Color.R, land.Color.G, land.Color.B);
    }

    [Fact]
    public void Balls_stand_on_their_own_land_and_clear_of_each_other_and_sea_things_float()
    {
        AssertNone(Atlas.Lands.Where(land => Atlas.LandAt(land.Position) != land));
        AssertNone(Atlas.Lands.Where(land => !land.Outline.Rings.All(ring => ring.All(Atlas.Bounds.Contains))));
        AssertNone(Atlas.Lands.Where(land => Atlas.Lands.Any(other => other != land && Vector2.Distance(land.Position, other.Position) < BallRoom)));
        // The first mooring that lies on land makes the pair non-null, so a boat fails if either
        // end is ashore.
        AssertNone(Atlas.Boats.Where(boat => (Atlas.LandAt(boat.FirstMooring) ?? Atlas.LandAt(boat.SecondMooring)) is not null));
        AssertNone(SeaSight.Table.Where(sight => Atlas.LandAt(sight.At) is not null));
    }

    [Fact]
    public void Every_country_wears_its_own_flag_and_every_land_has_a_name()
    {
        var skins = Content.Read<Dictionary<string, string>>("rigs/skins/countries");
        // An id without a skin gives the bare "flags/", which differs from the country's flag and
        // so is reported too.
        AssertNone(Atlas.Countries.Where(country => $"flags/{skins.GetValueOrDefault($"{country.id}")}" != country.Flag || !Art.Exists(country.Flag)));

        var names = Content.Read<Dictionary<string, string>>("texts/Vocabularies_en/countries");
        AssertNone(Atlas.Lands.SelectMany(land => new[] { land.CountryTextId, land.LandTextId }).Where(id => !names.ContainsKey(id.TrimStart('/'))));
    }

    [Fact]
    public void A_recoloured_or_highlighted_land_changes_on_the_screen_and_its_neighbour_does_not()
    {
        using var host = new HeadlessHost(_ => { });
        var (france, germany) = (Atlas.Land("France")!, Atlas.Land("Germany")!);
        var map = host.Stage.Root.Add(new MapView());
        host.Stage.Root.Add(new Camera { Size = 3, Position = france.Position });
        AssertShown(france.Color, germany.Color);

        map.LandAt(france.Position)!.Tint = LandView.Grey;
        AssertShown(LandView.Grey, germany.Color);

        map.Highlighted = france;
        // Highlighting must alter even a grey land, and clearing it must bring back the tint set
        // before, not the country's colour.
        Assert.NotEqual($"{LandView.Grey}", Shown()[0]);
        map.Highlighted = null;
        AssertShown(LandView.Grey, germany.Color);

        void AssertShown(params Color[] expected) => Assert.Equal(expected.Select(color => $"{color}"), Shown());

        // A frame rather than a screenshot: the tiles that stand in for unfinished ones must have the right colours too.
        string[] Shown()
        {
            // One step for each reading lets a tint or highlight set just before reach the frame.
            host.Step();
            using var frame = new SKBitmap(1280, 720);
            using var canvas = new SKCanvas(frame);
            host.Stage.Draw(canvas);
            // France comes first and Germany second, the order in which AssertShown takes its
            // colours.
            return [.. new[] { france, germany }
                .Select(land => Camera.WorldToScreen(land.Position))
                .Select(at => $"{Color.Hex((uint)frame.GetPixel((int)at.X, (int)at.Y))}")];
        }
    }

    private static IEnumerable<(CountryData Land, CountryData Other)> Borders() =>
        Atlas.Lands.SelectMany(land => land.Neighbours, (land, other) => (land, Atlas.Land(other)!));

    /// <summary>
    /// Compares joined text with an empty one, so that a failure names the offenders and not just
    /// their number.
    /// </summary>
    private static void AssertNone<T>(IEnumerable<T> offenders) => Assert.Equal("", string.Join(", ", offenders));
}
