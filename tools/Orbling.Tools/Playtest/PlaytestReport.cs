/*
 * Turns a run's battle records, in the order they were fought, into lines of text. Lines describes
 * the battles as a whole and by kind, then adds sums over the end of the run, the totals set by
 * whoever created the report, and the wall if there is one. It needs at least one battle, since it
 * reads the last record and takes maxima.
 */
namespace Orbling.Tools;

/// <summary>The figures by which the game's balance is judged.</summary>
/// <param name="Wall">The last try at the level that stopped the player, if one did.</param>
public sealed record PlaytestReport(IReadOnlyList<BattleRecord> Battles, BattleRecord? Wall)
{
    private const int ShortSeconds = 60, LongSeconds = 180;

    public int Lands { get; init; }
    public int Chapters { get; init; }
    public int Hauls { get; init; }
    public int Skills { get; init; }
    public int Seasons { get; init; }

    public IEnumerable<string> Lines()
    {
        yield return Describe("all", Battles);
        foreach (var kind in Battles.GroupBy(Heading)) yield return Describe(kind.Key, [.. kind]);

        // With 10 battles, 2 * 10 / 3 skips 6 and keeps the last 4, so the coins invested are
        // counted from the first of those four records on.
        var (last, lastThird) = (Battles[^1], Battles.Skip(2 * Battles.Count / 3).ToList());
        yield return $"kinds owned: {last.Army.Count(level => level > 0)}; share of the food since owned: {FoodShares()}";
        yield return $"last third: {last.Invested - lastThird[0].Invested} coins invested of {last.Invested} in all, "
            + $"at most {lastThird.Max(battle => battle.Coins)} in hand";
        yield return $"in {last.Day} days: {Lands} lands, {Chapters} chapters, {Hauls} hauls, {Skills} skills, "
            + $"{Seasons} ends of a season";
        if (Wall is not null) yield return $"stopped by {Wall.Kind} {Wall.Level} after {Wall.Try} tries";
    }

    /// <summary>Chapters count under their difficulty.</summary>
    private static string Heading(BattleRecord battle) =>
        battle.Kind == BattleKind.Campaign ? battle.Level.Split('_')[0] : $"{battle.Kind}";

    private static string Describe(string name, IReadOnlyList<BattleRecord> battles)
    {
        var (won, tries) = (Percent(battles, battle => battle.Won), battles.Max(battle => battle.Try));
        var wellPaced = Percent(battles, battle => battle.Seconds is >= ShortSeconds and <= LongSeconds);
        return $"{name,-8} {battles.Count,3} battles, {won,3} % won, at most {tries} tries, "
            + $"{wellPaced,3} % last {ShortSeconds} to {LongSeconds} s";
    }

    /// <summary>
    /// Math.Round sends a half to the even neighbour, so 1 battle of 8, which is 12.5, shows as 12.
    /// </summary>
    private static int Percent(IReadOnlyList<BattleRecord> battles, Func<BattleRecord, bool> test) =>
        (int)Math.Round(100.0 * battles.Count(test) / battles.Count);

    private string FoodShares() => string.Join(' ', UnitKind.All.Select(unit =>
    {
        // A kind is measured over the battles in which the army had it above level 0, so one
        // bought late is not marked down for earlier battles. If no food was spent in them, it
        // shows "-".
        var since = Battles.Where(battle => battle.Army[unit.Id] > 0).ToList();
        var total = since.Sum(battle => UnitKind.All.Sum(other => Food(battle, other)));
        return total == 0 ? "-" : $"{100.0 * since.Sum(battle => Food(battle, unit)) / total:0}%";
    }));

    private static int Food(BattleRecord battle, UnitKind unit) => battle.Sent[unit.Id] * unit.Stats.cost;
}
