/*
 * Shows one land on a card that is handed from land to land as the pages turn. SetUp fills in
 * names and pictures, chooses between the open and the locked layer, and plays the opening once if
 * the land has not shown it yet. SetMining then passes the job to the rates and to MineProgressUI,
 * and can be called alone when only the job has changed. Disabling the card clears land and stops
 * the fades, which leaves it ready for the next SetUp.
 */
using System.Globalization;

namespace Orbling.Game;

/// <summary>A mining land's card: what the land yields and its job, or the chapter that opens it.</summary>
internal sealed class LandUI : Box
{
    public const float Width = 340;

    private const float FadeSeconds = 0.6f;

    private readonly Label nameText = Kit.Heading(), lockText = Kit.Caption();
    private readonly LandScene scene = new(), greyScene = new() { Greyed = true };
    private readonly MiningRates dropInfo = new(namesDrops: true);
    private readonly Widget unlockObj, lockObj;
    private CampaignLand? land;
    private bool isShow;

    public LandUI()
    {
        mineProgress = new MineProgressUI(scene);
        greyScene.ShowMiner(null);
        unlockObj = Stack(
            dropInfo.At(Anchor.Top, y: 10),
            Kit.IconButton(Tone.Blue, "icons/info", OnClickInfo).Named("Info").Sized(44).Padded(8, 6, 8, 10).At(Anchor.TopRight, y: -50),
            mineProgress.At(Anchor.Bottom));
        lockObj = Stack(
            greyScene.At(Anchor.Top),
            Kit.Icon("icons/lock", 110).At(Anchor.Top, y: 50).With(Motion.Rock()),
            Kit.Pill(lockText.Sized(270, 40)).At(Anchor.Bottom, y: -12));
        this.Sized(Width, 462).Padded(12, 8, 12, 14).With(Column(gap: 4,
            nameText.Sized(226, 44),
            Stack(scene.At(Anchor.Top), unlockObj.Cover(), lockObj.Cover()).Sized(316, 390)));
    }

    public MineProgressUI mineProgress { get; }

    /// <summary>A chapter as a player reads it: "Easy 1-2" for "Easy_01_02". A name of another shape keeps its words.</summary>
    public static string ToNameChapter(string chapterName) =>
        chapterName.Split('_') is [var difficulty, var map, var chapter, ..]
        && int.TryParse(map, CultureInfo.InvariantCulture, out var mapId) && int.TryParse(chapter, CultureInfo.InvariantCulture, out var number)
            ? $"{Localization.Text(CampaignManager.StringType_2(difficulty))} {mapId}-{number}"
            : chapterName.Replace('_', ' ');

    /// <summary>Without a land, the card is hidden.</summary>
    public void SetUp(CampaignLand? shown)
    {
        // The same land again changes nothing, so a page turn does not cut off a running unlock
        // animation.
        if (shown is not null && shown == land) return;
        // Switching off runs OnDisable, which clears land and stops old fades. It must therefore
        // come before the new land is stored.
        IsActive = false;
        if (shown is null) return;

        (land, Name) = (shown, shown.name);
        nameText.Localize(shown.NameId);
        lockText.Localize("/Camp/UnlockAtText", ToNameChapter(shown.unlockChapter));
        scene.Show(shown);
        greyScene.Show(shown);
        // A reused card must not inherit rates that the player folded away on another land.
        ShowHideInfo(true);
        IsActive = true;

        Style = Styles.Card(shown.IsUnlock ? Tone.Cream : Tone.Grey);
        (unlockObj.IsActive, lockObj.IsActive, unlockObj.Alpha, lockObj.Alpha) = (shown.IsUnlock, !shown.IsUnlock, 1, 1);
        // Follows the line that sets layers and alphas, because Unlock overrides some of them for
        // its fade.
        if (shown is { IsUnlock: true, IsShowUnlockAnim: false }) Unlock(shown);
        SetMining();
    }

    public void SetMining()
    {
        // A card that has no land yet, or was disabled, is skipped.
        if (land is null) return;
        dropInfo.Show(land, land.MinningWork);
        mineProgress.SetUp(land);
    }

    protected override void OnDisable()
    {
        land = null;
        lockObj.KillTweens();
        unlockObj.KillTweens();
    }

    private void Unlock(CampaignLand opened)
    {
        opened.ShowUnlockAnim();
        CampaignPanel.Instance.SetUpProtential();

        (lockObj.IsActive, unlockObj.Alpha) = (true, 0);
        // The lock fades from 0.6 to 1.2 seconds and the open layer from 0.8 to 1.4, so the two
        // overlap for 0.4 seconds.
        unlockObj.FadeTo(1, FadeSeconds).Delayed(0.8f);
        lockObj.FadeTo(0, FadeSeconds).Delayed(0.6f).OnStart(() => SoundController.Instance.PlaySoundEffect(SFX_2.Reward)).OnComplete(() =>
        {
            lockObj.IsActive = false;

            // The first land opens before the skill tree does, so its point has nowhere to fly.
            if (opened != CampaignManager.lands[0]) AttractorEffect.Instance.Setup(1, ScreenPosition, FlyKind.SkillPoint);
        });
    }

    private void ShowHideInfo(bool show)
    {
        isShow = show;
        // Quick clicks would otherwise leave two tweens pulling the scale towards 0 and 1 at once.
        dropInfo.KillTweens();
        dropInfo.ScaleTo(show ? 1 : 0, 0.3f).Eased(show ? Ease.OutBack : Ease.InBack);
    }

    private void OnClickInfo()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        ShowHideInfo(!isShow);
    }
}
