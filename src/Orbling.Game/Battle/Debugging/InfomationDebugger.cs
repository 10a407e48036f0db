/*
 * Builds two groups of buttons, one for the battle's controls and one for the pause popup, that
 * act directly on the running battle, the stored progress and the world map. Both builders return
 * null unless the build mode is UnlockAll. The level buttons share one text field through
 * WithLevel, while a forced win or loss goes through Fell, which brings down the losing side's
 * tower.
 */
namespace Orbling.Game;

/// <summary>Shortcuts for trying battles out. They exist only in a build where everything is unlocked, and are not translated.</summary>
public static class InfomationDebugger
{
    /// <summary>A battle that is cut short pays as if it had lasted this long.</summary>
    private const float ShiftSeconds = 86;

    private static bool IsEnabled => Launch.Current.BuildMode == AdsState.UnlockAll;

    /// <summary>
    /// Looked up at each use, so a click acts on the instance current at that moment, not the one
    /// present when the button was built.
    /// </summary>
    private static GameManager Battle => GameManager.Instance;

    /// <summary>For the battle's controls.</summary>
    public static Widget? Buttons() => !IsEnabled ? null :
        Row(gap: 6, Shortcut("Hide", GameUI.Instance.HideUI), Shortcut("Win", WinShift), Shortcut("Lose", LoseShift));

    /// <summary>For the pause popup: a number, and what can be done with it.</summary>
    public static Widget? LevelField()
    {
        if (!IsEnabled) return null;
        var level = Kit.TextField().Named("DebugLevel").Sized(110, 46);
        return Column(gap: 6,
            Row(gap: 6,
                Kit.Entry().Says("LEVEL: "),
                level,
                Shortcut("Battle", WithLevel(LevelHack)),
                Shortcut("Player", WithLevel(PrefInfo.SetPlayerLevel))),
            Row(gap: 6,
                Shortcut("All units", WithLevel(ChangeLevelUnits)),
                Shortcut("Cheat", () => Battle.useCheat = !Battle.useCheat),
                Shortcut("Map", WorldMapHandler.Instance.UpdateMap),
                Shortcut("Log player", DebugPlayerInfo),
                Shortcut("Log offers", DebugPopupInfo)));

        // The field is read on the click, not when the button is made. Empty, non-numeric, zero or
        // negative input does nothing.
        Action WithLevel(Action<int> use) => () =>
        {
            if (int.TryParse(level.Text, out var number) && number > 0) use(number);
        };
    }

    public static void WinShift() => Fell(Battle.botController.tower);

    public static void LoseShift() => Fell(Battle.playerController.tower);

    private static void Fell(Tower tower)
    {
        // Set before the tower dies, so that whatever its death sets off already reads 86 seconds.
        Battle.timeCounting = ShiftSeconds;
        tower.DieNow();
    }

    private static void LevelHack(int level) => PrefInfo.SetTotalUnlockedLevel(level, GameMode.Classic);

    private static void ChangeLevelUnits(int level)
    {
        // The level is capped per unit at the length of its cost table: with 10 costs, entering 50
        // stores 10.
        foreach (var unit in UnitStats.Table.stats.Take(UnitStats.OwnableKinds)) PrefInfo.SetUnitLevel(unit.id, Math.Min(level, unit.upgradeCost.Length));
    }

    private static void DebugPlayerInfo()
    {
        Log.Info("This is debug player info");
        Log.Info($"First Country: {PrefInfo.GetFirstCountry()}");
        Log.Info($"Having Country: {string.Concat(WorldMapHandler.Instance.havingCountry.Select(land => $"{land.id} "))}");
    }

    private static void DebugPopupInfo()
    {
        Log.Info("This is debug popup info");
        foreach (var offer in Enum.GetValues<IAP_Gift>())
            Log.Info($"{offer}: {(PrefInfo.GetGiftState(offer) ? "True" : $"False _ {PrefInfo.GetRecordGiftTime(offer)}")}");
    }

    private static Button Shortcut(string name, Action onClick) =>
        Kit.Button(Tone.Violet, Kit.SmallCaption().Says(name), onClick).Sized(112, 46).Padded(8, 2, 8, 8).Named($"Debug {name}");
}
