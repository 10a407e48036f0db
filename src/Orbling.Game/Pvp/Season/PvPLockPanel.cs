/*
 * Builds a locked and an unlocked view once, stacks them in one popup and shows one at a time.
 * SetUp picks the view from PVPManager's unlock state, and a watched ad can switch the open panel
 * from locked to unlocked. Leaving by a button goes through LeaveFor, which hides the panel and
 * opens the next screen, while Close hides it and sets up ChoosingComponentUI.
 */
namespace Orbling.Game;

/// <summary>The gate of ranked play: says how far off it is, that it has opened, or that a new season has begun.</summary>
public sealed class PvPLockPanel : Panel<PvPLockPanel>
{
    /// <summary>It opens unasked, so a click that was meant for something else must not land on it.</summary>
    private const float DeafSeconds = 0.3f;

    private readonly Label title = Kit.Title(), openText = Kit.Body(), messText = Kit.Body(), fillText = Kit.SmallCaption();
    private readonly FigureView skeleton = Kit.Figure("units/sword");
    private readonly Image padlock = Kit.Icon("icons/lock", 84).Pin(Anchor.BottomRight, -36, -40).With(Motion.Rock());
    private readonly Widget deafness = new Widget().Cover().Blocking();
    private readonly Widget lockObj, unlockObj;
    private readonly Bar fillImage;
    private readonly Button adsBtn;

    public PvPLockPanel()
    {
        fillImage = Kit.Bar(Tone.Violet, fillText);
        adsBtn = Kit.AdButton(Kit.Caption("/PVP/UnlockNow"), OnClickJoin).Named("UnlockByAd").Wide(300);
        lockObj = Column(gap: 14,
            messText.Sized(400, 96),
            Row(gap: 10, new LevelBadge(), fillImage.Sized(300, 34)),
            Kit.Button(Tone.Green, "icons/sword", Kit.Caption("/PVP/Invade"), OnClickInvade).Named("Invade").Wide(300).Commits().With(Motion.Pulse(0.04f, 0.9f)),
            adsBtn);
        unlockObj = Column(gap: 20,
            openText.Sized(400, 130),
            RankedKit.Countdown(),
            Kit.Button(Tone.Gold, Kit.Title("/PVP/Join"), OnClickPVP).Named("Join").Sized(300, 84).With(Motion.Pulse(0.05f, 0.9f)));
    }

    private static PVPManager pvp => PVPManager.Instance;

    /// <summary>
    /// The flag changes only the wording. A player who has not unlocked ranked play gets the locked
    /// view even at a new season, under that season's title.
    /// </summary>
    public void SetUp(bool newSeason)
    {
        title.Localize(newSeason ? "/PVP/NewSeason" : "/PVP/Title");
        openText.Localize(newSeason ? "/PVP/NewSeasonText" : "/PVP/OpenText");
        if (pvp.isUnlocked2) ShowUnlock();
        else ShowLock();

        Show();
        // Build lays this blocker over the whole popup, so it has to be raised again at every
        // opening and lowered by the timer, or the buttons would stay dead.
        deafness.IsActive = true;
        AfterReal(DeafSeconds, () => deafness.IsActive = false);
    }

    public override void Hide()
    {
        // Sits in Hide rather than Close so that the closing sound is also heard when LeaveFor
        // hides the panel.
        base.Hide();
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }

    public override void Close()
    {
        Hide();
        ChoosingComponentUI.Instance.Setup();
    }

    protected override Widget Build() =>
        Kit.Popup(title, onClose: Close, tone: Tone.Violet, content:
            Row(gap: 28,
                Kit.Showcase(Stack(new Image("ranked/wreath").Fill(), skeleton.Sized(210).Pin(Anchor.Center, y: -20))).Sized(320, 330).With(padlock),
                Stack(lockObj, unlockObj).Wide(410)))
            .With(deafness);

    private void ShowUnlock()
    {
        pvp.SetShowPopUp();
        ShowView(isLocked: false, SFX_2.UnlockPVP);
    }

    private void ShowLock()
    {
        var (level, needed) = (PlayerProgress.Level, pvp.GetUnlockLevel());
        // The text carries the level as a literal "10", which is swapped for the real one: with 6
        // needed, "10" reads "6". A translation without "10" would name no level.
        messText.Localize(() => Localization.Text("/Camp/ReachLevelText").Replace("10", $"{needed}"));
        // This view is shown only below the needed level, so the bar never fills: level 3 of 6
        // gives 0.5. The cast keeps the division from being a whole-number one, which would give
        // 0.
        fillText.Says($"{level}/{needed}");
        (fillImage.Value, adsBtn.IsActive) = ((float)level / needed, pvp.IsUsingAdToUnlock());
        ShowView(isLocked: true, SFX_2.OpenPopup);
    }

    private void ShowView(bool isLocked, SFX_2 sound)
    {
        (lockObj.IsActive, padlock.IsActive, unlockObj.IsActive) = (isLocked, isLocked, !isLocked);
        skeleton.PlayOnce("appear");
        SoundController.Instance.PlaySoundEffect(sound);
    }

    private void OnClickPVP() => LeaveFor(PvPPanel.Instance.SetUp);

    private void OnClickInvade() => LeaveFor(ChoosingComponentUI.Instance.Attack);

    private void LeaveFor(Action open)
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        Hide();
        open();
    }

    private void OnClickJoin()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        RewardedAd.Watch(Unlock, "Ads_Rewarded_PvP_Unlock");

        void Unlock()
        {
            // The unlock is recorded first, then the view is swapped in place. SetUp is not run
            // again, so the title stays and the blocker is not raised.
            pvp.SetIsUnlockWithAd();
            ShowUnlock();
        }
    }
}
