/*
 * Lists the gallery's pictures of what the whole game shares: loading, consent, messages,
 * settings, rating, ads and the puzzle dialogs. Shots start from the launch, from home or from the
 * puzzle menu, depending on where the panel is wanted. Those that go on to wait or tap after
 * opening something pass through Open, and the rest call the panel and are pictured as it then
 * stands.
 */
namespace Orbling.Tools;

internal static class CoreShots
{
    /// <summary>
    /// The rewarded ad is requested the same way in its shots, and the time waited makes the
    /// difference: 2 catches it running, 1 and a tap on CloseAd brings up the question, and
    /// TipCard.RewardSeconds reaches the reward.
    /// </summary>
    public static IEnumerable<Shot> All =>
    [
        new("core-loader", TestGame.Launch, game => game.Wait(1)),
        new("core-consent", setup => TestGame.Launch(With(setup, new() { ConsentRequired = true })), game => game.Wait(1)),
        new("core-notice", TestGame.AtHome, _ => MessagePanel.Instance.SetUp(Localization.Text("/Save/Lost"))),
        new("core-confirm", TestGame.AtHome, _ => YesNoPanel.Instance.Setup(Localization.Text("/Rate/Des2"), () => { })),
        new("core-no-internet", TestGame.AtHome, _ => UINoInternetPanel.Instance.SetUp(waitForInternet: false)),
        new("core-please-wait", TestGame.AtHome, _ => Controller.Instance.pleaseWaitPanel.IsActive = true),
        new("core-settings", TestGame.AtHome, game => Open(game, SettingPanel.Instance.SetUp).Tap("Music").Wait(1.5f)),
        new("core-language", TestGame.AtHome, game => Open(game, SettingPanel.Instance.SetUp).Tap("Language")),
        new("core-rate", TestGame.AtHome, game => Open(game, RatePanel.Instance.SetUp).Wait(2).Tap("Star4")),
        new("core-rate-thanks", TestGame.AtHome, game => Open(game, RatePanel.Instance.SetUp).Wait(2).Tap("Star4").Tap("Submit").Wait(2)),
        new("core-flying-coins", TestGame.AtHome, _ => AttractorEffect.Instance.Setup(10, default, FlyKind.Coin)),
        new("core-ad-rewarded", TestGame.AtHome, game => Open(game, RequestAd).Wait(2)),
        new("core-ad-give-up", TestGame.AtHome, game => Open(game, RequestAd).Wait(1).Tap("CloseAd").Wait(0.5f)),
        new("core-ad-earned", TestGame.AtHome, game => Open(game, RequestAd).Wait(TipCard.RewardSeconds)),
        new("core-ad-break", TestGame.AtHome, _ => Adbreak.Instance.Setup()),
        new("core-ad-interstitial", TestGame.AtHome, game => Open(game, Adbreak.Instance.Setup).Wait(1)),
        new("core-ad-banner", TestGame.AtHome, game => Open(game, MasterControl.Instance.ShowBanner).Wait(4)),
        new("core-puzzle-won", TestGame.AtPuzzleMenu, _ => PuzzleWinPanel.Instance.SetUp(30)),
        new("core-puzzle-mode-done", TestGame.AtPuzzleMenu, _ => FinishEndlessPanel.Instance.SetUp(Localization.Text("/Rate/Thanks"))),
        new("core-puzzle-quit", TestGame.AtPuzzleMenu, _ => QuitPanel.Instance.Show()),
        new("core-puzzle-settings", TestGame.AtPuzzleMenu, _ => SettingPanel.Instance.SetUp()),
        new("core-puzzle-ad", TestGame.AtPuzzleMenu, _ => RequestAd()),
    ];

    /// <summary>
    /// Copies the setup and its launch part, replacing only the settings. The caller's setup is
    /// left unchanged, which matters because the gallery hands the same one to all its shots.
    /// </summary>
    private static GameSetup With(GameSetup setup, GameSettings settings) => setup with { Launch = setup.Launch with { Settings = settings } };

    /// <summary>
    /// The callback ignores the outcome, since only the look of the ad is wanted.
    /// </summary>
    private static void RequestAd() => MasterControl.Instance.ShowRewardedAd(_ => { });

    /// <summary>
    /// Callers name the panel's Instance inside their lambda, so it is looked up after the game has
    /// started.
    /// </summary>
    private static TestGame Open(TestGame game, Action open)
    {
        open();
        return game;
    }
}
