/*
 * Describes one playtest battle in two stages. OfRunningBattle reads the kind, level, coins and
 * upgrades from the game's managers, so it has to run while that battle is set up and before coins
 * or upgrades change. The init-only properties keep their defaults until a copy made with "with"
 * fills in the outcome.
 */
namespace Orbling.Tools;

/// <summary>
/// ToString pads the kind to 8 characters, the length of Campaign, so a longer name would push its
/// columns out of line.
/// </summary>
public enum BattleKind { Classic, Variant, Revenge, Campaign, Ranked }

/// <summary>One battle of a playtest, and what the player had going into it.</summary>
public sealed record BattleRecord(BattleKind Kind, string Level, int Day, int Coins, int[] Army, int[] Base)
{
    /// <summary>From 1.</summary>
    public int Try { get; init; }
    public bool Won { get; init; }
    public float Seconds { get; init; }
    public int Boosters { get; init; }

    /// <summary>Units sent, by kind.</summary>
    public int[] Sent { get; init; } = [];

    /// <summary>Coins spent on units and upgrades since the start.</summary>
    public int Invested { get; init; }

    /// <summary>Notes the battle that has just been set up.</summary>
    internal static BattleRecord OfRunningBattle(int day)
    {
        var (battle, match) = (GameManager.Instance, PrefInfo.GetTotalUnlockedLevel(GameMode.Ranked));
        // Arms are tried from the top, so a revenge on a variant level is recorded as Revenge.
        var (kind, level) = battle.mode switch
        {
            PlayingMode.Pvp => (BattleKind.Ranked, $"{match} group {PVPManager.Instance.groupRank + 1} #{battle.levelData!.level}"),
            PlayingMode.Campaign => (BattleKind.Campaign, CampaignManager.Instance.GetPlayingChapter().name),
            _ when AutoInvadingSystem.Instance.isOnRevenge => (BattleKind.Revenge, $"{battle.levelData!.level}"),
            _ when LevelTable.Classic.VariantLevel.Contains(battle.levelData) =>
                (BattleKind.Variant, $"{GameManager.ClassicLevel}"),
            _ => (BattleKind.Classic, $"{GameManager.ClassicLevel}"),
        };
        // A unit's level below zero is recorded as 0. Army follows the order of UnitKind.All, and
        // Base that of the BaseStatType values.
        return new(kind, level, day, CoinManager.Instance.GetCoin(),
            [.. UnitKind.All.Select(unit => Math.Max(unit.Level, 0))],
            [.. Enum.GetValues<BaseStatType>().Select(stat => new BaseUpgrade(stat).Level)]);
    }

    /// <summary>
    /// Fixed widths keep the lines of a log in columns. Invested is not printed.
    /// </summary>
    public override string ToString() =>
        $"day {Day,2}  {Kind,-8} {Level,-16} try {Try}  {(Won ? "won " : "LOST")} {Seconds,4:0} s  {Boosters} boosters "
        + $"{Coins,7} coins  army {string.Join(' ', Army)}  base {string.Join(' ', Base)}  sent {string.Join(' ', Sent)}";
}
