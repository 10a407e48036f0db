/*
 * Lets a random but seeded player loose on the game, checks that this player can detect trouble,
 * and keeps single situations that once need not have come up in ordinary play. The monkey throws
 * a Mishap when a rule is broken, so a run passes by finishing. The later tests set up one awkward
 * state each and play through it by hand.
 */
namespace Orbling.Tests.Robustness;

public sealed class MonkeyTests
{
    /// <summary>One seed for each starting point. To see what led to a failure: <c>./dev monkey --seeds 5 --actions 1000</c>.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Random_play_breaks_nothing(int seed)
    {
        using var game = Monkey.GameFor(seed);
        var coverage = new Coverage();
        new Monkey(game, seed, coverage).Play(1000);
        // A run stuck on one screen would also finish without a mishap, so it must have reached at
        // least eight places.
        Assert.True(coverage.Reached.Count() >= 8, "The monkey hardly got anywhere.");
    }

    [Fact]
    public void The_monkey_notices_a_debt_and_a_trap()
    {
        using var game = TestGame.AtHome();
        var monkey = new Monkey(game, seed: 1, new Coverage());
        // A dimmer over everything swallows the taps, which leaves no way home.
        game.Stage.Root.Add(new Canvas(SortingLayer.Overlay).With(Kit.Dimmer()));
        Assert.Contains("No taps lead back home", Assert.Throws<Mishap>(monkey.GoHome).Message);

        PrefInfo.SetGem(-1);
        // The dimmer is still there, so the debt must be noticed even in a trap.
        Assert.Contains("negative", Assert.Throws<Mishap>(monkey.GoHome).Message);
    }

    /// <summary>What <c>./dev monkey rubbish</c> has found.</summary>
    [Theory]
    [InlineData("LastRewardTime", "12/31/9999 23:59:59")]
    [InlineData("PotentialUpgradeData", "{\"extraMoneyIncome\":-7}")]
    public void Rubbish_that_parses_is_still_taken_for_rubbish(string key, string rubbish)
    {
        // Both values can be read: a date at the very end of the calendar, where adding a day
        // overflows, and a negative income. A battle must still start with food.
        using var game = TestGame.AtHome(new GameSetup { Profile = () => Prefs.SetString(key, rubbish) });
        game.Tap("Attack").WaitFor<GameUI>().Wait(1);
        Assert.True(FoodManager.Instance.currentFood > 0);
    }

    [Fact]
    public void The_invasion_lesson_does_not_start_on_the_way_through_the_hub()
    {
        using var game = TestGame.AtHome(new HomeProfile { Level = 8, Conquered = ["Spain", "Italy", "Germany"] }).Invade();
        // Makes the lesson due again, so that passing through the hub could set it off.
        Prefs.Delete($"TutPassed_{Tutorial.Invasion}");
        game.Tap("Attack").WaitFor<GameUI>();
        GameManager.Instance.playerController.tower.DieNow();
        game.WaitFor<ResultPanelFail>().DismissAd().Tap("Upgrade").WaitFor<UpgradeUI>();
        Assert.False(PrefInfo.TutPassed(Tutorial.Invasion));
    }

    [Fact]
    public void A_redraw_of_the_map_waits_for_the_conquest_scene()
    {
        using var game = TestGame.AtHome().Conquer("Germany").Wait(1);
        // The redraw is asked for in the middle of the scene. The hub must stay closed until the
        // scene ends, and then show the new land.
        WorldMapHandler.Instance.UpdateMap();
        Assert.False(ChoosingComponentUI.Instance.IsOpen);
        Assert.Contains("Germany", game.WaitFor<ChoosingComponentUI>().OwnedLands);
    }
}
