/*
 * Lays out the settings once in Build, with parts that depend on the launch: a puzzle launch gets
 * no player card, ad slot or news button, but gains a level field when everything is unlocked.
 * SetUp opens the panel and closes the tap gate. Close opens the gate at once, and Deactive does
 * so again when the exit animation ends, which also covers a way out that calls Hide directly.
 */
using System.Globalization;

namespace Orbling.Game;

/// <summary>The settings: the player's card, the three switches and the language.</summary>
public sealed class SettingPanel : Panel<SettingPanel>
{
    private const float ColumnWidth = 332;

    /// <summary>The game was put away.</summary>
    private bool isLeft;

    public void SetUp()
    {
        Show();
        GameController.Instance.canTap = false;
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
        AnalyticsManager.Instance.LogEvent("Setting");
    }

    public override void Close()
    {
        Hide();
        GameController.Instance.canTap = true;
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
        ChoosingComponentUI.Instance.UpdateLocalize();
    }

    public override void Deactive()
    {
        base.Deactive();
        // Reset here rather than in Close, so that time also runs normally after a plain Hide.
        Time.Scale = 1;
        GameController.Instance.canTap = true;
    }

    /// <summary>
    /// Show rather than SetUp, so the return from an ad plays no opening sound and logs no second
    /// event.
    /// </summary>
    public override void ShowAfterAd() => Show();

    /// <summary>
    /// The ad slot spans both columns and the gap between them: 2 * 332 + 28 = 692.
    /// </summary>
    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Setting/Title"), onClose: Close,
            Column(gap: 18,
                Row(gap: 28, Launch.Current.Puzzles ? null : new UserInforUI().Wide(ColumnWidth), Preferences()).Aligned(Anchor.Top),
                Launch.Current.Puzzles ? null : new NativeAdsHandler(slot: 0).Sized(2 * ColumnWidth + 28, 96),
                Launch.Current is { Puzzles: true, BuildMode: AdsState.UnlockAll } ? LevelShortcut() : null));

    protected override void OnApplicationPause(bool paused) => isLeft = paused;

    private static Widget Switch(string nameId, ToggleButton toggle) => Column(gap: 4, toggle, Kit.Entry(nameId).Sized(100, 26));

    private static Button Link(Tone tone, string icon, string textId, Action onClick) =>
        Kit.Button(tone, icon, Kit.Caption(textId), () =>
        {
            SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
            onClick();
        }).Wide(ColumnWidth);

    private Widget Preferences() =>
        Column(gap: 14,
            Kit.Well(Row(gap: 6,
                Switch("/Setting/Sound", ToggleButton.Sound()),
                Switch("/Setting/Music", ToggleButton.Music()),
                Switch("/Setting/Vibration", ToggleButton.Vibration()))).Sized(ColumnWidth, 148).Padded(6, 10, 6, 4),
            Link(Tone.Blue, "icons/language", "/Setting/Language", () => LanguagePanel.Instance.SetUp()).Named("Language"),
            Row(gap: 10,
                Link(Tone.Blue, "icons/info", "/Setting/Community", OpenFanpageIOS).Named("Community").FillWidth().Grow(),
                Launch.Current.Puzzles ? null : Kit.IconButton(Tone.Blue, "icons/star", () => PanelBigUpdate.Instance.Show()).Named("News").Sized(68))
            .Wide(ColumnWidth));

    /// <summary>
    /// Waits one real second, then opens the page only if the last pause notice did not say that
    /// the game was put away. The mark is cleared either way, so the next click starts afresh.
    /// </summary>
    private void OpenFanpageIOS()
    {
        StopRoutines();
        AfterReal(1, () =>
        {
            if (!isLeft) MasterControl.Instance.OpenURL(Launch.Current.Settings.SocialPage);
            isLeft = false;
        });
    }

    /// <summary>Lets a tester jump to any puzzle.</summary>
    private Widget LevelShortcut()
    {
        var level = Kit.TextField().Wide(150).Named("Level");
        return Row(gap: 12, Kit.Entry().Says("LEVEL: "), level, Kit.Button(Tone.Violet, Kit.Caption().Says("APPLY"), Apply).Sized(140, 56));

        void Apply()
        {
            // Text that is not a whole number leaves the panel open and the level as it was.
            if (!int.TryParse(level.Text, CultureInfo.InvariantCulture, out var number)) return;
            // Hide skips the sound and the relabelling of Close; the controller's SetUp opens the
            // tap gate itself.
            Hide();
            GameController.Instance.SetUp(number, GameController.Instance.currentMode);
        }
    }
}
