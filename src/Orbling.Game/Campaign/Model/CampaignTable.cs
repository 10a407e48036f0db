namespace Orbling.Game;

/// <summary>The campaign as it is written: one script for each chapter of a map, which the three difficulties play ever harder.</summary>
internal sealed record CampaignTable(CampaignTable.Pressure[] Difficulties, CampaignTable.Map[] Maps)
{
    /// <summary>A boss is this many levels above its horde.</summary>
    private const int BossLead = 1;

    /// <param name="Crowd">Multiplies the size of every group but the boss's.</param>
    /// <param name="Pace">Multiplies the delays.</param>
    public sealed record Pressure(float Crowd, float Pace);

    public sealed record Map(string Name, MapConcept Concept, string Boss, Script[] Chapters);

    /// <param name="Level">The zombies' level at each difficulty.</param>
    /// <param name="Hp">The lair's health at each difficulty.</param>
    public sealed record Script(int[] Level, int[] Hp, int Lane, float Spawn, float Rest, string W1, string W2, string W3, string Wb);

    public static CampaignMap[] Load()
    {
        var table = Content.Load<CampaignTable>("campaign/maps");
        return [.. table.Maps.Select((map, index) => table.Unfold(map, index + 1))];
    }

    /// <summary>Turns count_unit groups into the count_unit_level groups that a battle reads.</summary>
    private static string Wave(string groups, int level, float crowd) =>
        string.Join(' ', groups.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(group => WaveGroup.Parse($"{group}_{level}"))
            .Select(group => $"{(int)MathF.Round(group.Count * crowd)}_{group.Slot}_{level}"));

    private CampaignMap Unfold(Map map, int id) => new(id, map.Name, map.Concept, map.Boss, Enum.GetValues<MapDifficult>()
        .SelectMany(difficulty => map.Chapters.Select((script, index) => new CampaignChapter(difficulty, id, index + 1, LevelOf(script, difficulty))))
        .ToLookup(chapter => chapter.Difficulty));

    private LevelData LevelOf(Script script, MapDifficult difficulty)
    {
        var (level, (crowd, pace)) = (script.Level[(int)difficulty], Difficulties[(int)difficulty]);
        return new LevelData
        {
            w1 = Wave(script.W1, level, crowd),
            w2 = Wave(script.W2, level, crowd),
            w3 = Wave(script.W3, level, crowd),
            wb = Wave(script.Wb, level + BossLead, crowd: 1),
            spawnDelay = script.Spawn * pace,
            waveDelay = script.Rest * pace,
            baseHp = script.Hp[(int)difficulty],
            baseDist = script.Lane,
        };
    }
}
