namespace Orbling.Game;

/// <summary>Decides when and where the conquered countries strike back.</summary>
public sealed class AutoInvadingSystem : Singleton<AutoInvadingSystem>
{
    /// <summary>No remote rule starts the timer any earlier.</summary>
    private const int FirstTimedLevel = 7;

    private const int DefenceCoins = 2000, DefenceExp = 20;

    private readonly List<CountryData> targetList = [];
    private int invadedCountryNum, OnWaitInvading;
    private float counter;
    private bool firstSetup = true;

    public List<OccupiedArea> currentOccupiedAreas { get; } = [];
    public InvasionRule Rule { get; private set; } = InvasionRule.Default;
    public int levelActive => Rule.levelActive;
    public int revengeLevel => Rule.revengeLevel;
    public int protectTime => TerritoryShield.protectTime;

    /// <summary>The current or next classic battle is for a lost land.</summary>
    public bool isOnRevenge { get; set; }

    public bool invadingFailed { get; set; }

    /// <summary>An alarm has sounded within the last second.</summary>
    public bool isPlayingSos { get; private set; }

    public bool Unlocked => ClassicLevel >= levelActive;

    private static int ClassicLevel => PrefInfo.GetTotalUnlockedLevel(GameMode.Classic);

    private static WorldMapHandler Map => WorldMapHandler.Instance;

    private bool HasRoomForAttack => currentOccupiedAreas.Count < Rule.maxInvading && invadedCountryNum < Rule.maxInvadingPerSession;

    public static void PayDefence()
    {
        CoinManager.Instance.AddCoin(DefenceCoins);
        PrefInfo.AddPlayerExp(DefenceExp);
    }

    /// <summary>Catches up with all that happened away from the map, and shows the attacks on it.</summary>
    public void Resume()
    {
        Setup();
        OnWaitInvadingInvoke();
        ShowVisual();
    }

    public bool IsOnShield() => TerritoryShield.IsOn;

    public bool CheckIfThisLandIsInvading(int landID) => AttackOn(landID) is not null;

    public void ChangeStats(int landID, OccupiedStat stats) => AttackOn(landID)?.stats = stats;

    public void AddToTargetList(CountryData land) => targetList.Add(land);

    public void ShowCurrentOcc() =>
        Log.Info($"Lands under attack ({currentOccupiedAreas.Count}): {string.Join(", ", currentOccupiedAreas.Select(area => area.landID))}");

    /// <summary>The marker that shows an attack now; none once the attack has ended.</summary>
    public InvadingOnMap? MarkerOf(OccupiedArea? area) =>
        Map.Pieces.Markers.FirstOrDefault(marker => marker.occupiedArea == area && currentOccupiedAreas.Contains(marker.occupiedArea));

    public void RandomInvading()
    {
        // The last land of the list is spared, so a single conquest is always safe.
        if (!Unlocked || !HasRoomForAttack || targetList.Count < 2) return;
        var land = targetList[Rng.Range(0, targetList.Count - 1)];
        var area = new OccupiedArea(land.id, land.CountryId);
        MyDebug.LogWarning($"Random Invading: {land.id}");
        AnalyticsManager.Instance.LogEvent("Territory_Attacked");
        currentOccupiedAreas.Add(area);
        PrefInfo.SetInvadingCountry(area);
        SetupBtnInInvaded(area);
        targetList.Remove(land);
        invadedCountryNum++;
    }

    /// <summary>The lands of the player's own country cannot be lost.</summary>
    public void LoseCountry(int landID)
    {
        if (Helper.GetSkin(landID) == PrefInfo.GetFirstCountry()) return;
        targetList.RemoveAll(land => land.id == landID);
        PrefInfo.RemoveHavingCountry(landID);
        Map.havingCountry.RemoveAll(land => land.id == landID);
    }

