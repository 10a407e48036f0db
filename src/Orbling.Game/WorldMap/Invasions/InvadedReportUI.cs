/*
 * Presents an attack or a lost land in one popup whose texts, figures, buttons and music are
 * switched by Open. SetupAttack and the two Setup overloads choose the face, and Open stores it
 * with the land, so the overload without arguments can report the same land after a failed battle.
 * Each way out passes through Leave, which stops the report's own track. Home music is paused
 * meanwhile, and each exit decides whether to restart it: closing and upgrading do so at once,
 * while sending troops leaves it to the marker's countdown.
 */
namespace Orbling.Game;

/// <summary>Reports a land that is under attack, was lost, or could not be won back.</summary>
public sealed class InvadedReportUI : Panel<InvadedReportUI>
{
    /// <summary>The values of <see cref="lastPopup"/>.</summary>
    public const int UnderAttack = 1, RescueFailed = 2, LandLost = 3;

    private const float HomeMusicVolume = 0.7f, ReportMusicVolume = 0.5f;

    private readonly FigureView animElements = Kit.Figure("ball", "idle1"), flag = Kit.Figure("flag");
    private readonly Label title = Kit.Title(), landName = Kit.Heading(), message1 = Kit.Body(), protectText = Kit.Caption();
    private readonly Image shieldIcon = Kit.Icon("icons/ad", 38);
    private readonly ShieldDome receiveShield = new();
    private readonly AudioSource bgAudioSource = new() { Loop = true, Volume = ReportMusicVolume };
    private readonly Button troopsBtn, tutorialBtn, btnShield, upgradeBtn, rescueBtn;
    private OccupiedArea? area;

    public InvadedReportUI()
    {
        troopsBtn = Kit.AdButton(Kit.Caption("/InvadedReport/Troops"), Troops).Named("Troops").Wide(260);
        // The lesson's button goes straight to TroopsNoAds, so the tutorial needs no ad.
        tutorialBtn = Kit.Button(Tone.Gold, "/InvadedReport/Troops", TroopsNoAds).Named("FreeTroops").Wide(300).With(Kit.Hand());
        btnShield = Kit.Button(Tone.Green, Row(gap: 8, shieldIcon, protectText), Shield).Named("Protect").Wide(260);
        upgradeBtn = Kit.Button(Tone.Blue, "icons/upgrade", Kit.Caption("/Home/Upgrade"), GoToUpgrade).Named("GoToUpgrade");
        rescueBtn = Kit.Button(Tone.Gold, "icons/sword", Kit.Caption(), Rescue).Named("Rescue").Wide(280).Commits();
    }

    /// <summary>The face shown last. The battle that follows names its events after it.</summary>
    public int lastPopup { get; private set; }

    private static bool IsLesson => TutorialController.Instance.isPlayInvadedTut;

    /// <summary>Has the hub report a lost land as soon as it is idle, unless the player has moved to another country by then.</summary>
    public static void Queue(OccupiedArea lost)
    {
        // The country is remembered when the report is queued and compared when its turn comes,
        // since the queue may hold it for a while.
        var home = PrefInfo.GetFirstCountry();
        ChoosingComponentUI.Instance.AddPiority(1, () =>
        {
            if (PrefInfo.GetFirstCountry() == home) Instance.Setup(lost);
        });
    }

    /// <summary>The report silences the home music; this starts it again from the top.</summary>
    public static void RestartHomeMusic()
    {
        var music = MusicController.Instance;
        music.audiorSrc_1.Stop();
        music.ChangeMusic(music.audiorSrc_1, MusicType.BackgroundBGHome, HomeMusicVolume, noFade: true);
    }

    /// <summary>
    /// In the lesson the sole action button starts invisible and fades in after 1.5 seconds.
    /// </summary>
    public void SetupAttack(OccupiedArea attacked)
    {
        Open(UnderAttack, attacked);
        if (!IsLesson) return;
        tutorialBtn.Alpha = 0;
        tutorialBtn.FadeTo(1, 0.5f).Delayed(1.5f);
    }

    /// <summary>Reports a lost land, unless it has been won back while the report waited for its turn.</summary>
    public void Setup(OccupiedArea lost)
    {
        // A report already on screen is kept, because Open would overwrite its face and land.
        if (!IsLive && IsStillLost(lost)) Open(LandLost, lost);
    }

    /// <summary>Reports the same land again, after a battle for it was lost, unless another battle has won it back since.</summary>
    public void Setup()
    {
        if (area is not null && IsStillLost(area)) Open(RescueFailed, area);
    }

    private static bool IsStillLost(OccupiedArea lost) => !WorldMapHandler.Instance.CheckIfDefeated(lost.landID);

    /// <summary>
    /// During the lesson closing does nothing, which keeps the player on the path through the
    /// troops button. Otherwise the report's track stops before the home music starts, so the two
    /// do not overlap.
    /// </summary>
    public override void Close()
    {
        if (IsLesson) return;
        Leave();
        RestartHomeMusic();
        WorldMapHandler.Instance.UpdateMap();
        ChoosingComponentUI.Instance.ShowPopup();
    }

