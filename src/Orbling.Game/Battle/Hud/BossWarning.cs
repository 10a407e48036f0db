/*
 * Plays the boss alarm at most once between two calls of Reset. ShowOnce turns the widget on,
 * sounds the warning and starts Throb, which pulses the sign and the frame together, fades them
 * out, changes the music and turns the widget off again. Pose is the one place that sets both
 * values.
 */
namespace Orbling.Game;

/// <summary>The red frame and the sign that announce a boss, once in a battle.</summary>
public sealed class BossWarning : Widget
{
    private const float Beat = 0.5f, Ending = 0.25f, BossMusicVolume = 0.7f;
    private const int Beats = 6;

    private readonly Image alertFrame = new Image("hud/alert-frame", ImageFit.Stretch).Cover();
    private readonly Widget warningSift = Column(gap: 0, Kit.Icon("hud/warning", 170), Kit.Headline("/Battle/BossWarning").In(Tone.Red).Sized(640, 84));
    private bool isWarningSift;

    public BossWarning() => this.Cover().Hidden().With(alertFrame, warningSift.Pin(Anchor.Center, y: -130));

    public void Reset() => IsActive = isWarningSift = false;

    public void ShowOnce()
    {
        // The flag outlives the animation, so later calls do nothing until Reset clears it.
        if (isWarningSift) return;
        IsActive = isWarningSift = true;
        SoundController.Instance.PlaySoundEffect(SFX_2.Warning);
        Run(Throb());
    }

    /// <summary>
    /// Keeps a pulse from running on when the widget is switched off halfway, as Reset can do.
    /// </summary>
    protected override void OnDisable() => this.KillTweens();

    private IEnumerable<Wait> Throb()
    {
        Pose(0.8f, 0.5f);
        yield return Wait.For(Tweens.Value(this, 0, 1, Beat, t => Pose(float.Lerp(0.8f, 1, t), float.Lerp(0.5f, 1, t))).Yoyo(Beats));
        // Starts at scale 0.8 and alpha 0.5, the low end of the throb, and takes both to zero.
        yield return Wait.For(Tweens.Value(this, 1, 0, Ending, t => Pose(0.8f * t, 0.5f * t)));
        MusicController.Instance.ChangeMusic(MusicType.BackgroundMusicBGBoss, BossMusicVolume);
        IsActive = false;
    }

    private void Pose(float signScale, float frameAlpha) => (warningSift.UniformScale, alertFrame.Alpha) = (signScale, frameAlpha);
}
