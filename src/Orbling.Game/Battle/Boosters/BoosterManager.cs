namespace Orbling.Game;

/// <summary>The number is the one that a booster's stock and unlock are stored under.</summary>
public enum Booster { Tornado, Meteor, SpeedUp, Immunity }

/// <summary>The four boosters: who may use them, what they cost, and how long they run. The bar only shows this.</summary>
public sealed class BoosterManager : Singleton<BoosterManager>
{
    private const int LastLevelWithoutBar = 5;
    private const int CoinShop = 1, GemShop = 2, BoosterShop = 3;

    private static readonly int[] Tutorials = [Tutorial.Tornado, Tutorial.Meteor, Tutorial.SpeedUp, Tutorial.Immunity];
    private static readonly TaskName[] Quests = [TaskName.UseTornado, TaskName.UseMeteor, TaskName.UseSpeedUp];

    private readonly BattleRules rules = BattleRules.Table;
    private float counter;
    private int immunityLeft;
    private Routine? b4;

    /// <summary>Something that the bar shows has changed.</summary>
    public event Action? Changed;

    /// <summary>A tutorial has opened this booster's lock.</summary>
    public event Action<int>? Unlocked;

    /// <summary>How much faster the air strike recharges.</summary>
    public static int boosterArgs => IsSpedUp ? 4 : 1;

    /// <summary>How much faster food comes in.</summary>
    public static int moneyArgs => IsSpedUp ? 2 : 1;

    /// <summary>How much faster the spawn buttons refill.</summary>
    public static int unitArgs => IsSpedUp ? 5 : 1;

    public bool IsBarShown { get; private set; }

    /// <summary>Immunity is only of use against zombies, so the bar has its button in the campaign alone.</summary>
    public bool OffersImmunity { get; private set; }

    public bool isBooster3Active { get; private set; }
    public bool isBooster4Active { get; private set; }

    /// <summary>A tornado or a meteor is under way; neither can start then.</summary>
    public bool IsStriking => Field.Tornado.IsLive || Field.Meteor.IsLive;

    public int BoosterRequire => Prefs.GetInt("Booster_require");
    public bool isUsingGem => BoosterRequire == 1;

    private static bool IsSpedUp => Exists && Instance.isBooster3Active;

    private static Battlefield Field => GameManager.Instance.battlefield;

    /// <summary>In gems when <see cref="isUsingGem"/>, else in coins.</summary>
    public int Price(int id) => (isUsingGem ? rules.boosterGems : rules.boosterCoins)[id];

    /// <summary>Whether one of the two timed boosters runs.</summary>
    public bool Runs(int id) => (Booster)id switch { Booster.SpeedUp => isBooster3Active, Booster.Immunity => isBooster4Active, _ => false };

    /// <summary>The countdown of a timed booster that runs.</summary>
    public int SecondsLeft(int id) => (Booster)id == Booster.SpeedUp ? (int)MathF.Round(counter) : immunityLeft;

    public void Setup()
    {
        var campaign = GameManager.Instance.isCampaign;
        IsBarShown = campaign || GameManager.ClassicLevel > LastLevelWithoutBar;
        OffersImmunity = campaign && CampaignManager.TotalUnlockChapter() > 0;
        SetSpeedUp(isBooster3Active && IsBarShown);
    }

    public void HideBooster()
    {
        IsBarShown = false;
        SetSpeedUp(false);
    }

    public void Visualize() => Changed?.Invoke();

    public void UnlockBooster(int id)
    {
        PrefInfo.SetUnlockBooster(id);
        Unlocked?.Invoke(id);
        Visualize();
    }

    public void Booster1Start() => Use(Booster.Tornado);

    public void Booster2Start() => Use(Booster.Meteor);

    public void Booster3Start() => Use(Booster.SpeedUp);

    public void Booster4Start() => Use(Booster.Immunity);

    /// <summary>Takes one from stock, or else buys one on the spot.</summary>
    public void Use(Booster booster)
    {
        var id = (int)booster;
        if (!IsBarShown || !GameManager.Instance.isPlaying) return;
        SoundController.Instance.PlaySoundEffect(SFX_2.SkillBtnClick);
        if (!PrefInfo.UnlockedBooster(id) || (booster <= Booster.Meteor && IsStriking)) return;
        TutorialController.Instance.CompleteTut(Tutorials[id]);

        var inStock = PrefInfo.NumBooster(id) > 0;
        if (inStock) PrefInfo.AddNumBooster(id, -1);
        if (inStock || Buy(booster))
        {
            AnalyticsManager.Instance.LogEvent($"Use_Booster_{id + 1:00}");
            Unleash(booster);
            UpdateTaskMission(id);
            if (!inStock) AnalyticsManager.Instance.LogEvent($"Buy_booster_{id + 1:00}");
        }

        Visualize();
    }

    protected override void Update()
    {
        if (isBooster3Active && GameUI.Instance.IsLive && (counter -= Time.Delta) < 0) SetSpeedUp(false);
    }

    private static void UpdateTaskMission(int id)
    {
        if (id < Quests.Length) MissionTaskManager.Instance.UpdateTask(1, Quests[id]);
        MissionTaskManager.Instance.UpdateTask(1, TaskName.UseBooster);
    }

    /// <summary>Opens the shop for a player who cannot pay.</summary>
    private bool Buy(Booster booster)
    {
        if (GameManager.CheatEnable) return true;
        var (price, wallet) = (Price((int)booster), CoinManager.Instance);
        if ((isUsingGem ? wallet.GetGem() : wallet.GetCoin()) < price)
        {
            CoinRewardPanel.Instance.Setup(booster != Booster.Immunity ? BoosterShop : isUsingGem ? GemShop : CoinShop);
            return false;
        }

        if (isUsingGem) wallet.AddGem(-price);
        else wallet.AddCoin(-price);
        return true;
    }

    private void Unleash(Booster booster)
    {
        var sound = SoundController.Instance;
        switch (booster)
        {
            case Booster.Tornado:
                Field.Tornado.Setup(Field.Player.tower.X, Field.Enemy.tower.X + Tornado.Overshoot);
                sound.PlaySoundEffect(SFX_2.Booster1);
                break;
            case Booster.Meteor:
                Field.Meteor.Fall();
                sound.PlaySoundEffect(SFX_2.Booster2);
                break;
            case Booster.SpeedUp:
                counter = rules.speedUpSeconds;
                SetSpeedUp(true);
                sound.PlaySoundEffect2(SFX_2.Booster3);
                break;
            case Booster.Immunity:
                b4?.Stop();
                b4 = Run(Immunity());
                sound.PlaySoundEffect2(SFX_2.Booster4);
                break;
        }
    }

    private void SetSpeedUp(bool on)
    {
        Field.Player.tower.ShowsSpeedUp = isBooster3Active = on;
        Visualize();
    }

    private IEnumerable<Wait> Immunity()
    {
        immunityLeft = rules.immunitySeconds;
        SetImmunity(true);
        for (; immunityLeft > 0; immunityLeft--) yield return Wait.Seconds(1);
        SetImmunity(false);
    }

    private void SetImmunity(bool on)
    {
        isBooster4Active = on;
        foreach (var unit in GameManager.Instance.alliesUnit) unit.RefreshImmunity();
        Visualize();
    }
}
