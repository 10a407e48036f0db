/*
 * Shows one of two faces: the level still needed, with ways to get on, or the news that the
 * campaign is open. SetUp picks the face from isUnlocked, shows the panel and fades the content in
 * behind a shield that blocks clicks. Present switches the faces, so just one of lockObj and
 * unlockObj is active. The ad button can turn the locked face into the open one while the panel
 * stays up. Closing by the cross or by Back also sets ChoosingComponentUI up again, while the
 * other exits call Close alone.
 */
namespace Orbling.Game;

/// <summary>Says how far off the campaign is, or that it has opened.</summary>
public sealed class CampaignLockPanel : Panel<CampaignLockPanel>
{
    private const float TimeDelay = 0.1f, TimeFade = 0.25f;

    private readonly Label messText = Kit.Body(), fillText = Kit.SmallCaption();
    private readonly FigureView skeleton = Kit.Figure("units/zombie-brute").FacingLeft();
    private readonly Widget canvas = Stack(), fadeShield = Stack().Cover().Blocking(), lockObj, unlockObj;
    private readonly Bar fillImage;
    private readonly Button adsBtn;

    public CampaignLockPanel()
    {
        fillImage = Kit.Bar(Tone.Blue, fillText);
        adsBtn = Kit.AdButton(Kit.Caption("/Camp/UnlockNow"), OnClickJoin).Wide(280).Named("UnlockNow");
        lockObj = Column(gap: 14,
            messText.Sized(600, 60),
            Row(gap: 10, Kit.Icon("icons/exp"), fillImage.Sized(420, 32), Kit.Icon("icons/lock")),
            Row(gap: 16, MainButton(Tone.Green, "icons/sword", "Invade", OnClickInvade).Commits(), adsBtn));
        unlockObj = Column(gap: 10,
            Kit.Heading("/Camp/Opened").Sized(600, 42),
            Kit.Body("/Camp/Pitch").Sized(600, 66),
            MainButton(Tone.Gold, "icons/campaign", "Join", OnClickCampaign));
    }

    private static CampaignManager camp => CampaignManager.Instance;

    public void SetUp()
    {
        if (camp.isUnlocked) ShowUnlock();
        else ShowLock();
        Show();

        // A fade from an earlier opening has to go before alpha and shield are reset, or the two
        // would work on the same canvas.
        canvas.KillTweens();
        (canvas.Alpha, fadeShield.IsActive) = (0, true);
        // Runs on unscaled time, so the content appears and the shield lifts even while the game's
        // time stands still.
        canvas.FadeTo(1, TimeFade).Delayed(TimeDelay).Unscaled().OnComplete(() => fadeShield.IsActive = false);
    }

    public override void Close()
    {
        base.Close();
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }

    /// <summary>
    /// Goes through OnClickClose rather than Close, so that Back also returns to
    /// ChoosingComponentUI.
    /// </summary>
    public override void OnBack() => OnClickClose();

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Camp/Title"), OnClickClose, canvas.With(
            Column(gap: 14,
                new Image("campaign/gate").Sized(640, 260).With(
                    Kit.Figure("units/sword", "idle4").Sized(180).At(Anchor.BottomLeft, 50, -8),
                    Kit.Figure("units/zombie").FacingLeft().Sized(140).At(Anchor.BottomRight, -14, -22),
                    skeleton.Sized(230).At(Anchor.BottomRight, -120, -4)),
                lockObj,
                unlockObj),
            fadeShield));

    private static Button MainButton(Tone tone, string icon, string name, Action onClick) =>
        Kit.Button(tone, icon, Kit.Caption($"/Camp/{name}"), onClick).Wide(280).Named(name).With(Motion.Pulse(0.05f, 0.9f));

    /// <summary>
    /// Reached from SetUp and from the ad's callback, so SetShowPopUp is called whichever way the
    /// campaign opened.
    /// </summary>
    private void ShowUnlock()
    {
        camp.SetShowPopUp();
        Present(isOpen: true, SFX_2.UnlockPVP);
    }

    private void ShowLock()
    {
        var (level, needed) = (PlayerProgress.Level, camp.GetUnlockPlayerLevel());
        // The translated text carries a literal 10 that is swapped for the real level, so each
        // translation must keep those digits. With 12 needed, 10 becomes 12.
        messText.Localize(() => Localization.Text("/Camp/ReachLevelText").Replace("10", $"{needed}"));
        fillText.Says($"{level}/{needed}");
        // The cast keeps the fraction: level 6 of 8 fills 0.75, where whole numbers would give 0.
        fillImage.Value = (float)level / needed;
        adsBtn.IsActive = camp.IsUsingAdToUnlock();
        Present(isOpen: false, SFX_2.OpenPopup);
    }

    private void Present(bool isOpen, SFX_2 sound)
    {
        (lockObj.IsActive, unlockObj.IsActive) = (!isOpen, isOpen);
        skeleton.PlayOnce("appear");
        SoundController.Instance.PlaySoundEffect(sound);
    }

    private void OnClickJoin()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        // The unlock happens only inside the callback, and ShowUnlock then swaps the faces without
        // a new fade.
        RewardedAd.Watch(() =>
        {
            camp.SetIsUnlockWithAd();
            ShowUnlock();
        }, "Ads_Rewarded_Campaign_Unlock");
    }

    private void OnClickCampaign()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        CampaignPanel.Instance.SetUpHelp();
        Close();
    }

    private void OnClickInvade()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        // Leaves for the attack, so it skips OnClickClose, which would set ChoosingComponentUI up
        // again.
        ChoosingComponentUI.Instance.Attack();
        Close();
    }

    private void OnClickClose()
    {
        Close();
        ChoosingComponentUI.Instance.Setup();
    }
}
