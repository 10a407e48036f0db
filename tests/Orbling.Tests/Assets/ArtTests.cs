/*
 * Checks the game's art content against what battles and screens ask of it, without starting a
 * game. The theory over UnitIds takes each unit's rig through the timing, event and skin rules of
 * a battle, and the inline cases list the animations and skins that other rigs need. The last test
 * walks the content folders themselves, so a newly added rig, effect, landscape or icon is checked
 * without being named here.
 */
namespace Orbling.Tests.Assets;

public sealed class ArtTests
{
    private static readonly string[] UnitAnimations = ["idle", "appear", "move", "attack", "heavy_attack", "knock_back", "emote", "die", "win"];
    private static readonly string[] ZombieSkins = ["-1", "-2"];

    public static TheoryData<int> UnitIds => [.. UnitStats.Table.stats.Select(unit => unit.id)];

    [Theory]
    [MemberData(nameof(UnitIds))]
    public void A_unit_has_the_animations_events_and_skins_that_a_battle_relies_on(int id)
    {
        // The id serves as an index, so each unit's id has to equal its place in the table.
        var unit = UnitStats.Table.stats[id];
        var rig = RigData.Load(unit.assets);
        // The result of Get is dropped: the check rests on Get throwing for a name that the rig
        // lacks.
        Assert.All(UnitAnimations, name => rig.Get(name));

        // A shot hurts only a single target, and a rig that has both kinds of event would strike twice.
        var shoots = rig.HasEvent("shot");
        // Exactly one of the two events must be present, so a rig with neither fails as well.
        Assert.NotEqual(shoots, rig.HasEvent("hit"));
        Assert.False(shoots && unit.attackType == AttackType.Area);
        // The match is by substring, so heavy_attack and numbered variants such as attack2 must
        // keep to the same length and events as attack.
        foreach (var attack in rig.Animations.Where(animation => animation.Name.Contains("attack")))
        {
            Assert.Equal(1, attack.Duration);
            Assert.Equal(shoots ? ["shot"] : ["begin", "hit"], attack.Events.Select(cue => cue.Name));
            Assert.All(attack.Events, cue => Assert.InRange(cue.Time, 0.1f, 0.8f));
        }

        // The fallen go back to the pool half a second before the animation ends.
        Assert.True(rig.Get("die").Duration > 1);
        // Kinds below OwnableKinds need a skin for each country, the others just the zombie skins.
        // Except leaves the wanted skins that the rig lacks, so an empty result means a full set.
        var countries = id < UnitStats.OwnableKinds ? Atlas.Countries.Select(country => $"{country.id}") : [];
        Assert.Empty(countries.Concat(ZombieSkins).Except(rig.Skins));
    }

    [Theory]
    [InlineData("ball", "idle,idle1,idle2,idle3,idle4,appear,move,win,lose,attack,rate1,rate2,rate3", "-1")]
    [InlineData("units/rider", "attack2,heavy_attack2")]
    [InlineData("bases/tower", "idle1,idle1.1,lose1.2,lose1,hit", "26")]
    [InlineData("bases/lair", "idle1,idle1.1,lose1.2,lose1,hit", "-3")]
    [InlineData("bases/flag", "idle", "26")]
    [InlineData("effects/zombie", "infected,zombify")]
    [InlineData("effects/boss", "boss appear")]
    [InlineData("effects/tornado", "start,Tornado,end")]
    [InlineData("titles/start", "Start")]
    [InlineData("titles/win", "win_appear,win_idle")]
    [InlineData("titles/lose", "lose_appear,lose_idle")]
    [InlineData("map/marker", "SOS,fly,jump,win", "26")]
    public void A_rig_has_what_the_game_asks_of_it(string name, string animations, string? skin = null)
    {
        var rig = RigData.Load(name);
        Assert.All(animations.Split(','), animation => rig.Get(animation));
        Assert.True(skin is null || rig.HasSkin(skin));
    }

    [Fact]
    public void Every_picture_that_a_rig_an_effect_or_a_landscape_names_can_be_drawn()
    {
        var rigs = Content.List("rigs", ".json").Where(name => !name.StartsWith("skins/", StringComparison.Ordinal)).Select(RigData.Load);
        var particles = Content.List("effects", ".json").SelectMany(name => Content.Load<ParticleStyle[]>($"effects/{name}"));
        var strips = Content.List("scenery", ".json").SelectMany(name => SceneryData.Load(name).Strips);
        Art[] pictures =
        [
            .. rigs.SelectMany(rig => rig.ArtOf(rig.Skins.First()).Concat(rig.ArtOf(rig.Skins.Last()))),
            .. particles.Select(style => Art.Load(style.Art)),
            .. strips.Select(strip => Art.Load(strip.Art)),
            .. Content.List("art/icons", ".svg").Select(name => Art.Load($"icons/{name}")),
        ];
        // Assert.All runs through the whole list before it fails, so one run names all the broken
        // pictures.
        Assert.All(pictures.Distinct(), picture => picture.Prepare());
    }
}
