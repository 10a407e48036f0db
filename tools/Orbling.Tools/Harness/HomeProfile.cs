namespace Orbling.Tools;

/// <summary>A player who has been playing for a while: every tutorial is passed and no popup is waiting.</summary>
public sealed record HomeProfile(string Country = "France")
{
    private static readonly int[] Tutorials =
    [
        Tutorial.FirstCountry, Tutorial.Attack, Tutorial.FirstBattle, Tutorial.Upgrade, Tutorial.Tornado, Tutorial.Meteor,
        Tutorial.SpeedUp, Tutorial.Immunity, Tutorial.GameSpeed, Tutorial.Invasion, Tutorial.RowSwap,
    ];

    internal static readonly string[] SeenOnce =
    [
        "DoneChoosingCountry", "ShowedRate", "FirstInvading", "TutHandInInvading", "TutUpgradeRevenge", "FirstTimeShowLU",
        "ShowTutSpin", "ShowPopUpCampagin", "ShowPopUpPVP", "FirstVipBough",
    ];

    /// <summary>The classic level to be fought next. Upgrades open at 6 and invasions start at 7.</summary>
    public int Level { get; init; } = 6;

    /// <summary>Every kind of unit that it allows is owned. Ranked play opens at 6 and the campaign at 8.</summary>
    public int PlayerLevel { get; init; } = 5;

    public int UnitLevel { get; init; } = 2;
    public int Coins { get; init; } = 12_450;
    public int Gems { get; init; } = 35;

    /// <summary>The lands taken from other countries, by name and in order. By default, one neighbour.</summary>
    public string[]? Conquered { get; init; }

    public void Store()
    {
        var home = LandCalled(Country).CountryId;
        var own = Atlas.Lands.Where(land => land.CountryId == home).Select(land => land.id).ToList();
        var taken = Conquered?.Select(name => LandCalled(name).id) ?? [Atlas.Land(home)!.Neighbours.Last(id => !own.Contains(id))];
        Prefs.SetInt("FirstCountry", home);
        Prefs.SetString("HavingCountry", string.Concat(own.Concat(taken).Select(id => $"{id}_")));

        Prefs.SetString("UserID", "User 4821");
        Prefs.SetInt("TotalUnlockedLevel_Classic", Level);
        Prefs.SetInt("PlayerLevel", PlayerLevel);
        Prefs.SetInt("PlayerExp", PlayerLevelData.Table[PlayerLevel - 1].expNeed + 10);
        Prefs.SetInt("Coin", Coins);
        Prefs.SetInt("Gem", Gems);
        foreach (var unit in UnitStats.Table.stats.Take(UnitStats.OwnableKinds).Where(unit => unit.levelUnlock <= PlayerLevel))
        {
            Prefs.SetInt($"UnitLevel_{unit.id}", UnitLevel);
        }

        foreach (var key in Tutorials.Select(id => $"TutPassed_{id}").Concat(SeenOnce)) Prefs.SetFlag(key);
        foreach (var key in (string[])["LastLoginTime", "LastRewardTime"]) StoredDate.Write(key, Clock.Now);

        // The starter pack has come and gone.
        PrefInfo.RecordedGiftTime(Clock.Now.AddDays(-7), IAP_Gift.StarterPack);
    }

    internal static CountryData LandCalled(string name) => Atlas.Land(name) ?? throw new ArgumentException($"There is no land called {name}.");
}
