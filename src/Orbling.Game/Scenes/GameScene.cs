/*
 * Builds the tree of the playing scene: a camera for the interface, a panel manager that holds the
 * screens, and a node that holds the managers. The order of the two lists matters, since waking
 * and starting follow it. Ads, localization and the screen fader are not among them: LoaderScene
 * creates those, so it has to run before this scene.
 */
namespace Orbling.Game;

/// <summary>The scene that the game is played in. Everything wakes before anything starts, and both go in this order.</summary>
public static class GameScene
{
    public const int Index = 1;

    /// <summary>
    /// Arguments are evaluated from left to right, so the listed screens are constructed before the
    /// listed managers. A screen that needs one of these managers should therefore ask for it after
    /// its constructor, as SpinRewardPanel does with SpinController when it offers another spin.
    /// </summary>
    public static Node Build() => new Node().With(
        new UICamera { Background = Palette.Sea },
        new PanelManager().With(Screens()),
        new Node("Managers").With(Managers()));

    /// <summary>
    /// An entry may use one that stands further down, provided that it does not do so while being
    /// constructed: TutSpin comes before TutorialController and reaches for it only in ShowTutSpin
    /// and the routine started there. The last entry adds the puzzle managers when
    /// Launch.Current.Puzzles is set and nothing otherwise, so they follow the shared ones.
    /// </summary>
    private static IEnumerable<Node> Managers() =>
    [
        // Core
        new Controller(),
        new BackButtonController(),
        new PopupTurns(),
        new CoinManager(),
        new AttractorEffect(),
        new SoundController(),
        new MusicController(),
        new VibrationController(),
        new GameController(),
        new CheckInternetController(),
        new GameReviewController(),
        new SaveTroubleNotice(),

        // Rewards
        new MissionTaskManager(),
        new SpinController(),
        new DailyTaskManager(),
        new PackManager(),
        new TutSpin(),

        // Army
        new PotentialManager(),
        new OwedLevels(),

        // Battle
        new ResourceManager(),
        new UpgradeManager(),
        new GameManager(),
        new PoolingSystem(),
        new FoodManager(),
        new BoosterManager(),
        new EffectManager(),
        new TutorialController(),

        // World map
        new CameraController(),
        new WorldMapHandler(),
        new AutoInvadingSystem(),
        new OffineTax(),

        // Campaign
        new CampaignManager(),

        // Ranked
        new InternetController(),
        new PVPManager(),

        // Puzzles
        new LevelManager(),
        new SoundManager(),
        .. Launch.Current.Puzzles ? PuzzleMenus.Managers() : [],
    ];

    /// <summary>
    /// A new screen has to be entered here to become part of the scene. The same care with order
    /// applies as for the managers: SpinRewardPanel stands before NewSpinPanel and turns to it only
    /// from SetUp onwards. The puzzle screens come last, under the same condition as their
    /// managers.
    /// </summary>
    private static IEnumerable<Panel> Screens() =>
    [
        // Core
        new LanguagePanel(),
        new SettingPanel(),
        new RatePanel(),
        new MessagePanel(),
        new YesNoPanel(),
        new UINoInternetPanel(),
        new LoadingUI(),
        new Adbreak(),
        new FadePanel(),
        new PuzzleWinPanel(),
        new FinishEndlessPanel(),
        new QuitPanel(),

        // Rewards
        new SpinRewardPanel(),
        new DailyRewardUI(),
        new GiftPopupUI(),
        new CoinRewardPanel(),
        new ShopPanel(),
        new ShopPanelUiNew(),
        new NewSpinPanel(),
        new DailyMissionPanel(),
        new PopUpShowGift(),
        new SubscriptionPopup(),
        new StarterGet(),

        // Army
        new UpgradeUI(),
        new UpgradeLockPanel(),
        new LineUpUI(),
        new LevelProgressUI(),
        new LevelUpUI(),
        new UnlockUnitPanel(),
        new NextUnitPopup(),
        new PreviewNewBallUI(),
        new PotentialPanel(),

        // Battle
        new GameUI(),
        new PrefightPanel(),
        new PausePanel(),
        new ResultPanel(),
        new ResultPanelFail(),

        // World map
        new ChoosingComponentUI(),
        new InvadedReportUI(),
        new TutUpgradeRevenge(),
        new BattleLogUI(),
        new SelectCountryUI(),
        new CountrySelectConfirm(),
        new AutomaticProtectionPopup(),
        new PanelChangeNameUser(),
        new PanelPopUpConfirmChangeCountry(),
        new PanelBigUpdate(),

        // Campaign
        new CampaignLockPanel(),
        new ResultCampaignPanel(),
        new CampaignPanel(),
        new CampaignMapPanel(),
        new CampaignMineSetUpPanel(),
        new CampaignMineInfoPanel(),
        new CampaignMineProgessPanel(),

        // Ranked
        new PvPLockPanel(),
        new PvPPanel(),
        new PreFightPvPPanel(),
        new ResultPVPPanel(),
        new SeasonRewardPanel(),
        new RewardPvpPanel(),

        // Puzzles
        .. Launch.Current.Puzzles ? PuzzleMenus.Screens() : [],
    ];
}
