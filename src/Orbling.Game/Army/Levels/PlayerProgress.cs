namespace Orbling.Game;

/// <summary>
/// The player's way through the level table. A result screen adds its experience, rolls its bar to <see cref="Fraction"/>,
/// and opens <c>LevelUpUI</c> if <see cref="TryLevelUp"/> says so. The popup pays; a level whose popup was skipped stays owed.
/// </summary>
public static class PlayerProgress
{
    private const string LastPaidKey = "LastLevelPaid";
    private const int LevelsPerBadge = 5, Badges = 5;

    public static int Level => Math.Clamp(PrefInfo.GetPlayerLevel(), 1, TopLevel);

    public static int TopLevel => PlayerLevelData.Table.Count;

    public static int Exp => PrefInfo.GetPlayerExp();

    /// <summary>How far the player is towards the next level, from 0 to 1. The top level has a full bar.</summary>
    public static float Fraction => Level == TopLevel ? 1 : Maths.InverseLerp(ExpFor(Level), ExpFor(Level + 1), Exp);

    /// <summary>A level has been reached whose reward has not been handed over.</summary>
    public static bool IsRewardOwed => LastPaid < Level;

    /// <summary>The highest level whose reward has been handed over.</summary>
    public static int LastPaid => Math.Clamp(Prefs.GetInt(LastPaidKey, Level), 1, Level);

    public static Picture BadgeOf(int level) => $"army/badge-{Math.Min(level / LevelsPerBadge, Badges - 1)}";

    /// <summary>Raises the level by one at most, if the experience reaches it.</summary>
    public static bool TryLevelUp()
    {
        if (Level == TopLevel || Exp < ExpFor(Level + 1)) return false;
        Prefs.SetInt(LastPaidKey, LastPaid);
        PrefInfo.SetPlayerLevel(Level + 1);
        return true;
    }

    /// <summary>Marks the lowest owed level as paid and returns it; the caller hands over its reward.</summary>
    public static int? TakeOwedLevel() => IsRewardOwed ? Paid(LastPaid + 1) : null;

    private static int Paid(int level)
    {
        Prefs.SetInt(LastPaidKey, level);
        return level;
    }

    private static int ExpFor(int level) => PlayerLevelData.Table[level - 1].expNeed;
}