    protected override Widget Build() =>
        Kit.Popup(title, onClose: Close, tone: Tone.Red, content:
            Column(gap: 22,
                Row(gap: 28,
                    Kit.Showcase(Stack(flag.Sized(170).At(Anchor.TopRight), animElements.Sized(190).At(Anchor.BottomLeft), receiveShield)).Sized(310, 260),
                    Column(gap: 8, landName.Sized(420, 44), message1.Sized(420, 170))),
                Row(gap: 12, upgradeBtn, btnShield, troopsBtn, rescueBtn, tutorialBtn))).With(bgAudioSource);

    /// <summary>
    /// Sets up the whole face before showing it. Each button's visibility is assigned on every
    /// call, as the panel is reused and would otherwise keep the buttons of the face before.
    /// </summary>
    private void Open(int face, OccupiedArea about)
    {
        (lastPopup, area) = (face, about);
        var isAttack = face == UnderAttack;
        var enemy = Helper.GetSkin(about.landID);
        title.Localize(isAttack ? "/InvadedReport/AttackTitle" : "/InvadedReport/LostTitle");
        // Land ids start at 1 and the atlas at 0, so land 1 is read from index 0.
        landName.Localize(Atlas.Lands[about.landID - 1].LandTextId);
        message1.Localize(isAttack ? "/InvadedReport/Mes1" : "/InvadedReport/Mes2");
        animElements.Wear(enemy).Show("ball", isAttack ? "idle1" : "idle2");
        // The flag shows who holds the land: the player's country during an attack, the land's own
        // country once it is lost.
        flag.Wear(isAttack ? PrefInfo.GetFirstCountry() : enemy);

        tutorialBtn.IsActive = isAttack && IsLesson;
        troopsBtn.IsActive = upgradeBtn.IsActive = isAttack && !IsLesson;
        btnShield.IsActive = !tutorialBtn.IsActive;
        rescueBtn.IsActive = !isAttack;
        rescueBtn.Find<Label>()!.Localize(face == LandLost ? "/InvadedReport/Revenge" : "/InvadedReport/Rescue");
        Find<PopupWindow>()!.CloseButton!.IsActive = !tutorialBtn.IsActive;
        SetupProtectBtn();

        Show();
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
        MusicController.Instance.Pause();
        bgAudioSource.Clip = AudioClip.Load(isAttack ? "music/invaded" : "music/land-lost");
        // The clip is loaded even when music is muted, but it starts only if sound is wanted.
        if (!MusicController.Instance.IsMute) bgAudioSource.Play();
    }

    /// <summary>
    /// Leaves the home music paused, so a caller that returns to the hub has to restart it.
    /// </summary>
    private void Leave()
    {
        Hide();
        bgAudioSource.Stop();
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }

    /// <summary>
    /// Runs on opening and again after a shield is raised, because the report stays open and its
    /// button must turn from an offer into a disabled check mark.
    /// </summary>
    private void SetupProtectBtn()
    {
        protectText.Text = TerritoryShield.Describe("/InvadedReport/Protection", "12");
        btnShield.Interactable = !TerritoryShield.IsOn;
        shieldIcon.Picture = TerritoryShield.IsOn ? "icons/check" : "icons/ad";
    }

    /// <summary>
    /// Looks for the marker before the ad, so that nobody watches one for an attack that has
    /// already ended.
    /// </summary>
    private void Troops()
    {
        if (AutoInvadingSystem.Instance.MarkerOf(area) is null) Close();
        else GameManager.Instance.ShowRewardAds(TroopsNoAds);
    }

    /// <summary>
    /// Reached from the lesson's button and from a finished ad. The attack must still have a marker
    /// and still be in the Invading state; one that is already being reclaimed closes the report
    /// instead of sending troops twice.
    /// </summary>
    private void TroopsNoAds()
    {
        // The attack's time may have run out behind the report or the ad.
        if (AutoInvadingSystem.Instance.MarkerOf(area) is not { occupiedArea.stats: OccupiedStat.Invading } marker)
        {
            Close();
            return;
        }

        Leave();
        TrackingUserSupporter.TriggerAndLog(TrackingUser.User_Reward_Troops, 2);
        AnalyticsManager.Instance.LogEvent("Ads_Rewarded_SendingTroop");
        TutorialController.Instance.InvadedTut3();
        SoundController.Instance.PlaySoundEffect(SFX_2.Troops);
        marker.OnSendTroops();
    }

    private void Shield() => GameManager.Instance.ShowRewardAds(() =>
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
        TerritoryShield.Raise();
        receiveShield.Flash(seconds: 3);
        SetupProtectBtn();
    });

    /// <summary>
    /// Hands the land over to a classic battle. The revenge flag marks that battle as one for a
    /// lost land, and the home music is not restarted on this way out.
    /// </summary>
    private void Rescue()
    {
        if (area is null) return;
        Leave();
        AutoInvadingSystem.Instance.isOnRevenge = true;
        WorldMapHandler.Instance.SetupForRescue(area);
        ChoosingComponentUI.Instance.Attack();
    }

    private void GoToUpgrade()
    {
        Leave();
        RestartHomeMusic();
        ChoosingComponentUI.Instance.ButtonUpgrade();
    }
}
