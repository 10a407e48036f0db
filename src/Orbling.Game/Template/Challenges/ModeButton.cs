namespace Orbling.Game;

/// <summary>The home menu's way to the level packs. It lights up some levels before it opens.</summary>
public sealed class ModeButton : Widget
{
    private const string NewsKey = "notiPack";

    private readonly Box notiObj = Kit.Badge();
    private readonly Label levelText = Kit.SmallCaption();
    private readonly Widget lockObj;
    private readonly Button button;

    public ModeButton()
    {
        lockObj = Kit.Pill(Row(gap: 4, Kit.Icon("icons/lock", 26), levelText)).Padded(10, 3).AtMost(180).Pin(Anchor.Top, y: 4);
        button = Add(PuzzleKit.Tile(Tone.Violet, "puzzle-menu/pack", "/PuzzleShop/Packs", OnSelected).Named("Packs").With(lockObj, notiObj));
    }

    private static int LevelToUnlockSprite => Prefs.GetInt("Show_Story", 20);
    private static int LevelToUnlockMode => Prefs.GetInt("Start_Story", 30);

    /// <summary>The tester's build, which shows the button unlocked, opens it too.</summary>
    private static bool IsTesters => Launch.Current.BuildMode == AdsState.UnlockAll;

    protected override void OnEnable()
    {
        var level = PrefInfo.GetTotalUnlockedLevel();
        button.SetTone(level >= LevelToUnlockSprite || IsTesters ? Tone.Violet : Tone.Grey);
        levelText.Localize("/PuzzleMenu/Level", LevelToUnlockMode);
        (lockObj.IsActive, notiObj.IsActive) = (level < LevelToUnlockMode && !IsTesters, Prefs.GetFlag(NewsKey));
    }

    private void OnSelected()
    {
        SFX.homeClick.Play();
        Prefs.SetFlag(NewsKey, notiObj.IsActive = false);
        if (!lockObj.IsActive)
        {
            LevelPackManager.Instance.SetUp();
            return;
        }

        // The pack opens as its level is reached, which is as the level before it is solved.
        lockObj.Swell(1.25f, 0.12f);
        MessagePanel.Instance.SetUp(Localization.Text("/PuzzleShop/PackLocked", LevelToUnlockMode - 1), Localization.Text("/PuzzleShop/Packs"));
    }
}
