namespace Orbling.Game;

// Winning, skipping and choosing the next level.
public sealed partial class GameController
{
    /// <summary>What a solved level is worth.</summary>
    private const int CurrentStar = 3, CoinsPerStar = 10, ReplayCoins = 2;

    /// <summary>The lowest level of the random draw.</summary>
    private const int RandomIndex = 1;

    private string RandomLevelKey => $"RandomLevel{currentMode}";

    public void FinishLevel()
    {
        if (isLevelDone) return;
        isLevelDone = true;
        MyDebug.Log($"FINISH LEVEL {currentLevel}");

        // A pack has its own numbering and keeps no record.
        currentEarnedCoin = isPlayingPack ? ReplayCoins : RecordWin();
        SoundManager.Instance.PlaySFX(SFX.beforeEnd);
        Run(ShowWin());
    }

    public void QuickSkip()
    {
        if (isLevelDone) return;
        isLevelDone = true;
        CoinManager.Instance.AddCoin(ReplayCoins);
        if (isPlayingPack)
        {
            Advance();
            return;
        }

        MarkPassed();
        NextLevel();
        AnalyticsManager.Instance.LogEvent($"LEVEL_SKIP_{AnalyticsManager.GetLevel(currentLevel)}");
    }

    /// <summary>Goes on to whatever follows: the next level, home after a pack's last, or the cheer for a finished challenge.</summary>
    public void Advance()
    {
        if (IsLastOfPack) Close();
        else if (isPlayingPack) NextLevelPack();
        else if (Challenge.Of(currentMode) is { } challenge && currentLevel == currentMode.LevelCount()) FinishChallengePanel.Instance.SetUp(challenge);
        else NextLevel();
    }

    public void NextLevel()
    {
        MyDebug.Log("NEXT LEVEL");
        currentEarnedCoin = 0;
        var total = levelManager.GetTotalLevel((int)currentMode);
        var isPastEnd = currentLevel >= total;
        if (!isPastEnd && currentMode == GameMode.Classic && currentLevel == Prefs.GetInt("level_show_rate", 10) && Prefs.GetInt("Rate") == 0)
        {
            Prefs.SetFlag("Rate");
            AfterReal(0, () => SetUp(currentLevel + 1, currentMode));
            return;
        }

        var isRandom = isPastEnd || (PrefInfo.GetTotalUnlockedLevel(currentMode) >= total && Prefs.GetFlag(RandomLevelKey));
        SetUp(isRandom ? RandomLevelIndex(currentMode) : currentLevel + 1, currentMode);
        Prefs.SetFlag(RandomLevelKey, isRandom);
    }

    /// <summary>Any level but the last two.</summary>
    public int RandomLevelIndex(GameMode mode)
    {
        var end = levelManager.GetTotalLevel((int)mode) - 1;
        if (RandomIndex < end) return Rng.Range(RandomIndex, end);
        MyDebug.LogError("RandomIndex no valid!!! CHECK AGAIN");
        return 1;
    }

    /// <summary>Answers the coins earned.</summary>
    private int RecordWin()
    {
        var isFirstWin = StarsOf(currentLevel) == 0;
        var newStars = CurrentStar - (isFirstWin ? 0 : PrefInfo.GetLevelStar(currentLevel, currentMode));
        if (isFirstWin) PrefInfo.SetIQ(PrefInfo.GetIQ() + DrawIQGain());
        if (newStars > 0) PrefInfo.SetTotalStar(PrefInfo.GetTotalStar(currentMode) + newStars, currentMode);
        PrefInfo.SetLevelStar(currentLevel, currentMode, CurrentStar);
        MarkPassed();
        return newStars > 0 ? newStars * CoinsPerStar : ReplayCoins;
    }

    /// <summary>The score climbs more slowly the further the player has come.</summary>
    private float DrawIQGain() => currentLevel switch
    {
        < 100 => Rng.Range(0.35f, 0.45f),
        < 200 => Rng.Range(0.15f, 0.25f),
        _ => Rng.Range(0.05f, 0.1f),
    };

    private void MarkPassed()
    {
        var stars = StarsOf(currentLevel);
        if (stars == 0) PrefInfo.SetTotalUnlockedLevel(PrefInfo.GetTotalUnlockedLevel(currentMode) + 1, currentMode);
        PrefInfo.SetLevelStats(currentLevel, currentMode, Math.Max(stars, CurrentStar), isUnlocked: 1);
        PrefInfo.SetLevelStats(currentLevel + 1, currentMode, StarsOf(currentLevel + 1), isUnlocked: 1);
    }

    private int StarsOf(int level) => PrefInfo.GetLevelStats(level, currentMode)[0] - '0';

    // The coins are paid with the progress, so leaving before the cheer cannot lose them.
    private IEnumerable<Wait> ShowWin()
    {
        CoinManager.Instance.AddCoin(currentEarnedCoin);
        yield return Wait.Seconds(timeWaitShowWin);
        SoundManager.Instance.PlaySFX(SoundManager.Instance.soundPrefab.GetWinClip(), time: 1);
        PuzzleWinPanel.Instance.SetUp(currentEarnedCoin);
        GameUI.Instance.ShowResult();
        yield return Wait.Seconds(1.2f);
        SoundManager.Instance.StopMusic();
    }
}
