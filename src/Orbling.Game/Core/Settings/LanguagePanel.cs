/*
 * Builds one row per language that has a flag and keeps the rows by language code, so that the
 * choice can be marked later without rebuilding. The mark follows the stored language: SetUp and
 * Select both call UpdateSelected, which reads it. The tap gate closes in SetUp and opens again in
 * Deactive, once the exit animation has run.
 */
namespace Orbling.Game;

/// <summary>The language picker.</summary>
public sealed class LanguagePanel : Panel<LanguagePanel>
{
    private static readonly Color defC = Color.Hex(0x878787), pickC = Color.Hex(0xff7932);

    private readonly Dictionary<string, (Button Row, Label Text)> dict = [];
    private readonly Image selectedSprite = Kit.Icon("icons/check", 38).Pin(Anchor.TopRight, -10, 8);

    public void SetUp()
    {
        GameController.Instance.canTap = false;
        UpdateSelected();
        Show();
    }

    /// <summary>
    /// The code is stored before UpdateSelected runs, since the mark follows the stored value and
    /// not the argument.
    /// </summary>
    public void Select(string code)
    {
        Localization.StoredLanguage = code;
        Localization.Instance.SwitchLanguage(code);
        UpdateSelected();
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        Close();
    }

    /// <summary>
    /// While the level's controls are live, leaving through here, after a pick too, leads on to the
    /// pause panel.
    /// </summary>
    public override void Close()
    {
        base.Close();
        if (GameUI.Instance.IsLive) PausePanel.Instance.Show();
    }

    public override void Deactive()
    {
        GameController.Instance.canTap = true;
        base.Deactive();
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Setting/Language"), onClose: Close,
            Grid(columns: Launch.Current.Puzzles ? 2 : 3, gap: 12, LocalizationConfig.Current.Languages.Where(info => info.Flag is not null).Select(BuildRow)));

    // A wiped save has lost its language while the vocabularies lived on, so the choice is made again here.
    protected override void PostInit()
    {
        Localization.ChooseFirstLanguage(info => info.AfterReset);
        Localization.Instance.SwitchLanguage(Localization.StoredLanguage);
    }

    private Button BuildRow(LanguageInfo info)
    {
        var text = Kit.Heading().Says(info.DisplayName).Flush().Sized(166, 34);
        var row = Kit.Button(Tone.Cream, Row(gap: 14, Kit.Icon($"figures/ball:{info.Flag}", 52), text), () => Select(info.Language));
        dict[info.Language] = (row, text);
        return row.Sized(270, 76).Named($"Language-{info.Language}");
    }

    private void UpdateSelected()
    {
        foreach (var (code, (row, text)) in dict)
        {
            var isChosen = code == Localization.StoredLanguage;
            text.Color = isChosen ? pickC : defC;
            if (isChosen) row.Add(selectedSprite);
        }

        // A stored language without a row, such as one with no flag, has nothing to mark, so the
        // check is hidden.
        selectedSprite.IsActive = dict.ContainsKey(Localization.StoredLanguage);
    }
}
