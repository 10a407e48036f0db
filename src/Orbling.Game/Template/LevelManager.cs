/*
 * Keeps the level counts by mode, and requests an internet check on SetUp when a stored flag is
 * on.
 */
namespace Orbling.Game;

/// <summary>Loads the puzzle levels.</summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    /// <summary>By mode number.</summary>
    public IReadOnlyList<int> totalLevels { get; } = [275, 70, 70, 60, 60];

    public LevelMap? selectedLevelMap { get; private set; }

    /// <summary>
    /// Indexes the table directly: mode 1 gives 70, and anything outside 0 to 4 throws.
    /// </summary>
    public int GetTotalLevel(int mode) => totalLevels[mode];

    public void SetUp(int level, int mode, int? pack = null)
    {
        if (Prefs.GetFlag("Remote_Internet2")) GameController.Instance.CheckInternet();
    }
}