    /// <param name="isOccupied">The enemy has taken the land; otherwise it was defended.</param>
    public void RemoveInvading(int landID, bool isOccupied)
    {
        if (AttackOn(landID) is not { } ended) return;
        MyDebug.LogWarning($"Removing Invading {landID}");
        currentOccupiedAreas.Remove(ended);
        PrefInfo.RemoveInvadingCountry(ended);
        if (!isOccupied) MissionTaskManager.Instance.UpdateTask(1, TaskName.DefendTerritory);
    }

    /// <summary>Calls off every attack, with no winner.</summary>
    public void EndAllAttacks()
    {
        currentOccupiedAreas.Clear();
        targetList.Clear();
        PrefInfo.SetInvadingCountry(null);
        ShowVisual();
    }

    public void ShowVisual()
    {
        Map.Pieces.TurnOffAllInvadingBtn();
        foreach (var area in currentOccupiedAreas) SetupBtnInInvaded(area);
    }

    public void DelayPlayingSos()
    {
        isPlayingSos = true;
        After(1, () => isPlayingSos = false);
    }

    protected override void InitAwake() => LoadRule();

    protected override void Update()
    {
        if (ClassicLevel < FirstTimedLevel || TutorialController.Instance.isPlayInvadedTut) return;
        if (currentOccupiedAreas.Count >= Rule.maxInvadingPerSession || IsOnShield()) return;

        counter += Time.Delta;
        if (counter <= Rule.onlineInvadingTime * 60f) return;
        counter = 0;
        if (ChoosingComponentUI.Instance.IsLive) RandomInvading();
        else OnWaitInvading++;
    }

    private static void SetupBtnInInvaded(OccupiedArea area)
    {
        var marker = Map.getLandSprite(area.landID).Add(Map.Pieces.GetInvadingBtn());
        marker.Setup(area);
        marker.TutTrigger();
    }

    private OccupiedArea? AttackOn(int landID) => currentOccupiedAreas.Find(area => area.landID == landID);

    private void Setup()
    {
        LoadRule();
        UpdateData();
        if (!firstSetup) return;
        firstSetup = false;
        SettlePendingAttacks();
        AttackAfterAbsence();
    }

    private void LoadRule() => Rule = InvasionRule.Parse(Prefs.GetString("Protect_Territory"));

    private void UpdateData()
    {
        targetList.Clear();
        foreach (var land in Map.ConqueredLands.Where(land => !CheckIfThisLandIsInvading(land.id))) AddToTargetList(land);
    }

    /// <summary>No attack outlives the run that it began in: an unanswered one is lost, an answered one is paid.</summary>
    private void SettlePendingAttacks()
    {
        if (!Unlocked) return;
        var pending = OccupiedArea.ParseAll(PrefInfo.GetInvadingCountry()).ToList();
        foreach (var area in pending)
        {
            Log.Info($"Settling the attack of country {area.countryID} on land {area.landID}: {area.stats}");
            if (area.stats == OccupiedStat.Invading) LoseCountry(area.landID);
            else PayDefence();
        }

        if (pending.Find(area => !Map.CheckIfDefeated(area.landID) && area.stats == OccupiedStat.Invading) is { } lost) InvadedReportUI.Queue(lost);
        PrefInfo.SetInvadingCountry(null);
    }

    private void AttackAfterAbsence()
    {
        Log.Info("OnLogin");
        if (PrefInfo.GetLastLoginTime() is not { } lastLogin) PrefInfo.SetLastLoginTime(Clock.Now);
        else if (!IsOnShield() && (Clock.Now - lastLogin).TotalMinutes >= Rule.offlineInvadingTime) RandomInvading();
    }

    /// <summary>However often the timer ran out away from the hub, one attack follows.</summary>
    private void OnWaitInvadingInvoke()
    {
        if (OnWaitInvading == 0 || !HasRoomForAttack) return;
        RandomInvading();
        OnWaitInvading = 0;
    }
}
