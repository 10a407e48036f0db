using System.Globalization;

namespace Orbling.Game;

public enum PlayingMode { Normal, Pvp, Campaign }

/// <summary>Turns the world map into a battle and back, and holds the battle that is running.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    /// <summary>A longer battle pays no more.</summary>
    private const int LongestPaidSeconds = 240;

    private const int LongBattleSeconds = 120;
    private const int DefaultLevelRequiringInternet = 7;

    private bool isAfterFirstFocus;

    public GameManager() => Add(battlefield);

    /// <summary>All that is seen of a battle; it is on only while there is one.</summary>
    public Battlefield battlefield { get; } = new Battlefield().Hidden();

    public Node world => battlefield.Units;
    public BotController botController => battlefield.Enemy;
    public PlayerController playerController => battlefield.Player;
    public PlayingCamController playingCamController => battlefield.CameraRig;

    public LevelData? levelData { get; private set; }

    /// <summary>The opponent of the running or the last battle.</summary>
    public CountryData? currentAttackingCountry { get; private set; }

    public List<CommonUnit> alliesUnit { get; } = [];
    public List<CommonUnit> enemiesUnit { get; } = [];

    public bool isPlaying { get; set; }

    /// <summary>A tutorial holds the enemy's spawns back.</summary>
    public bool isPause { get; set; }

    /// <summary>Back to normal from the moment that a base falls.</summary>
    public PlayingMode mode { get; private set; }
    public PlayingMode MODE_PLAYING => mode;
    public bool isPVP => mode == PlayingMode.Pvp;
    public bool isCampaign => mode == PlayingMode.Campaign;

    public int killedUnit { get; set; }
    public int summonedUnit { get; set; }

    /// <summary>Game seconds since the battle was set up.</summary>
    public float timeCounting { get; set; }

    public int baseExp => BattleRules.Table.baseExp;

    public bool useCheat { get; set; }
    public static bool CheatEnable => Exists && Instance.useCheat && Launch.Current.BuildMode == AdsState.UnlockAll;

    public bool AllowCheckInternet => ClassicLevel >= Prefs.GetInt("Require_internet", DefaultLevelRequiringInternet);

    /// <summary>The number of the classic level that is up next, or being played.</summary>
    public static int ClassicLevel => PrefInfo.GetTotalUnlockedLevel(GameMode.Classic);

    /// <summary>The very first battle is kinder in several ways.</summary>
    public static bool IsFirstLevel => ClassicLevel == 1;

    public string GetModeNum() => $"Mode {(int)mode}";

    public int GetSecondPlayingGame() => Math.Min((int)timeCounting, LongestPaidSeconds);

    public string GetTimePlayingGame() => TimeSpan.FromSeconds(timeCounting).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    public float GetTimePlayingInMinute() => timeCounting / 60;

    public bool OkToUpgradeBotPower() => GetSecondPlayingGame() > LongBattleSeconds;

    /// <summary>Where the fighting is: the foremost ally, or else the enemy nearest to the player's base.</summary>
    public Node? GetBattleUnit() => alliesUnit.Where(unit => unit.IsLive).MaxBy(unit => unit.X) ?? PoolingSystem.Instance.GetNearestEnemyToBase();

    public List<CommonUnit> UnitsOf(Side side) => side == Side.Player ? alliesUnit : enemiesUnit;

    public Tower TowerOf(Side side) => side == Side.Player ? playerController.tower : botController.tower;

    public void ClearField() => PoolingSystem.Instance.ReturnAllObjectToPool();

    /// <summary>A ranked battle waits for nobody.</summary>
    public void InvokeAllUnitStop()
    {
        if (isPVP) return;
        foreach (var unit in alliesUnit.Concat(enemiesUnit)) unit.Stop();
    }

    public void InvokeAllUnitContinue()
    {
        foreach (var unit in alliesUnit.Concat(enemiesUnit)) unit.Continue();
    }

    /// <summary>Runs the callback only if the reward was earned.</summary>
    public void ShowRewardAds(Action callback) => MasterControl.Instance.GrantAfterAd(() =>
    {
        callback();
        if (Launch.Current.BuildMode != AdsState.UnlockAll) TrackingUserSupporter.Trigger(TrackingUser.User_Transient);
    });

    /// <summary>Only where the remote rule asks for an ad behind a battle's buttons.</summary>
    public void ShowInterstitialAdsButton()
    {
        if (AnalyticsManager.Instance.IsInterOn(InterPlacement.BattleButton)) MasterControl.Instance.ShowInterstitialAd();
    }

    /// <summary>Without a connection a popup asks for one; a battle goes on behind it.</summary>
    public void CheckInternet()
    {
        if (!AllowCheckInternet || !InternetController.Exists) return;
        InternetController.Instance.CheckInternet(status =>
        {
            if (status != InternetCheckingStatus.Connected) UINoInternetPanel.Instance.SetUp(true);
        });
    }

    protected override void Update() => timeCounting += Time.Delta;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        if (isAfterFirstFocus) CheckInternet();
        isAfterFirstFocus = true;
    }
}
