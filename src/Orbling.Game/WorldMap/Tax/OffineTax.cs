namespace Orbling.Game;

/// <summary>The gold that conquered lands pay in real time, whether or not the game is running.</summary>
public sealed class OffineTax : Singleton<OffineTax>
{
    /// <summary>The very first period is short, so that a new player sees it fill.</summary>
    private const double maxSecondFirstTime = 600;

    private const string TaxKey = "TotalTax", TimeKey = "TotalTimeCount", SavedKey = "LastTimeSaved";
    private const string FirstClaimKey = "TaxFirstTime", ClaimsKey = "TimeClaimedTax", DayKey = "LastLoginDay";

    private int invadedCountryLand;

    /// <summary>The time up to which tax has been counted; none until the paying lands are known.</summary>
    private DateTime? countedUntil;

    public TaxRule Rule { get; private set; } = TaxRule.Default;

    /// <summary>The other countries of which the player holds a land.</summary>
    public IReadOnlyList<int> invadeCountryID { get; private set; } = [];

    // The store keeps floats, which after some hours are too coarse to add a sixtieth of a second to.
    public double TotalTax { get; private set; }
    public double TotalTime { get; private set; }

    /// <summary>Gold a second.</summary>
    public decimal taxSpeedIncre => Rule.RateFor(invadedCountryLand);

    /// <summary>Nothing has been collected yet, so the period is the short first one.</summary>
    public bool IsFirstPeriod => !Prefs.GetFlag(FirstClaimKey);

    public double MaxTotalTimeInSecond => IsFirstPeriod ? maxSecondFirstTime : (double)Rule.maxSecondTime;
    public bool isFull => TotalTime >= MaxTotalTimeInSecond;
    public int CurrentClaimed => Prefs.GetInt(ClaimsKey);
    public bool ReachMaxClaimed => CurrentClaimed >= Rule.maxClaimedPerDay;

    public void UpdateListInvadeCoutry()
    {
        var conquered = WorldMapHandler.Instance.ConqueredLands.ToList();
        (invadedCountryLand, invadeCountryID) = (conquered.Count, [.. conquered.Select(land => land.CountryId).Distinct()]);
    }

    public void OnNormalClaim() => Claim(new SpinReward(TypeGiftDailyReward.Gold, (int)TotalTax));

    /// <summary>Pays a whole period and some gems in place of what has accrued.</summary>
    public void OnFullTimeClaim()
    {
        Prefs.Increase(ClaimsKey);
        Claim(new(TypeGiftDailyReward.Gold, (int)(Rule.maxSecondTime * taxSpeedIncre)), new(TypeGiftDailyReward.Gem, Rule.bonusGem));
        SpinRewardPanel.Instance.x2TrackingEvent = "Ads_Rewarded_Tax_X2";
    }

    public void ResetDay() => Prefs.SetInt(ClaimsKey, 0);

    protected override void Start()
    {
        LoadRemote();
        (TotalTax, TotalTime) = (Math.Max(Prefs.GetFloat(TaxKey, (float)Rule.startTax), 0), Math.Max(Prefs.GetFloat(TimeKey), 0));
        CheckDay();
    }

    // The clock is what counts, so a paused battle and a minimised window pay as a closed game does.
    protected override void Update()
    {
        if (countedUntil is { } since && !isFull) Accrue(since);
    }

    private void LoadRemote() => Rule = TaxRule.Parse(Prefs.GetString("Tax_Reward"));

    private void CheckDay()
    {
        var lastDay = StoredDate.Read(DayKey);
        if (lastDay?.Date != Clock.Today) ResetDay();
        if (lastDay is null) countedUntil = Clock.Now;
        else Run(CaculateOfflineTax());
        StoredDate.Write(DayKey, Clock.Today);
    }

    private IEnumerable<Wait> CaculateOfflineTax()
    {
        yield return Wait.Until(() => WorldMapHandler.Instance.isSetup);
        Accrue(since: StoredDate.Read(SavedKey) ?? DateTime.MinValue);
    }

    private void Accrue(DateTime since)
    {
        var now = Clock.Now;
        var total = Math.Max(Math.Min(TotalTime + (now - since).TotalSeconds, MaxTotalTimeInSecond), TotalTime);
        (TotalTax, TotalTime, countedUntil) = (TotalTax + (total - TotalTime) * (double)taxSpeedIncre, total, now);
        Prefs.SetFloat(TaxKey, (float)TotalTax);
        Prefs.SetFloat(TimeKey, (float)TotalTime);
        StoredDate.Write(SavedKey, now);
    }

    private void Claim(params SpinReward[] rewards)
    {
        Prefs.SetFlag(FirstClaimKey);
        (TotalTax, TotalTime) = ((double)Rule.startTax, 0);
        Accrue(since: Clock.Now);
        SpinRewardPanel.Instance.SetUp(rewards, hasX2: true);
        CoinManager.Instance.UpdateText();
    }
}
