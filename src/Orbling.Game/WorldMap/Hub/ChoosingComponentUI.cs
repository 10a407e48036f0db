/*
 * Lays out the home controls over the map and keeps them current. Setup is the way in: it shows
 * the panel, queues popups that have fallen due, refreshes the cards and offers, and rests the
 * Attack button. That rest is a deadline in playBlockedUntil, which BlockAttack sets and Update
 * compares with the clock. SetAttackCountry ends the rest once a target is picked, and
 * OnWaitSendTroop starts a longer one.
 */
namespace Orbling.Game;

/// <summary>The home hub: the controls that lie over the world map.</summary>
public sealed partial class ChoosingComponentUI : Panel<ChoosingComponentUI>
{
    private const float RestAfterRefresh = 2, RestAfterTroops = 12, HomeMusicVolume = 0.8f;

    /// <summary>The width of the hub's tiles: room for a one-word name, such as "Impuestos" or "Boutique", at the caption's own size.</summary>
    public const float TileWidth = 100;

    /// <summary>Between the tiles at the top right.</summary>
    private const float TileGap = 24;

    /// <summary>A player who gets this far without a rewarded ad is reported to analytics.</summary>
    private const int TransientLevel = 12;

    private readonly PlayerCard playerCard = new();
    private readonly NextUnitTeaser progressObj = new();
    private readonly OfferButtons dealPC = new();
    private readonly LineupBtn luBtn = new();
    private readonly Motion animator = Motion.Pulse(0.05f, 0.7f);
    private readonly Image hand = Kit.Hand();
    /// <summary>
    /// On the scale of Time.Now. It starts at zero, so nothing is blocked before the first call of
    /// BlockAttack.
    /// </summary>
    private double playBlockedUntil;
    /// <summary>
    /// Null until Build has run. Update reads it, so BlockAttack, which calls Update, must not run
    /// before then.
    /// </summary>
    private Widget margin = null!;
    private bool firstSetup = true;

    public ChoosingComponentUI() =>
        attackButton = Kit.Button(Tone.Gold, Row(gap: 8, Kit.Icon("icons/sword", 64), Kit.Title("/ChooseEnemy/Attack")), Attack)
            .Named("Attack").Sized(248, 112).With(animator, hand);

    public Button attackButton { get; }

    protected override PanelDepth Depth => PanelDepth.Hud;

    /// <summary>
    /// Read afresh at each use. It is 1 until the first classic win.
    /// </summary>
    private static int ClassicLevel => PrefInfo.GetTotalUnlockedLevel(GameMode.Classic);

    /// <summary>Shows the hub, brought up to date. Every screen that closes back to the map ends with this.</summary>
    public void Setup()
    {
        if (ClassicLevel == TransientLevel && TrackingUserSupporter.Get(TrackingUser.User_Transient) == 0) AnalyticsManager.Instance.LogEvent("User_Transient");
        // Has to precede ShowPopup, which lets nothing in while the hub is not live.
        Show();
        ShowPopUpList();
        ShowPopup();

        // The pulse means that a target is picked, so a refreshed hub starts without it;
        // SetAttackCountry turns it on again.
        animator.Enabled = false;
        playerCard.Init();
        progressObj.Refresh();

        QueueDailyGift();
        // Records the starter pack's time once, past level 1. A time already recorded is kept, so
        // later calls do not restart it.
        if (PlayerProgress.Level > 1 && PrefInfo.GetRecordGiftTime(IAP_Gift.StarterPack) is null) PrefInfo.RecordedGiftTime(Clock.Now, IAP_Gift.StarterPack);
        PackStuff();
        if (Launch.Current.BuildMode == AdsState.UnlockAll && ClassicLevel != 1) Prefs.SetFlag("UnlockGameResource");

        // No rest at the first showing, two seconds at later ones.
        BlockAttack(firstSetup ? 0 : RestAfterRefresh);
        firstSetup = false;
        MusicController.Instance.ChangeMusic(MusicType.BackgroundBGHome, HomeMusicVolume);
    }

    /// <summary>A target has been picked: the Attack button is ready and says so.</summary>
    public void SetAttackCountry()
    {
        animator.Enabled = true;
        BlockAttack(0);
    }

    public void OnWaitSendTroop() => BlockAttack(RestAfterTroops);

    public void InitName() => playerCard.Init();

    public void PackStuff()
    {
        PackManager.Instance.GiftPanelWorldMap();
        ShowPopup();
        SetupForDealBtn();
    }

