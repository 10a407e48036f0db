/*
 * Builds the puzzle game's home menu and sends its taps on to levels, prize pages and the shop.
 * SetUp reads progress and prize state into the level label and the badges, which Build has placed
 * among the buttons; Show then clears the game's stage and brings the panel up. The tiles made by
 * Tile leave through GoTo, which hides the menu first, while the play button goes through
 * PlayChallenge, which asks HeartPanel for a life before a level starts.
 */
namespace Orbling.Game;

/// <summary>The puzzle game's home menu.</summary>
public sealed class Home : Panel<Home>
{
    /// <summary>
    /// Set by the first tap on the eraser tile and read by SetUp. It is a key in the save, so
    /// renaming it would bring the badge back for players who have already dismissed it.
    /// </summary>
    private const string SpecialSeenKey = "IsShowNotiSpecial";
    private const int SpecialFromLevel = 7;

    private readonly Label levelText = Kit.Caption();
    private readonly Box notiGift = Kit.Badge(), notiLucky = Kit.Badge(), notiSpin = Kit.Badge(), notiSpecial = Kit.Badge();

    /// <summary>A challenge's list or the gift page stands in for the menu.</summary>
    public bool isQuitActive => LevelChallengePanel.Instance.IsLive || UIDailyGiftPanel.Instance.IsLive;

    protected override PanelDepth Depth => PanelDepth.Page;

    public void SetUp()
    {
        // Reached stops at the mode's last level: with 300 levels all solved the stored count is
        // 301, yet the label says 300.
        levelText.Localize("/PuzzleMenu/Level", GameMode.Classic.Reached());
        // The badge needs all three: a count of 7 or more (6 is too few), a tile never tapped, and
        // no eraser stored yet.
        notiSpecial.IsActive = PrefInfo.GetTotalUnlockedLevel() >= SpecialFromLevel && !Prefs.GetFlag(SpecialSeenKey) && !Prefs.Has(NewEraserPanel.UsingKey);
        // Also lit before the very first claim, because IsClaimedToday stays false until a gift
        // has been taken.
        notiGift.IsActive = !DailyRewardManager.IsClaimedToday;
        notiLucky.IsActive = SpinPanel.IsFreeSpinReady;
        notiSpin.IsActive = SpinPanelOld.IsFreeSpinReady;
    }

    /// <summary>
    /// Refreshes neither the label nor the badges, so SetUp has to run first, as it does in
    /// MenuController.
    /// </summary>
    public override void Show()
    {
        GameUI.Instance.Deactive();
        BackGroundManager.Instance.Clear();
        SoundManager.Instance.PlayMusic(SFX.menutheme, 1);
        Active();
    }

    /// <summary>Starts the highest unlocked level of the mode with that number.</summary>
    public void PlayChallenge(int challenge)
    {
        SFX.homeClick.Play();
        // No follow-up is passed, so without a life the popup opens and this tap ends there; the
        // player has to tap play again after gaining one.
        if (!HeartPanel.Instance.Admits()) return;
        // The cast accepts any number, so callers must pass a value that GameMode defines.
        var mode = (GameMode)challenge;
        Controller.Instance.PlayChallenge(mode.Reached(), mode, delay: true);
    }

    /// <summary>Leaves the menu for one of its pages.</summary>
    public void GoTo(Action open)
    {
        SFX.homeClick.Play();
        Deactive();
        open();
    }

    /// <summary>
    /// The eraser tile is built by PuzzleKit.Tile directly, not by Tile, so its tap skips GoTo and
    /// leaves the menu up behind the eraser panel. The trash button exists only in the UnlockAll
    /// build; elsewhere its place in the stack is null.
    /// </summary>
    protected override Widget Build() =>
        Stack(
            Kit.Backdrop(Tone.Blue),
            Column(gap: 16,
                Row(gap: 8, PuzzleKit.Purse(), Spacer(), Kit.IconButton(Tone.Blue, "icons/settings", () => SettingPanel.Instance.SetUp()).Named("Settings"))
                    .FillWidth(),
                Spacer(),
                Logo(),
                Row(gap: 16,
                    Kit.Button(Tone.Gold,
                        Row(gap: 16, Kit.Icon("icons/play", 68), Column(gap: 0, Kit.Title("/PuzzleMenu/Play"), levelText)),
                        () => PlayChallenge(0)).Sized(420, 128).Named("Play").With(Motion.Pulse(0.025f, 1.4f)),
                    Tile(Tone.Green, "puzzle-menu/levels", "/PuzzleMenu/Levels", () => SelectLevelPanel.Instance.SetUp(0)).Named("Levels")),
                Spacer(),
                new ModeButtonManager(),
                Spacer(),
                Grid(columns: 3, gap: 24,
                    Tile(Tone.Blue, "icons/gift", "/Prize/Gift", () => UIDailyGiftPanel.Instance.SetUp(), notiGift).Named("Gift"),
                    Tile(Tone.Blue, "icons/spin", "/Prize/LuckyWheel", () => SpinPanel.Instance.SetUp(), notiLucky).Named("LuckyWheel"),
                    Tile(Tone.Blue, "puzzle-menu/hint-wheel", "/Prize/HintWheel", () => SpinPanelOld.Instance.SetUp(), notiSpin).Named("HintWheel"),
                    Tile(Tone.Blue, "icons/shop", "/PuzzleShop/Title", () => CoinShopPanel.Instance.SetUp()).Named("Shop"),
                    PuzzleKit.Tile(Tone.Blue, "puzzle-menu/eraser", "/PuzzleShop/Eraser", OnClickEraser).With(notiSpecial).Named("Eraser"),
                    new ModeButton()),
                Space(8)).Cover(Kit.Margin),
            Launch.Current.BuildMode != AdsState.UnlockAll ? null
                : Kit.IconButton(Tone.Red, "icons/trash", ClearALl).Named("ClearAll").At(Anchor.TopRight, -Kit.Margin, 96)).Cover();

    /// <summary>For testers: wipes the puzzle game's save and starts over.</summary>
    private static void ClearALl()
    {
        // The wipe comes before the load, so that the loader scene finds none of the old values in
        // the store.
        Prefs.DeleteAll();
        CUtils.LoadScene(LoaderScene.Index, useScreenFader: false);
    }

    private static Widget Logo() =>
        Column(gap: 0,
            Row(gap: 6,
                Kit.Figure(animation: "idle1").Wear(PuzzleKit.Brazil).Sized(150),
                Kit.Figure(animation: "idle2").Sized(200).With(Kit.Icon("icons/hint", 84).Pin(Anchor.TopRight, -10, 14).With(Motion.Rock(10))),
                Kit.Figure(animation: "idle3").Wear(PuzzleKit.Japan).Sized(150).FacingLeft()).Aligned(Anchor.Bottom),
            Kit.Headline("/PuzzleMenu/Title").In(Tone.Gold).Sized(640, 90));

    private Button Tile(Tone tone, string icon, string nameId, Action open, Box? badge = null) =>
        PuzzleKit.Tile(tone, icon, nameId, () => GoTo(open)).With(badge);

    private void OnClickEraser()
    {
        SFX.homeClick.Play();
        // Once the eraser has been looked at, or is the player's, there is no news of it left.
        Prefs.SetFlag(SpecialSeenKey);
        // The menu is not set up again on this path, so the badge has to be switched off here as
        // well.
        notiSpecial.IsActive = false;
        NewEraserPanel.Instance.SetUp(isLock: !Prefs.Has(NewEraserPanel.UsingKey), isNext: false, Prefs.GetInt(NewEraserPanel.UsingKey));
    }
}
