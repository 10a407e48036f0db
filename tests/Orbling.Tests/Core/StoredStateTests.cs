/*
 * Checks what PrefInfo writes to and reads back from the stored preferences, mostly by comparing
 * the raw strings and numbers under their keys. Each test launches a TestGame of its own, changes
 * state through PrefInfo's setters, then looks at Prefs, at a getter or at the stored ranked
 * record. Tests of time windows move the game's clock rather than wait. The last test plants a
 * save fault and follows the message the player gets.
 */
using System.Globalization;

namespace Orbling.Tests.Core;

public sealed class StoredStateTests
{
    [Fact]
    public void Lists_are_matched_by_whole_entries()
    {
        using var game = TestGame.Launch();
        // Land 1 is added twice, yet one removal leaves no trace of it. Cutting out the text "1_"
        // would also damage "11_" and "21_".
        foreach (var land in new[] { 11, 1, 21, 1 }) PrefInfo.AddHavingCountry(land);
        PrefInfo.RemoveHavingCountry(1);
        Assert.Equal("11_21_", Prefs.GetString("HavingCountry"));

        // The first two numbers identify an entry and the third is its state. "14:9:0" contains
        // "4:9:0", so a search by substring would hit the wrong attack.
        var attack = new OccupiedArea(4, 9);
        PrefInfo.SetInvadingCountry(attack);
        PrefInfo.SetInvadingCountry(new OccupiedArea(14, 9));
        attack.stats = OccupiedStat.Reclaiming;
        PrefInfo.EditInvadingCountry(attack);
        Assert.Equal("4:9:1,14:9:0,", Prefs.GetString("InvadingCountry"));
        // This new area does not carry the Reclaiming state of the stored entry, so removal must
        // ignore the state.
        PrefInfo.RemoveInvadingCountry(new OccupiedArea(4, 9));
        Assert.Equal("14:9:0,", Prefs.GetString("InvadingCountry"));
    }

    [Fact]
    public void A_date_survives_a_change_of_region_and_rubbish_reads_as_absent()
    {
        using var game = TestGame.AtHome();
        var (before, date) = (CultureInfo.CurrentCulture, new DateTime(2026, 3, 4, 17, 5, 6));
        var dayFirst = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // Under this culture 4 March would be written 04/03/2026. The stored text must stay month
        // first, 03/04/2026, and read back as the same date.
        dayFirst.DateTimeFormat.ShortDatePattern = "dd/MM/yyyy";
        CultureInfo.CurrentCulture = dayFirst;
        try
        {
            PrefInfo.RegisterShield(date);
            Assert.Equal(("03/04/2026 17:05:06", date), (Prefs.GetString("ProtectTime"), PrefInfo.GetShieldTime()));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }

        // Text that is no date or record must not throw: the gift counts as closed, the last spin
        // as a day ago and the level's stats as "01".
        foreach (var key in new[] { "GiftTime_StarterPack", "LastSpinTime", "Stats_1_Classic" }) Prefs.SetString(key, "gestern");
        Assert.False(PrefInfo.GetGiftState(IAP_Gift.StarterPack));
        Assert.Equal(Clock.Now.AddDays(-1), PrefInfo.GetLastSpinTime(), TimeSpan.FromSeconds(1));
        Assert.Equal("01", PrefInfo.GetLevelStats(1, GameMode.Classic));
    }

    [Fact]
    public void An_offer_window_closes_when_its_minutes_are_up()
    {
        using var game = TestGame.AtHome();
        PrefInfo.RecordedGiftTime(Clock.Now, IAP_Gift.StarterPack);
        PrefInfo.RecordedGiftTime(Clock.Now, IAP_Gift.NoAds);
        // One minute before the limit the offer is open; two more minutes put it one minute past.
        // NoAds, recorded at the same moment, stays open.
        game.MoveClock(TimeSpan.FromMinutes(PackManager.Instance.TimerStarterPack - 1));
        Assert.True(PrefInfo.GetGiftState(IAP_Gift.StarterPack));
        game.MoveClock(TimeSpan.FromMinutes(2));
        Assert.Equal([IAP_Gift.NoAds, IAP_Gift.SurpriseGift], Enum.GetValues<IAP_Gift>().Where(PrefInfo.GetGiftState));
    }

    [Fact]
    public void A_new_name_and_country_reach_the_ranked_record()
    {
        using var game = TestGame.AtHome();
        var country = Atlas.Land("Japan")!.CountryId;
        PrefInfo.SetUserID("Marble");
        PrefInfo.SetFirstCountry(country);
        var record = StoredJson.Read<LB_UserInfo>(UserData.fileName)!;
        Assert.Equal(("Marble", country), (record.name, record.countryID));
    }

    [Fact]
    public void The_seven_day_gift_wraps_round()
    {
        using var game = TestGame.Launch();
        // Six claims are not yet a full week. After eight the index has wrapped to 1 (8 - 7),
        // while DayClaimed goes on counting to 8.
        for (var day = 0; day < 6; day++) PrefInfo.SetCurrentDailyGiftIndex();
        Assert.False(PrefInfo.Complete7Day());
        for (var day = 6; day < 8; day++) PrefInfo.SetCurrentDailyGiftIndex();
        Assert.Equal((1, true, 8), (PrefInfo.CurrentDailyIndex(), PrefInfo.Complete7Day(), Prefs.GetInt("DayClaimed")));
    }

    [Theory]
    [InlineData(SaveTrouble.Recovered, "the one before it")]
    [InlineData(SaveTrouble.Lost, "starts afresh")]
    [InlineData(SaveTrouble.WriteFailed, "could not be saved")]
    public void The_player_hears_once_of_trouble_with_the_save(SaveTrouble trouble, string words)
    {
        using var game = TestGame.AtHome(new GameSetup { Profile = () => Platform.Current.Store.Trouble = trouble });
        Assert.True(game.Shows(words));
        Assert.False(game.Tap("Ok").Wait(1).Shows(words));
    }
}