    public void SetupForDealBtn() => dealPC.Refresh();

    public void UpdateLocalize() => progressObj.Refresh();

    // Stays within the window's margin, and below the tip strip while it is up.
    protected override Widget Build() =>
        margin = Stack(Stack(
            playerCard.At(Anchor.TopLeft),
            new WorldShareBar().At(Anchor.Top, -40, 16),
            Row(gap: 10, Kit.Counter(Currency.Coin), Kit.Counter(Currency.Gem), Kit.IconButton(Tone.Blue, "icons/settings", GoToSetting).Named("Settings")).At(Anchor.TopRight),
            Column(gap: 24, Tile("Shop", "icons/shop", "/Home/Shop", StoreOpen), new DailyBtn(), new SpinBtn()).At(Anchor.TopLeft, 4, 128),
            dealPC.At(Anchor.TopRight, -(TileWidth + TileGap), 84),
            Column(gap: 16, new TaxButton(OpenLogHistory), new ShieldButton(OnOpenShieldBtn)).At(Anchor.TopRight, -4, 84),
            Column(gap: 8, ZoomButton.In(), ZoomButton.Out()).At(Anchor.BottomRight, y: -210),
            progressObj.At(Anchor.BottomRight, y: -122),
            Row(gap: 12, TestersButtons()).At(Anchor.BottomLeft, y: -118),
            Row(gap: 12, UpgradeButton(), luBtn, new MissionBtn()).At(Anchor.BottomLeft),
            Row(gap: 12, RankedButton(), CampaignButton(), attackButton).Aligned(Anchor.Bottom).At(Anchor.BottomRight)).Fill())
        .Cover().Padded(Kit.Margin);

    protected override void Update()
    {
        // Testing Exists first means that Instance is not touched when there are no house ads.
        var top = HouseAds.Exists && HouseAds.Instance.ShowsBanner ? TipStrip.Height : Kit.Margin;
        // Assigned only when the value changes, not at each frame; the other three sides stay as
        // they were.
        if (margin.Padding.Top != top) margin.Padding = margin.Padding with { Top = top };
        attackButton.Interactable = Time.Now >= playBlockedUntil;
        // The hand appears only while the button is both lifted and ready to be pressed.
        hand.IsActive = attackButton.Interactable && attackButton.IsLifted;
    }

    private static Button Tile(string name, Picture icon, string textId, Action onClick) =>
        Kit.TileButton(Tone.Blue, new Image(icon), Kit.SmallCaption(textId), onClick, TileWidth).Named(name);

    /// <summary>
    /// Outside the unlock-all build this is empty, so the row in Build holds nothing.
    /// </summary>
    private static IEnumerable<Widget> TestersButtons() => Launch.Current.BuildMode == AdsState.UnlockAll ? [new BtnLevelUp(), new SkillTreeBtn()] : [];

    /// <summary>
    /// The conditions are passed as delegates, so they can be asked again after the button is
    /// built. There is news when at least one unit, of ids 1 to OwnableKinds, has a NewItem of 0.
    /// </summary>
    private FeatureButton UpgradeButton() =>
        new("Upgrade", Tone.Green, "icons/upgrade", "/Home/Upgrade", ButtonUpgrade)
        {
            IsUnlocked = () => UpgradeManager.Instance.Unlocked,
            HasNews = () => Enumerable.Range(1, UnitStats.OwnableKinds).Any(unit => PrefInfo.NewItem(unit) == 0),
        };

    private FeatureButton RankedButton() =>
        new("Ranked", Tone.Violet, "icons/ranked", "/Home/Ranked", OnClickPvp) { IsUnlocked = () => PVPManager.Instance.isUnlocked2 };

    private FeatureButton CampaignButton() =>
        new("Campaign", Tone.Blue, "icons/campaign", "/Home/Campaign", OnClickCampagin)
        {
            IsUnlocked = () => CampaignManager.Instance.isUnlocked,
            HasNews = CampaignBtn.HasNoti,
        };

    /// <summary>
    /// Replaces the deadline rather than adding to it: 12 seconds begun at time 100 last until 112,
    /// but a Setup at 101 moves the end to 103. Update is called at once so that the button changes
    /// without waiting for the next frame.
    /// </summary>
    private void BlockAttack(float seconds)
    {
        playBlockedUntil = Time.Now + seconds;
        Update();
    }
}
