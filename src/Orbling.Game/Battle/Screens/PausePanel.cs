/*
 * Runs the in-battle pause menu. SetUp opens it, blocks taps, stops the units and offers either
 * Surrender or Replay by battle kind. Resume, Replay, Leave and Surrender end in Close, which
 * hides the panel, has Deactive set units and taps going again, then continues the game. Leave and
 * Surrender first or afterwards ask through the yes/no panel, so their callbacks check that the
 * battle still runs.
 */
namespace Orbling.Game;

/// <summary>Holds a battle and offers the ways out of it. A ranked battle goes on behind it.</summary>
public sealed class PausePanel : Panel<PausePanel>
{
    private const float MinutesBeforeSurrender = 2;

    private readonly Button replayBtn, surrenderBtn;

    public PausePanel()
    {
        replayBtn = Choice(Tone.Blue, "icons/retry", "Replay", Replay);
        surrenderBtn = Choice(Tone.Red, "hud/white-flag", "Surrender", Surrender);
    }

    private static GameManager Battle => GameManager.Instance;

    public void SetUp()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
        Show();
        GameController.Instance.canTap = false;
        AnalyticsManager.Instance.LogEvent("Setting");
        Battle.InvokeAllUnitStop();
        (surrenderBtn.IsActive, replayBtn.IsActive) = (Battle.isPVP, !Battle.isPVP);
        // Judged once per opening: at 1.5 minutes the button is disabled, and stays so until the
        // panel is opened again after minute 2.
        surrenderBtn.Interactable = Battle.GetTimePlayingInMinute() >= MinutesBeforeSurrender;
    }

    public override void Close()
    {
        Hide();
        Deactive();
        GameUI.Instance.ContinueGame();
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }

    /// <summary>
    /// Undoes what SetUp did to units and taps. It is apart from Close, so taking the panel down
    /// without Close still releases both.
    /// </summary>
    public override void Deactive()
    {
        base.Deactive();
        Battle.InvokeAllUnitContinue();
        GameController.Instance.canTap = true;
    }

    public override void ShowAfterAd() => Show();

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Pause/Title"), onClose: Close,
            Column(gap: 16,
                Row(gap: 28,
                    Kit.Showcase(Kit.Figure(UnitStats.Table.stats[0].assets)).Sized(290, 308),
                    Column(gap: 12,
                        Choice(Tone.Green, "icons/play", "Resume", Close),
                        replayBtn,
                        surrenderBtn,
                        Choice(Tone.Blue, "icons/language", "Language", OnClickLanguage),
                        Choice(Tone.Red, "icons/home", "Leave", ToHome))),
                InfomationDebugger.LevelField()));

    private static Button Choice(Tone tone, string icon, string name, Action onClick) =>
        Kit.Button(tone, Row(gap: 12, Kit.Icon(icon, 42), Kit.Caption($"/Pause/{name}").Grow()).Fill(), onClick).Wide(320).Named(name);

    private static void OnClickLanguage()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        LanguagePanel.Instance.SetUp();
    }

    private void Replay()
    {
        Close();
        GameUI.Instance.Hide();
        Battle.Replay();
    }

    private void ToHome()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        YesNoPanel.Instance.Setup(Localization.Text("/Popup/LeaveBattle"), Leave);
    }

    private void Leave()
    {
        // The battle may have ended while the question was open; then nothing is torn down here.
        if (!Battle.isPlaying) return;
        MediationManager.Instance.ChangeBannerPosition(BannerPosition.BOTTOM);
        WorldMapHandler.Instance.onHolingComponent = null;
        Close();
        Battle.SetupHome();
    }

    private void Surrender()
    {
        Close();
        // Close has already resumed the units, so the battle can be decided before the player
        // answers.
        YesNoPanel.Instance.Setup(Localization.Text("/PVP/SurrenderMess"), GiveUp, "", Localization.Text("/Setting/Confirm"));

        static void GiveUp()
        {
            if (Battle.isPlaying) Battle.playerController.tower.DieNow();
        }
    }
}
