/*
 * Checks how remote parameters travel from a JSON file into Prefs and from there into the ad rules
 * and AnalyticsManager. StartWith writes the overrides into the data folder as part of the
 * profile, so they are in place when the game reads them. Tests then look at the stored keys, at
 * the rules in force, or at both, some of them after a restart.
 */
using System.Globalization;

namespace Orbling.Tests.Services;

public sealed class RemoteConfigTests
{
    private static AdRules Rules => MasterControl.Instance.adsController.Rules;

    public static TestGame StartWith(string overrides) => TestGame.AtHome(new GameSetup
    {
        Profile = () => File.WriteAllText(Path.Combine(Platform.Current.DataFolder, LocalRemoteConfig.FileName), overrides),
    });

    /// <summary>
    /// An empty object and unreadable text must both leave the shipped values in place.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("not json")]
    public void The_shipped_file_fills_every_parameter(string overrides)
    {
        using var game = StartWith(overrides);
        // Parameters that hold a list are stored under numbered keys, so for those the key ending
        // in _0 is looked for.
        Assert.All(RemoteParameters.Names, name => Assert.True(Prefs.Has(name) || Prefs.Has($"{name}_0"), name));
        Assert.False(Rules.AllowsOpenAd(launches: 99));
    }

    [Fact]
    public void Each_kind_of_value_is_stored_its_own_way()
    {
        // One entry for each case: an empty text is not stored, text and number both become
        // integers, subs_max 77 is stored as 2, "1.5,2" is split over two keys, and the short
        // position lists are filled up with "0".
        using var game = StartWith("""{ "Lucky_Spin": "", "Rate_Us": "9", "subs_max": 77, "Popup_Show": "1.5,2", "Add_InterPosition": "1", "Add_NativePosition": "0" }""");
        Assert.False(Prefs.Has("Lucky_Spin"));
        Assert.Equal((9, 2, 1.5f, 2f), (Prefs.GetInt("Rate_Us"), Prefs.GetInt("subs_max"), Prefs.GetFloat("Popup_Show_0"), Prefs.GetFloat("Popup_Show_1")));
        Assert.Equal(["1", "0", "0"], AnalyticsManager.Instance.ruleInter);
        Assert.Equal(["0", "0", "0", "0"], AnalyticsManager.Instance.ruleNative);
        SettingPanel.Instance.SetUp();
        Assert.Empty(game.Wait(2).Live<NativeAdsHandler>());
    }

    [Fact]
    public void Fractions_are_read_the_same_where_the_comma_is_the_decimal_sign()
    {
        using var game = TestGame.Launch();
        // Cloned because the invariant culture itself is read-only. With the point as group
        // separator, a parse by the current culture would turn "1.5" into 15.
        var (before, region) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        (region.NumberFormat.NumberDecimalSeparator, region.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = region;
        try
        {
            RemoteParameters.CopyToStore(new Dictionary<string, string> { ["Popup_Show"] = "1.5" }, (_, _) => { });
            Assert.Equal(1.5f, Prefs.GetFloat("Popup_Show_0"));
        }
        finally
        {
            // Restored even when the assert fails, so later code on this thread does not inherit
            // the region.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_changed_value_is_in_force_in_the_run_that_fetches_it()
    {
        using var game = StartWith("""{ "AdSetting_time_reward": 20 }""");
        File.WriteAllText(Path.Combine(game.DataFolder, LocalRemoteConfig.FileName), """{ "AdSetting_time_reward": 40 }""");
        game.Restart();
        // The store and the rules are both compared, since rules built before the fetch would
        // still say 20.
        Assert.Equal((40, 40), (Prefs.GetInt("AdSetting_time_reward"), Rules.RewardSeconds));
    }

    [Fact]
    public void A_number_that_does_not_parse_stops_the_copy_there()
    {
        using var game = StartWith("""{ "Rate_Us": "soon" }""");
        // Parameters are copied in a fixed order: Booster_require comes before the bad value and
        // is stored, Require_internet comes after it and is not.
        Assert.Equal((true, false, false), (Prefs.Has("Booster_require"), Prefs.Has("Rate_Us"), Prefs.Has("Require_internet")));
        Assert.Equal(45, Rules.Seconds[0]);
    }

    [Fact]
    public void A_broken_ad_rule_keeps_its_default_at_this_launch_and_the_next()
    {
        // Letters, too few levels and a single Open_ADS value each cost the whole rule, so
        // Levels[0] stays 3 although the text begins with 1. The well-formed play rule still
        // applies. The restart shows that the stored bad text does no harm when it is read again.
        using var game = StartWith("""{ "AdSetting_time_normal": "a,b,c,d", "AdSetting_level": "1,2", "Open_ADS": "1", "AdSetting_play": "7,7,7,7" }""");
        game.Restart();
        Assert.Equal((45, 3, 2, 7), (Rules.Seconds[0], Rules.Levels[0], Rules.OpenAd[1], Rules.Plays[0]));
    }
}
