namespace Orbling.Game;

/// <summary>Takes the game scene from behind its loading cover to the first screen.</summary>
public sealed class Controller : Singleton<Controller>
{
    private const int TesterHints = 500;

    private readonly UILoad loadingCanvas = new();
    private readonly AdPanel adBanner = new AdPanel().Hidden();

    public Controller() => this.With(loadingCanvas, adBanner, pleaseWaitPanel);

    /// <summary>The titles of the puzzle modes, by mode number.</summary>
    public static IReadOnlyList<string> MODE_NAMES => [.. Enumerable.Range(0, 4).Select(mode => Localization.Text($"/Mode/Name{mode}"))];

    /// <summary>Shown while a connection check drags on.</summary>
    public Widget pleaseWaitPanel { get; } = new Canvas(SortingLayer.Overlay, OverlayOrder.LoadingCover).Hidden().With(
        Kit.Dimmer(),
        Column(gap: 12, Kit.Figure(), Kit.Caption("/Popup/PleaseWait")));

    /// <summary>Opens the home screen in the next frame.</summary>
    public void SetUp() => Run(SetUpHome());

    /// <summary>Starts a puzzle from one of the menus; past the mode's last level, that is played again.</summary>
    public void PlayChallenge(int level, GameMode mode, bool delay)
    {
        if (Home.Instance.IsLive) Home.Instance.Deactive();
        level = Math.Clamp(level, 1, mode.LevelCount());

        // The level's landscape comes first, so that the wait is not spent on an empty stage.
        BackGroundManager.Instance.Set(LevelSpec.Numbered[level - 1].Seed);
        if (delay) After(0.5f, Play);
        else Play();

        void Play() => GameController.Instance.SetUp(level, mode);
    }

    public void ShowAdBanner() => adBanner.IsActive = true;

    public void HideAdBanner() => adBanner.IsActive = false;

    protected override void InitAwake()
    {
        if (MasterControl.Instance.adsState == AdsState.UnlockAll) PrefInfo.SetHint(TesterHints);
    }

    // On real time: whatever the first screen pauses, the cover has to lift, once the driver has built what drawing needs.
    protected override void Start() => AfterReal(0.25f, () =>
    {
        SetUp();
        AfterReal(1, () => Run(LiftCover()));
    });

    private IEnumerable<Wait> LiftCover()
    {
        while (Painter.IsRehearsing) yield return Wait.Frame;
        loadingCanvas.Open();
    }

    private static IEnumerable<Wait> SetUpHome()
    {
        yield return Wait.Frame;
        GameController.Instance.isLevelDone = false;
        if (Launch.Current.Puzzles)
        {
            // Out of sight behind the puzzles, the map would still take their clicks and drags.
            WorldMapHandler.Instance.IsActive = false;
            MenuController.SetUp();
            yield break;
        }

        GameManager.Instance.SetupHome();
        Log.Info("The home screen is up");
        if (PrefInfo.GetFirstCountry() != 0) LevelProgressUI.Instance.Setup();
    }
}
