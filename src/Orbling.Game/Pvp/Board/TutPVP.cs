/*
 * Switching the widget on starts ShowTut, which dims the screen, quiets the music and pops in the
 * cards and then the OK button. OnClick only raises a flag that the routine polls. After OK the
 * routine waits for PVPManager to be ready before it lifts the match button over the dimmer and
 * shows the hand. Both buttons come from the caller, so OnDisable has to put their order back, and
 * the music too if OK was not pressed.
 */
namespace Orbling.Game;

/// <summary>
/// Explains ranked play in three cards and then points at the match button. It runs whenever it is switched on, and the
/// back arrow stays over its dimmer all the while, so that a player who only came to look can leave.
/// </summary>
public sealed class TutPVP : Widget
{
    private const float QuietMusic = 0.05f;
    private const int AboveTheDimmer = 10;

    private readonly Box filter = Kit.Dimmer();
    private readonly Image tutHand = Kit.Hand().Pin(Anchor.Right, -14, 6).Hidden();
    private readonly Button matchBtn, backBtn, okBtn;
    private readonly Widget animTut;
    private readonly Widget[] cards =
    [
        Card("/PVP/TutFight", Row(gap: -24, Kit.Figure("units/sword").Sized(156), Kit.Figure("units/shield").Wear(Rival).FacingLeft().Sized(156))),
        Card("/PVP/TutClimb", Stack(
            new Image("ranked/steps").Wide(240).At(Anchor.Bottom),
            Kit.Figure(animation: "idle2").Sized(116).At(Anchor.Top, y: -4))),
        Card("/PVP/TutRewards", Stack(Kit.Icon("rewards/treasure", 170).With(Motion.Pulse(0.05f, 1.6f)))),
    ];

    /// <summary>
    /// ShowTut clears this at each start. A press while the last half second runs is kept, and ends
    /// the wait at once.
    /// </summary>
    private bool onClick;
    /// <summary>
    /// The volume to go back to, or null while the music is not turned down.
    /// </summary>
    private float? musicVolume;

    public TutPVP(Button matchBtn, Button backBtn)
    {
        (this.matchBtn, this.backBtn) = (matchBtn.With(tutHand), backBtn);
        okBtn = Kit.Button(Tone.Green, "/Common/Ok", OnClick).Named("Ok");
        animTut = Column(gap: 26, Kit.Plate(Tone.Violet, Kit.Title("/PVP/TutTitle")).Sized(520, 76), Row(gap: 22, cards), okBtn);
        this.Cover().Hidden().With(filter, animTut);
    }

    /// <summary>
    /// False as soon as OK is pressed, even while the dimmer or the hand is still up.
    /// </summary>
    public bool IsExplaining => IsActive && animTut.IsActive;

    private static int Rival => FakeUserGenerate.Authored[0].countryID;

    protected override void OnEnable() => Run(ShowTut());

    protected override void OnDisable()
    {
        RestoreMusic();
        (backBtn.IsActive, tutHand.IsActive, matchBtn.Order, backBtn.Order) = (true, false, 0, 0);
    }

    private static Widget Card(string textId, Widget picture) =>
        new Box(Styles.Window).Padded(24).With(Column(gap: 12, Kit.Showcase(picture).Sized(300, 230), Kit.Body(textId).Sized(300, 120)));

    private void OnClick()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        onClick = true;
    }

    private void RestoreMusic()
    {
        // Both OK and OnDisable lead here. Clearing the field makes the second call do nothing, so
        // it can't undo a volume set in between.
        if (musicVolume is { } volume && MusicController.Exists) MusicController.Instance.ChangeVolumn(volume);
        musicVolume = null;
    }

    private IEnumerable<Wait> ShowTut()
    {
        (onClick, filter.IsActive, animTut.IsActive, backBtn.Order) = (false, true, true, AboveTheDimmer);
        // A second run would otherwise find the parts at full size from the first.
        foreach (var part in cards.Append(okBtn)) part.UniformScale = 0;
        musicVolume = MusicController.Instance.ChangeVolumn(QuietMusic);
        yield return Wait.RealSeconds(0.25f);
        SoundController.Instance.PlaySoundEffect(SFX_2.TUTPVP);
        // The delays add up: the cards come 0.35, 1.05 and 1.75 seconds after the sound and OK at
        // 2.95. Zip stops at the shorter list, so a further card needs a further delay, or OK
        // would stay at scale 0.
        foreach (var (part, delay) in cards.Append(okBtn).Zip([0.35f, 0.7f, 0.7f, 1.2f]))
        {
            yield return Wait.RealSeconds(delay);
            part.PopIn();
        }

        yield return Wait.RealSeconds(0.5f);
        yield return Wait.Until(() => onClick);
        animTut.IsActive = false;
        RestoreMusic();

        // The dimmer is lifted for the wait, however long it lasts, and comes back just before the
        // hand.
        if (!PVPManager.Instance.IsReady)
        {
            filter.IsActive = false;
            yield return Wait.RealSeconds(0.5f);
            yield return Wait.Until(() => PVPManager.Instance.IsReady);
            filter.IsActive = true;
        }

        (matchBtn.Order, tutHand.IsActive) = (AboveTheDimmer, true);
    }
}
