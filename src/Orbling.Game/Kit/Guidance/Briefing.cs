/*
 * Plays a timed script each time the widget is enabled: the figure's entrance, the lines one by
 * one, then the button that closes it. SetUp hushes the music and keeps the earlier volume in
 * oldVolume; RestoreMusic puts it back, either at the end of the script or in OnDisable if the
 * widget goes off sooner.
 */
namespace Orbling.Game;

/// <summary>A figure explains a feature, a line at a time, over hushed music. It plays whenever it is switched on.</summary>
public class Briefing : Widget
{
    private const float HushedVolume = 0.05f;

    private readonly FigureView anim;
    private readonly string entrance;
    private readonly Box[] tutTexts;
    private readonly Button okBtn;
    /// <summary>
    /// Null whenever there is no volume to put back.
    /// </summary>
    private float? oldVolume;

    /// <param name="entrance">The rig's animation that goes with the lines.</param>
    public Briefing(string rig, string entrance, Action onClosed, params IEnumerable<(string Icon, string TextId)> lines)
    {
        (anim, this.entrance, Order) = (Kit.Figure(rig).Sized(340), entrance, 3);
        tutTexts = [.. lines.Select(line => Line(line.Icon, line.TextId))];
        okBtn = Kit.Button(Tone.Green, "/Common/Ok", () =>
        {
            SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
            // Switching off comes before the callback, so OnDisable has its turn before the caller
            // moves on.
            IsActive = false;
            onClosed();
        }).Named("Ok");
        this.Cover().With(Kit.Dimmer(), Row(gap: 30, anim, Column(gap: 18, [.. tutTexts, okBtn])));
    }

    /// <summary>Extra seconds to read the last line before the button comes.</summary>
    public float Linger { get; init; }

    protected override void OnEnable() => Run(SetUp());

    protected override void OnDisable() => RestoreMusic();

    private static Box Line(Picture icon, string textId) =>
        Kit.Bubble(Row(gap: 20, Kit.Icon(icon, 72), Kit.Body(textId).Flush().Sized(450, 84))).Padded(22, 12);

    private IEnumerable<Wait> SetUp()
    {
        anim.PlayOnce(entrance);
        // Everything starts at zero scale, also on a replay, where the parts were left at full
        // size.
        foreach (var part in tutTexts.Append(okBtn)) part.UniformScale = 0;
        oldVolume = MusicController.Instance.ChangeVolumn(HushedVolume);
        yield return Wait.Seconds(0.25f);
        SoundController.Instance.PlaySoundEffect2(SFX_2.TUTPVP);
        yield return Wait.Seconds(0.35f);
        foreach (var text in tutTexts)
        {
            text.PopIn();
            // The first line comes after 0.6 seconds and the others 0.7 apart; with three lines
            // the button follows at 2.7 plus Linger.
            yield return Wait.Seconds(text == tutTexts[^1] ? 0.7f + Linger : 0.7f);
        }

        okBtn.PopIn();
        RestoreMusic();
    }

    private void RestoreMusic()
    {
        if (oldVolume is { } volume && MusicController.Exists) MusicController.Instance.ChangeVolumn(volume);
        // Clearing it makes a second call do nothing, so closing after the script has ended does
        // not set an outdated volume.
        oldVolume = null;
    }
}
