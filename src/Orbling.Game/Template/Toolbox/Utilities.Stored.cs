/*
 * Gives names and types to values kept in Prefs, so that callers need not know the keys. Getters
 * read the store at each call and setters write to it; no copy is held here, and only PauseGame
 * lives in memory. Values kept per mode or theme have its number at the end of their key. Setters
 * store what they are given, without limits or comparisons.
 */
namespace Orbling.Game;

// Values that a puzzle may keep. The keys are lower-case look-alikes of the war game's, and have nothing to do with them.
public static partial class Utilities
{
    public const string LastClaimedDailyRewardTime = "LAST_CLAIMED_TIME", LastClaimedRewardKey = "LAST_CLAIMED_REWARD_KEY";

    /// <summary>
    /// Not stored, so it is false again at each start of the program.
    /// </summary>
    public static bool PauseGame { get; set; }

    public static int CurrentTheme { get => Prefs.GetInt("Current_Theme"); set => Prefs.SetInt("Current_Theme", value); }
    public static int GotDailyReward { get => Prefs.GetInt("gotdailyreward"); set => Prefs.SetInt("gotdailyreward", value); }
    public static float TimeGiftRemaining { get => Prefs.GetFloat("time_remaining"); set => Prefs.SetFloat("time_remaining", value); }
    /// <summary>
    /// The second argument is what a read gives until something is stored; changing it alters the
    /// value only for players without a stored one.
    /// </summary>
    public static int Lives { get => Prefs.GetInt("lives", 99); set => Prefs.SetInt("lives", value); }
    public static int Score { get => Prefs.GetInt("score"); set => Prefs.SetInt("score", value); }
    public static int Coin { get => Prefs.GetInt("coin", 100); set => Prefs.SetInt("coin", value); }

    /// <summary>
    /// Counting up or down reads and then writes: on an empty store, Undo++ reads 5 and stores 6.
    /// </summary>
    public static int Undo { get => Prefs.GetInt("Undo", 5); set => Prefs.SetInt("Undo", value); }
    public static int Hint { get => Prefs.GetInt("Hint", 5); set => Prefs.SetInt("Hint", value); }
    public static int AddOne { get => Prefs.GetInt("AddOne", 1); set => Prefs.SetInt("AddOne", value); }
    public static int Shuffle { get => Prefs.GetInt("Shuffle", 1); set => Prefs.SetInt("Shuffle", value); }
    public static int Rotate { get => Prefs.GetInt("Rotate", 999); set => Prefs.SetInt("Rotate", value); }

    public static bool showUndoTut { get => Prefs.GetFlag("showUndoTut"); set => Prefs.SetFlag("showUndoTut", value); }
    public static bool showHintTut { get => Prefs.GetFlag("showHintTut"); set => Prefs.SetFlag("showHintTut", value); }
    public static bool showShuffleTut { get => Prefs.GetFlag("showShuffleTut"); set => Prefs.SetFlag("showShuffleTut", value); }

    public static DateTime? GetDateTimeToday() => StoredDate.Read("DateTimeToday_");

    public static void SetDateTimeToday(DateTime date) => StoredDate.Write("DateTimeToday_", date);

    public static int GetDay() => Prefs.GetInt("Day_", 1);

    public static void SetDay(int day) => Prefs.SetInt("Day_", day);

    /// <summary>
    /// True until SET_IsGameStartForTheFirstTime stores false for the same mode. Reading does not
    /// clear it, so the caller has to.
    /// </summary>
    public static bool GET_IsGameStartForTheFirstTime(int mode) => Prefs.GetFlag($"IsGameStartForTheFirstTime_{mode}", true);

    public static void SET_IsGameStartForTheFirstTime(int mode, bool isFirst) => Prefs.SetFlag($"IsGameStartForTheFirstTime_{mode}", isFirst);

    /// <summary>The first theme is always unlocked.</summary>
    public static bool GetUnlockedTheme(int id)
    {
        // Written before the read, so theme 0 comes back unlocked even right after it was locked
        // with restore. This also means that asking about any theme writes to the store.
        SetUnlockedTheme(0);
        return Prefs.GetFlag($"UnlockedTheme_{id}");
    }

    /// <param name="restore">Locks it again instead.</param>
    public static void SetUnlockedTheme(int id, bool restore = false) => Prefs.SetFlag($"UnlockedTheme_{id}", !restore);

    public static int GetLevelUnlocked() => Prefs.GetInt("UnlockedLevel", 1);

    /// <summary>
    /// A lower level replaces a higher one, so a caller that replays old levels must compare with
    /// GetLevelUnlocked first.
    /// </summary>
    public static void SetLevelUnlocked(int level) => Prefs.SetInt("UnlockedLevel", level);

    public static string GetLevelPrefsData(int mode) => Prefs.GetString($"levelprefs_{mode}");

    public static void SetLevelPrefsData(int mode, string data) => Prefs.SetString($"levelprefs_{mode}", data);

    public static int GetHighScore(int mode) => Prefs.GetInt($"highscore_{mode}");

    /// <summary>
    /// Replaces the stored score even when the new one is lower; compare with GetHighScore before
    /// calling.
    /// </summary>
    public static void SetHighScore(int mode, int score) => Prefs.SetInt($"highscore_{mode}", score);
}
