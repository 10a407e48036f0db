namespace Orbling.Game;

/// <summary>The controls of a battle or, in the puzzle game, of a puzzle.</summary>
public sealed class GameUI : Panel<GameUI>
{
    private const float Edge = Kit.Margin;

    private const float timeActiveResultPanel = 0.5f, timeActiveResultPanelFail = 2;

    private readonly Nameplate nameplate = new();
    private readonly BossWarning bossWarning = new();
    private readonly FocusButton focusPlayer = new(isEnemy: false), focusEnemy = new(isEnemy: true);
    private readonly PuzzleControls? puzzleFace = Launch.Current.Puzzles ? new() : null;
    private Widget? topRow;

    public SpeedButton Speed { get; } = new();
    public FoodCounter Food { get; } = new();
    public FoodUpgradeButton FoodUpgrade { get; } = new();
    public SpawnRows Rows { get; } = new();
    public SkillButton Skill { get; } = new();
    public BoosterBar Boosters { get; } = new();

    /// <summary>The battle speed that the speed button shows.</summary>
    public float CurrentTimeScale => Speed.TimeScale;

    protected override PanelDepth Depth => PanelDepth.Hud;

    /// <summary>Shows the controls, fresh, for the battle that has been set up.</summary>
    public void SetUp()
    {
        var game = GameManager.Instance;
        if (GameManager.ClassicLevel > 2 && game.MODE_PLAYING == PlayingMode.Normal)
        {
            TutorialController.Instance.CompleteTut(Tutorial.GameSpeed);
        }

        StopRoutines();
        Show();
        nameplate.SetUp();
        bossWarning.Reset();
        Speed.SetUp();
        Boosters.SetUp();
        Skill.StartCooldown();
        Rows.SetUp();
        ContinueGame();
    }

    /// <summary>Shows the controls for a puzzle that has been loaded. Nothing of a battle runs.</summary>
    public void SetUp(int level)
    {
        StopRoutines();
        puzzleFace?.SetUp(level);
        Show();
    }

    /// <summary>Leaves the puzzle for the puzzle game's menu.</summary>
    public void ToHome()
    {
        GameController.Instance.Clear();
        MenuController.SetUp();
    }

    /// <summary>A puzzle is solved: its controls leave a moment later.</summary>
    public void ShowResult() => After(timeActiveResultPanel, Deactive);

    public void ShowResultFail() => After(timeActiveResultPanelFail, Deactive);

    /// <summary>The one way to let a battle run again after a pause, a popup, a tutorial step or an ad.</summary>
    public void ContinueGame() => Time.Scale = IsLive ? CurrentTimeScale : 1;

    public void ReapplyUI(SpawnUnitButton btn) => btn.Setup(btn.id);

    /// <summary>Makes the controls invisible, for a clean picture, or visible again. They go on working.</summary>
    public void HideUI() => Alpha = Alpha > 0 ? 0 : 1;

    public void ShowWarningSift()
    {
        if (GameManager.Instance.botController.HaveBoss) bossWarning.ShowOnce();
    }

    public override void Show()
    {
        Active();
        MasterControl.Instance.HideBGBanner();
    }

    /// <summary>Nobody backs out of a battle, so the controls stay off the back stack.</summary>
    public override void Active() => IsActive = true;

    public override void Hide() => Deactive();

    public override void Deactive()
    {
        base.Deactive();
        Time.Scale = 1;
    }

    protected override Widget Build() =>
        puzzleFace ?? Stack(
            bossWarning,
            topRow = Row(gap: 10, Kit.IconButton(Tone.Blue, "icons/pause", OnclickPause).Named("Pause"), Speed, Boosters, Spacer(), nameplate, Spacer(), Food)
                .Aligned(Anchor.TopLeft).FillWidth().Padded(Edge).At(Anchor.Top),
            Row(gap: 6, focusPlayer, Spacer(), focusEnemy).FillWidth().High(300).Padded(Edge / 2, 0).At(Anchor.Top, y: 90),
            FoodUpgrade.At(Anchor.BottomLeft, Edge, -Edge),
            Rows.At(Anchor.Bottom, y: -Edge / 2),
            Skill.At(Anchor.BottomRight, -Edge, -Edge),
            InfomationDebugger.Buttons()?.At(Anchor.TopRight, -Edge, 96),
            ShowInfoLevel.ForTesters()?.At(Anchor.TopRight, -Edge, 150)).Cover();

    protected override void Update()
    {
        HandleButtonFocus();

        // The tip strip's letters need the top margin and a little more, so the controls along the top make room for them.
        var top = HouseAds.Exists && HouseAds.Instance.ShowsBanner ? TipStrip.Height : Edge;
        if (topRow is { } row && row.Padding.Top != top) row.Padding = row.Padding with { Top = top };

        // The battle is not on the back stack, so Escape pauses it as the pause button does, unless something lies over that.
        if (Input.WentBack && PressReachable("Pause")) Input.TakeBack();
    }

    private void HandleButtonFocus()
    {
        focusPlayer.IsActive = !WorldMapHandler.Instance.playerVisible;
        focusEnemy.IsActive = !WorldMapHandler.Instance.enemyVisible;
    }

    private static void OnclickPause()
    {
        if (GameManager.Instance.playingCamController.cineAtplay) return;
        PausePanel.Instance.SetUp();
        if (!GameManager.Instance.isPVP) Time.Scale = 0;
    }
}
