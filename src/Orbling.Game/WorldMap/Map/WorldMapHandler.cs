namespace Orbling.Game;

/// <summary>The world map: which lands the player owns, which can be attacked, and which one is picked. It is off during a battle.</summary>
public sealed partial class WorldMapHandler : Singleton<WorldMapHandler>
{
    private const float HomeMusicVolume = 0.4f;
    private const int BehindTheBalls = -2000;

    private readonly HashSet<int> checkList = [];
    private readonly MapMark attackMark = new MapMark("map/attack-mark").OnLayer(SortingLayer.Effects);
    private readonly MapMark currentCountryMark = new("map/home-mark") { Order = BehindTheBalls };
    private readonly Boat[] boats = [.. Atlas.Boats.Select(link => new Boat(link))];

    public WorldMapHandler() => this.With([countrySprites, .. boats, Pieces, cloudPar, currentCountryMark, attackMark, getObjectTouch]);

    public MapView countrySprites { get; } = new();
    public MapPieces Pieces { get; } = new();
    public GetObjectTouch getObjectTouch { get; } = new();
    public IReadOnlyList<CountryData> countryData => Atlas.Lands;

    /// <summary>Each owned land once. One that is won during this run goes to the end.</summary>
    public List<CountryData> havingCountry { get; } = [];

    /// <summary>The land that the next classic battle attacks. Still held on the way home, it has been conquered.</summary>
    public CountryData? onHolingComponent { get; set; }

    /// <summary>What Attack goes for when no land is held.</summary>
    public CountryData? dataCouldPlay { get; private set; }

    /// <summary>Ownership has been read at least once.</summary>
    public bool isSetup { get; private set; }

    /// <summary>Whether each base of the running battle is on the screen.</summary>
    public bool playerVisible { get; set; }
    public bool enemyVisible { get; set; }

    public static Color PlayerColor => Atlas.Land(PrefInfo.GetFirstCountry())?.Color ?? LandView.Grey;

    /// <summary>The owned lands that were taken from other countries.</summary>
    public IEnumerable<CountryData> ConqueredLands => havingCountry.Where(land => land.CountryId != PrefInfo.GetFirstCountry());

    public CountryData? GetCountryData(int landID) => Atlas.Land(landID);

    /// <summary>The first land of the country of that name.</summary>
    public CountryData? ReturnIDCountryByName(string name)
    {
        var land = countryData.FirstOrDefault(land => land.countryName == name);
        if (land is null) MyDebug.LogError($"Not found country name: {name}");
        return land;
    }

    public LandView getLandSprite(int landID) => countrySprites[landID];

    public bool CheckIfDefeated(int landID) => havingCountry.Exists(land => land.id == landID);

    public float GetInvadedPercentage() => 100f * havingCountry.Count / countryData.Count;

    public void AddHavingCountry(int landID)
    {
        if (!CheckIfDefeated(landID) && GetCountryData(landID) is { } land) havingCountry.Add(land);
    }

    /// <summary>Makes a country the player's own, with all of its lands and no others.</summary>
    public void SetFirstCountry(int skin)
    {
        PrefInfo.SetFirstCountry(skin);
        foreach (var land in countryData.Where(land => land.CountryId == skin)) PrefInfo.AddHavingCountry(land.id);
        Prefs.SetFlag("DoneChoosingCountry");
        onHolingComponent = null;
        havingCountry.Clear();
        Setup();
    }

    /// <summary>Gives up every land, so that another country can be chosen.</summary>
    public void GiveUpLands()
    {
        Prefs.SetString("HavingCountry", "");
        Prefs.SetFlag("DoneChoosingCountry", false);
        (onHolingComponent, dataCouldPlay) = (null, null);
        havingCountry.Clear();
    }

    public void SetupForChoosingFirstCountry()
    {
        IsActive = getObjectTouch.IsActive = true;
        StopRoutines();
        ClearPieces();
        foreach (var land in countryData) Paint(land, land.Color);
        foreach (var boat in boats) boat.OnSetup();
        SelectCountryUI.Instance.Setup();
    }

    /// <summary>Every return home: the conquest scene after a won battle, otherwise the plain map.</summary>
    public void SetupForChoosingAttackCountry()
    {
        if (GetCountryData(PrefInfo.GetFirstCountry()) is null)
        {
            GiveUpLands();
            GameManager.Instance.SetupHome();
            return;
        }

        Setup();
        StopRoutines();
        Time.Scale = 1;
        CameraController.Instance.ResetTranform();
        GameManager.Instance.ClearField();
        ClearPieces();
        TutorialController.Instance.AttackTut(ChoosingComponentUI.Instance.attackButton);
        PaintAllGrey();
        if (IsAtHome()) MusicController.Instance.PlayClip_1(MusicType.BackgroundBGHome, HomeMusicVolume);

        if (onHolingComponent is { } conquered)
        {
            conquest = Run(CinematicAfterPlay(conquered));
            AutoInvadingSystem.Instance.isOnRevenge = false;
            return;
        }

        AutoInvadingSystem.Instance.Resume();
        UpdateMap();
        foreach (var boat in boats) boat.OnSetup();
    }

