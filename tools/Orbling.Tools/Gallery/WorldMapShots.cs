/*
 * Stages the shots of the world map, from the country picker to the hub, invasions, shield, tax
 * and settings. Each entry pairs a start with the moves that lead to its screen, and nothing runs
 * until Shot.Take calls them and lets another half second pass. Whatever must be stored before the
 * first start is added to the set-up's profile, while the other moves act on the running game.
 */
namespace Orbling.Tools;

internal static class WorldMapShots
{
    /// <summary>
    /// Shared by InEmpire, which stores it, and History, which logs its lands in this order. Level
    /// 9 lies past 7, where invasions start.
    /// </summary>
    private static readonly HomeProfile Empire = new() { Level = 9, PlayerLevel = 8, Conquered = ["Spain", "Belgium", "Portugal", "Germany"] };

    /// <summary>
    /// Waits here come on top of the half second in Take, so the boat is caught 4.1 seconds after
    /// the conquest.
    /// </summary>
    public static IEnumerable<Shot> All =>
    [
        new("map-picker", TestGame.Start, _ => { }),
        new("map-picker-confirm", TestGame.Start, game => game.Tap(Camera.WorldToScreen(Atlas.Land("Brazil")!.Position))),
        new("map-first-attack", TestGame.Start, game => game.PickCountry("Poland").Wait(2)),
        new("map-hub", TestGame.AtHome, game => game.TapLand("Italy")),
        new("map-hub-busy", InEmpire, Busy),
        new("map-hub-offers", TestGame.AtHome, _ => Array.ForEach([IAP_Gift.StarterPack, IAP_Gift.SpecialOffer], PackManager.Instance.UnlockPack)),
        new("map-conquest", TestGame.AtHome, game => game.Conquer("Spain").Wait(0.7f)),
        new("map-conquest-boat", TestGame.AtHome, game => game.Conquer("United Kingdom").Wait(3.6f)),
        new("map-invasion", InEmpire, game => game.Invade()),
        new("map-invasion-lesson", setup => InEmpire(setup with { Profile = setup.Profile + ForgetInvasions }), game => game.Wait(1)),
        new("map-report-attack", InEmpire, game => game.Invade().Tap("SOS")),
        new("map-report-lost", InEmpire, game => game.Invade().PassTime(TimeSpan.FromMinutes(9)).WaitFor<InvadedReportUI>()),
        new("map-shield", InEmpire, game => game.Tap("Shield")),
        new("map-shield-raised", InEmpire, game => game.Tap("Shield").Tap("Protect").WatchAd()),
        new("map-revenge", TestGame.AtHome, Revenge),
        new("map-tax", InEmpire, game => game.Restart(away: TimeSpan.FromMinutes(6)).Tap("Tax").Wait(3)),
        new("map-tax-full", InEmpire, game => game.Restart(away: TimeSpan.FromMinutes(30)).Tap("Tax")),
        new("map-tax-full-period", setup => InEmpire(setup with { Profile = setup.Profile + (() => Prefs.SetFlag("TaxFirstTime")) }),
            game => game.Restart(away: TimeSpan.FromHours(7)).Tap("Tax")),
        new("map-history", InEmpire, History),
        new("map-name", TestGame.AtHome, NewName),
        new("map-settings", TestGame.AtHome, game => game.Tap("Settings")),
        new("map-news", TestGame.AtHome, game => game.Tap("Settings").Tap("News")),
        new("map-change-country", TestGame.AtHome, game => game.Tap("Settings").Tap("ChangeCountry").Tap("KeepProgress")),
        new("map-change-country-sure", TestGame.AtHome, game => game.Tap("Settings").Tap("ChangeCountry").Tap("DeleteAll").Tap("Continue")),
    ];

    private static TestGame InEmpire(GameSetup setup) => TestGame.AtHome(Empire, setup);

    /// <summary>
    /// Must run after HomeProfile.Store, which sets both keys. AtHome puts the set-up's profile
    /// last, so the deletions hold.
    /// </summary>
    private static void ForgetInvasions()
    {
        Prefs.Delete("FirstInvading");
        Prefs.Delete($"TutPassed_{Tutorial.Invasion}");
    }

    /// <summary>
    /// The writes come before the restart, which does not run the profile again and so leaves them
    /// in place.
    /// </summary>
    private static void Busy(TestGame game)
    {
        PrefInfo.RecordedGiftTime(Clock.Now, IAP_Gift.SpecialOffer);
        PrefInfo.RegisterShield(Clock.Now);
        DailyTaskManager.Instance.CreatNewDailyTask();
        game.Restart(away: TimeSpan.FromMinutes(30)).Wheel(Viewport.Size / 2, -3);
    }

    private static void Revenge(TestGame game)
    {
        // Store has marked this lesson as seen, so the flag goes before Setup is called.
        Prefs.Delete("TutUpgradeRevenge");
        TutUpgradeRevenge.Instance.Setup();
    }

    private static void History(TestGame game)
    {
        // Italy comes last, at index 4, and is the one defeat.
        foreach (var (index, name) in Empire.Conquered!.Append("Italy").Index())
        {
            var status = name == "Italy" ? BattleLogStatus.Defeated : BattleLogStatus.Victory;
            // The index varies the rows: Italy gets 40, 29 and "01:53". A sixth land would give
            // "01:62", which is no valid time.
            ResourceManager.Instance.AddCombatLog(new BattleLog((int)status, 0, Atlas.Land(name)!.id, 12 + 7 * index, 9 + 5 * index, $"01:{17 + 9 * index}", "10/03/2026"));
        }

        game.Tap("Tax").Tap("History");
    }

    /// <summary>
    /// TypeName deletes the old name first. No tap confirms the new one.
    /// </summary>
    private static void NewName(TestGame game) => game.Tap("EditName").TypeName("Queen Orbelia");
}
