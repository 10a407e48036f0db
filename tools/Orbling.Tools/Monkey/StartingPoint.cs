namespace Orbling.Tools;

/// <summary>A save that the monkey is let loose on.</summary>
public sealed record StartingPoint(string Name, Launch Launch, Action<Random> Store)
{
    /// <summary>The seeds take these in turn.</summary>
    public static IReadOnlyList<StartingPoint> All { get; } =
    [
        new("puzzles", new Launch { Puzzles = true }, Puzzles),
        new("new", new Launch(), _ => { }),
        new("early", new Launch(), Early),
        new("mid-game", new Launch(), MidGame),
        new("end-game", new Launch(), EndGame),
    ];

    public static StartingPoint Of(int seed) => All[Math.Abs(seed % All.Count)];

    /// <summary>New, or with every mode at its last level.</summary>
    private static void Puzzles(Random chance)
    {
        Prefs.SetFlag("Remote_Internet2");
        if (chance.Next(3) == 0) return;
        foreach (var mode in Challenge.All.Select(challenge => challenge.mode).Append(GameMode.Classic))
        {
            PrefInfo.SetTotalUnlockedLevel(LevelSpec.Numbered.Count, mode);
        }
    }

    /// <summary>Among the first levels, where one lesson follows another and every feature has yet to introduce itself.</summary>
    private static void Early(Random chance)
    {
        var level = chance.Next(2, 13);
        new HomeProfile { Level = level, PlayerLevel = Math.Min(level, chance.Next(2, 10)), UnitLevel = 1, Coins = chance.Next(3000) }.Store();
        int[] ahead = [Tutorial.Tornado, Tutorial.Meteor, Tutorial.SpeedUp, Tutorial.Immunity, Tutorial.GameSpeed, Tutorial.Invasion, Tutorial.RowSwap];
        foreach (var id in level <= 5 ? [.. ahead, Tutorial.Upgrade] : ahead) Prefs.Delete($"TutPassed_{id}");
        foreach (var key in HomeProfile.SeenOnce.Append("GiftTime_StarterPack")) Prefs.Delete(key);
        Prefs.SetFlag("DoneChoosingCountry");
    }

    private static void MidGame(Random chance)
    {
        var level = chance.Next(10, 40);
        new HomeProfile { Level = level, PlayerLevel = chance.Next(7, 16), UnitLevel = 5, Conquered = Conquests(level) }.Store();
        PrefInfo.SetElixir(chance.Next(3000));
    }

    /// <summary>With the whole world won, or all but the last few lands.</summary>
    private static void EndGame(Random chance)
    {
        var conquered = Conquests(Atlas.Lands.Count)[..^chance.Next(3)];
        new HomeProfile
        {
            Level = conquered.Length + 1,
            PlayerLevel = PlayerProgress.TopLevel - chance.Next(2),
            UnitLevel = UnitStats.Table.stats[0].upgradeCost.Length - chance.Next(3),
            Coins = 5_000_000,
            Gems = 5000,
            Conquered = conquered,
        }.Store();
        PrefInfo.SetElixir(100_000);
    }

    /// <summary>The foreign lands nearest to France.</summary>
    private static string[] Conquests(int count)
    {
        var home = HomeProfile.LandCalled("France");
        var reached = new List<CountryData> { home };
        for (var i = 0; i < reached.Count; i++) reached.AddRange([.. reached[i].Neighbours.Select(id => Atlas.Land(id)!).Except(reached)]);
        return [.. reached.Where(land => land.CountryId != home.CountryId).Take(count).Select(land => land.LandName)];
    }
}
