/*
 * Offers two cards, one that keeps progress and one that deletes everything, then a second popup
 * that asks again. A click on a card goes through Chose to Mark, ShowLastConfirm opens the second
 * question, and Confirm carries out the choice held in curChose. Each Show starts over with no
 * choice and the second question hidden.
 */
namespace Orbling.Game;

/// <summary>Moves the player to another country, with the army and the wallet or with nothing at all. It asks twice.</summary>
public sealed class PanelPopUpConfirmChangeCountry : ProfilePopup<PanelPopUpConfirmChangeCountry>
{
    private const float PopSeconds = 0.2f;

    private readonly Label contentChange = Kit.Body(), lastWarning = Kit.Body();
    private readonly BtnChose keepProgress, deleteAll;
    private readonly Button btnConfirm;
    private readonly Widget popupLastConfirm;
    private BtnChose? curChose;

    public PanelPopUpConfirmChangeCountry()
    {
        keepProgress = new BtnChose(Kit.Figure("units/sword"), "/Setting/SecureMilitaryData", "/Setting/KeepText", Chose).Named("KeepProgress");
        deleteAll = new BtnChose(new Image("icons/trash"), "/Setting/DeleteAll", "/Setting/DeleteText", Chose).Named("DeleteAll");
        btnConfirm = Kit.Button(Tone.Green, "/Setting/Continue", ShowLastConfirm).Named("Continue");
        popupLastConfirm = Kit.Popup(Kit.Title("/Setting/AreYouSure"), onClose: null, tone: Tone.Red, content:
            Column(gap: 20,
                Row(gap: 20, Kit.Showcase(Kit.Figure("ball", "shocked")).Sized(170), lastWarning.Sized(330, 170)),
                Row(gap: 16,
                    Kit.Button(Tone.Red, "/Setting/Change", Confirm).Named("ConfirmChange"),
                    Kit.Button(Tone.Blue, "/Setting/Stay", CancelCofimr).Named("CancelChange"))));
    }

    /// <summary>
    /// The popup as a whole is switched on and off, while only the window inside it is scaled.
    /// </summary>
    private PopupWindow LastWindow => popupLastConfirm.Find<PopupWindow>()!;

    public override void Show()
    {
        // The same panel is shown again and again, so the last visit's question and choice are
        // cleared before it becomes visible.
        popupLastConfirm.IsActive = false;
        Mark(null);
        base.Show();
    }

    /// <summary>The last question lies over the popup's cross, and has a way back of its own.</summary>
    public override bool CanGoBack => popupLastConfirm.IsLive || base.CanGoBack;

    /// <summary>Going back from the last question stays, as its blue button does; from the choice, it closes the popup.</summary>
    public override void OnBack()
    {
        // The button is found by name, so this string must match the one given to the blue button
        // in the constructor. When it cannot be pressed, the ordinary way back applies.
        if (!PressReachable("CancelChange")) base.OnBack();
    }

    protected override Widget Build() =>
        Stack(
            Kit.Popup(Kit.Title("/Setting/ChangeCountry"), onClose: Close,
                Column(gap: 14, Row(gap: 20, keepProgress, deleteAll), contentChange.Sized(600, 96), btnConfirm)),
            popupLastConfirm).Cover();

    private static void KeepProgress()
    {
        // Running attacks are ended before the lands are given up, and the home is set up last.
        // Unlike DeleteAll, this method wipes no preferences and loads no scene.
        AutoInvadingSystem.Instance.EndAllAttacks();
        WorldMapHandler.Instance.GiveUpLands();
        GameManager.Instance.SetupHome();
        AnalyticsManager.Instance.LogEvent("Reselect_Country_Option1");
    }

    private static void DeleteAll()
    {
        DailyTaskManager.Instance.SetLock();
        CoinManager.Instance.ClearCoin();
        TutorialController.Instance.Clear();
        PackManager.Instance.ResetGift();
        AnalyticsManager.Instance.LogEvent("Reselect_Country_Option2");

        // The rest of this frame must not write the old game back into the empty store.
        Stage.Current.Scenes.Open!.IsActive = false;
        // The wipe must come before the new profile is saved, or it could take that away too. The
        // loader scene is requested last, once the fresh data has been saved.
        Prefs.DeleteAll();
        MinningProfile.SaveNew(new CampaignProfileData());
        Prefs.Save();
        Stage.Current.Scenes.Load(LoaderScene.Index);
    }

    private void Chose(BtnChose option)
    {
        Mark(option);
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
    }

    /// <summary>
    /// Choice and ticks are set together so that they cannot disagree: null clears both cards, and
    /// at most one is ticked.
    /// </summary>
    private void Mark(BtnChose? option)
    {
        (curChose, keepProgress.beChose, deleteAll.beChose) = (option, option == keepProgress, option == deleteAll);
        contentChange.Localize(option?.content ?? "/Setting/ChooseOption");
        btnConfirm.SetTone(option is null ? Tone.Grey : Tone.Green);
    }

    private void ShowLastConfirm()
    {
        // The grey button can still be pressed, and this check is what turns the press away while
        // nothing is chosen.
        if (curChose is null) return;
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
        lastWarning.Localize(curChose.content);
        popupLastConfirm.IsActive = true;
        // The shrinking started by a cancel may still be running, and its completion would switch
        // off the question that is being reopened.
        LastWindow.KillTweens();
        LastWindow.Scaled(0).ScaleTo(1, PopSeconds).Eased(Ease.OutBack).Unscaled();
    }

    private void CancelCofimr()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
        // The popup is switched off only when the shrinking ends, since doing it at once would
        // hide the animation.
        LastWindow.ScaleTo(0, PopSeconds).Eased(Ease.InBack).Unscaled().OnComplete(() => popupLastConfirm.IsActive = false);
    }

    private void Confirm()
    {
        ResourceManager.Instance.ClearCombatLog();
        Hide();
        SettingPanel.Instance.Close();
        ChoosingComponentUI.Instance.Deactive();
        // Hiding leaves curChose alone, as only Show and a card click set it, so the choice can
        // still be read here.
        if (curChose == deleteAll) DeleteAll();
        else KeepProgress();
    }
}
