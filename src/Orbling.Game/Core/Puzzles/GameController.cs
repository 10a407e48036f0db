namespace Orbling.Game;

/// <summary>Runs the levels of the puzzle game, and holds the tap gate that popups close.</summary>
public sealed partial class GameController : Singleton<GameController>
{
    /// <summary>False while a popup is open; puzzles ignore the pointer then.</summary>
    public bool canTap { get; set; } = true;

    /// <summary>The level was won or lost, so its end runs only once.</summary>
    public bool isLevelDone { get; set; }

    public int currentEarnedCoin { get; set; }
    public GameMode currentMode { get; set; }
    public int currentLevel { get; set; } = 1;
    public bool isPlayingPack { get; private set; }
    public int currentPack { get; private set; }

    /// <summary>The pause between the winning move and the cheer, in seconds.</summary>
    public float timeWaitShowWin { get; set; } = 0.5f;

    public AudioClip? endClip { get; set; }
    public LevelManager levelManager => LevelManager.Instance;

    private int PackLength { get; set; }
    private int CurrentPackLevel { get; set; }
    private bool IsLastOfPack => isPlayingPack && CurrentPackLevel + 1 >= PackLength;

    public static void HasConnection(Action<bool> answer)
    {
        Log.Info("Checking Internet");
        if (Connectivity.IsReachable)
        {
            CheckInternetController.Instance.IsConnected(answer);
            return;
        }

        Log.Warning("Checking Internet: Failed");
        answer(false);
    }

    public void SetUp(int level, GameMode mode)
    {
        MyDebug.Log($"SET UP GAME {level} {mode}");
        BeginPlay();
        PrepareLevel(level, mode);
        AnalyticsManager.Instance.LogLevel(level, (int)mode);
    }

    public void PrepareLevel(int level, GameMode mode)
    {
        Reset();
        (currentLevel, currentMode, isPlayingPack) = (level, mode, false);
        levelManager.SetUp(level, (int)mode);
    }

    public void Retry()
    {
        if (isPlayingPack) ReplayPack();
        else QuickContinue();
    }

    public void QuickContinue() => SetUp(currentLevel, currentMode);

    public void GameOver()
    {
        if (isLevelDone) return;
        isLevelDone = true;
        HeartManager.Instance.UseHeart();

        // The last life lost, the level waits behind the lives popup: a life plays it again, closing leaves it.
        if (HeartPanel.Instance.Admits(onLife: Retry, onNone: Close)) Retry();
    }

    public void PlayPack(int packId, int packLength)
    {
        BeginPlay();
        (currentPack, PackLength, CurrentPackLevel, isPlayingPack) = (packId, packLength, 0, true);
        Prefs.SetInt("currentPack", packId);
        ReplayPack();
    }

    public void ReplayPack()
    {
        Reset();
        levelManager.SetUp(CurrentPackLevel, 1, currentPack);
    }

    public void NextLevelPack()
    {
        if (IsLastOfPack) return;
        MasterControl.Instance.adsController.countGame++;
        currentMode = GameMode.Classic;
        CurrentPackLevel++;
        ReplayPack();
    }

    /// <summary>Takes the level and its controls off the screen.</summary>
    public void Clear()
    {
        StopRoutines();
        GameUI.Instance.Deactive();
        levelManager.selectedLevelMap?.Deactive();
    }

    public void Close()
    {
        ToIQPackMenu();
        Controller.Instance.SetUp();
    }

    public void ToLevelMenu()
    {
        ToIQPackMenu();
        SelectLevelPanel.Instance.SetUp((int)currentMode);
    }

    public void ToIQPackMenu()
    {
        Time.Scale = 1;
        Clear();
    }

    public void ActiveUI() => GameUI.Instance.Active();

    public void ShowAdsInter() => MasterControl.Instance.ShowInterstitialAd();

    public void CheckInternet() => FadePanel.Instance.SetUp();

    private void BeginPlay()
    {
        EffectManager.Instance.StopFireWork2();
        canTap = true;
        SoundManager.Instance.PlayMusic(SFX.theme, 1);
        MasterControl.Instance.adsController.countGame++;
    }

    private void Reset()
    {
        Clear();
        (isLevelDone, currentEarnedCoin) = (false, 0);
    }
}