    /// <summary>Draws the map afresh, drops the held land and looks at the newest land.</summary>
    public void UpdateMap()
    {
        // The versus screen is about to fight for the held land; the way home redraws anyway, as the conquest scene does at its end.
        if (PrefightPanel.Instance.IsLive || conquest is { IsRunning: true }) return;

        Setup();
        PaintAllGrey();
        if (AllowShowChoosing()) ChoosingComponentUI.Instance.Setup();
        OffineTax.Instance.UpdateListInvadeCoutry();
        ClearPieces();
        ShowLands();
        onHolingComponent = null;
        SelectCountryUI.Instance.Deactive();
        getObjectTouch.IsActive = true;

        var newest = havingCountry[^1];
        CameraController.Instance.CameraFocusOn(getLandSprite(newest.id));
        PointerMark(Pieces.GetFreeSkeletonAnimation().Lead(LeaderSpot(newest)));
    }

    /// <summary>A lighter redraw, which leaves the hub, the camera and the held land alone.</summary>
    public void UpdateMap2()
    {
        var invasions = AutoInvadingSystem.Instance;
        if (invasions.invadingFailed) ChoosingComponentUI.Instance.AddPiority(1, InvadedReportUI.Instance.Setup);
        Setup();
        ShowLands();
    }

    /// <summary>Hangs the home sign over something on the map: the player's ball, or whatever stands at its feet.</summary>
    public void PointerMark(Node subject) => currentCountryMark.ShowAt(subject.WorldPosition + HomeMarkOffset);

    public void ShowTargetForLand(int landID)
    {
        if (GetCountryData(landID) is not { } land) return;
        Paint(land, land.Color);
        if (CheckIfDefeated(landID)) return;
        if (AutoInvadingSystem.Instance.CheckIfThisLandIsInvading(landID))
        {
            Paint(land, PlayerColor);
            return;
        }

        Pieces.PlaceTarget(land);
        dataCouldPlay = land;
    }

    /// <summary>Picks a land to attack, if it is a target.</summary>
    public void HoldingEnemy(CountryData land)
    {
        if (!IsTarget(land) || AutoInvadingSystem.Instance.CheckIfThisLandIsInvading(land.id)) return;
        onHolingComponent = countrySprites.Highlighted = land;
        attackMark.ShowAt(land.Position + AttackMarkOffset);
        ChoosingComponentUI.Instance.SetAttackCountry();
        CameraController.Instance.CameraFocusOn(getLandSprite(land.id));
    }

    public void ConfirmCountryAttack() => onHolingComponent ??= dataCouldPlay;

    public void SetupForRescue(OccupiedArea area) => onHolingComponent = GetCountryData(area.landID);

    private static bool IsInCampaign => CampaignPanel.Instance.IsLive || CampaignMapPanel.Instance.IsLive;

    private static bool IsAtHome() =>
        !(ResultPVPPanel.Instance.IsLive || PvPPanel.Instance.IsLive || ResultCampaignPanel.Instance.IsLive || IsInCampaign);

    private static bool AllowShowChoosing() =>
        !(IsInCampaign || PvPPanel.Instance.IsLive || PreFightPvPPanel.Instance.IsLive || UpgradeUI.Instance.IsLive);

    private bool IsTarget(CountryData land) => !getLandSprite(land.id).IsGrey && !CheckIfDefeated(land.id);

    /// <summary>Reads ownership from the store. The home country's lands are the player's whatever it says.</summary>
    private void Setup()
    {
        GameManager.Instance.killedUnit = GameManager.Instance.summonedUnit = 0;
        IsActive = true;
        var stored = PrefInfo.GetHavingCountry().Split('_').ToHashSet();
        var home = Helper.GetSkin(PrefInfo.GetFirstCountry());
        foreach (var land in countryData.Where(land => land.CountryId == home || stored.Contains($"{land.id}"))) AddHavingCountry(land.id);
        isSetup = true;
    }

    private void ShowLands()
    {
        ShowAllAdj();
        PaintOwned();
        AutoInvadingSystem.Instance.invadingFailed = AutoInvadingSystem.Instance.isOnRevenge = false;
    }

    private void ShowAllAdj()
    {
        Pieces.ClearTargets();
        dataCouldPlay = null;
        checkList.Clear();
        foreach (var land in havingCountry) ShowAdjCountry(land);
        AutoInvadingSystem.Instance.ShowVisual();
    }

    private void ShowAdjCountry(CountryData land)
    {
        foreach (var neighbour in land.Neighbours.Where(checkList.Add)) ShowTargetForLand(neighbour);
    }

    private void ClearPieces()
    {
        Pieces.ResetAllSkeletonAnimation();
        Pieces.ResetFlags();
        HideTargetMark();
        currentCountryMark.IsActive = false;
    }

    private void HideTargetMark() => (attackMark.IsActive, countrySprites.Highlighted) = (false, null);

    private void PaintAllGrey()
    {
        foreach (var land in countryData) Paint(land, LandView.Grey);
    }

    private void PaintOwned()
    {
        foreach (var land in havingCountry) Paint(land, PlayerColor);
    }

    private void Paint(CountryData land, Color color)
    {
        var view = getLandSprite(land.id);
        view.KillTweens();
        view.Tint = color;
    }
}
