namespace Orbling.Game;

/// <summary>The professor explains the skill tree, a line at a time, over hushed music.</summary>
internal sealed class HelpUI : Widget
{
    private const float HushedVolume = 0.05f;

    private readonly FigureView anim = Kit.Figure("army/professor").Sized(340);
    private readonly Widget[] tutTexts =
    [
        Line("army/pickaxe", "/Potential/Help1"),
        Line("icons/elixir", "/Potential/Help2"),
        Line("icons/upgrade", "/Potential/Help3"),
    ];

    private readonly Button okBtn;
    private float? oldVolume;

    public HelpUI(Action onClosed)
    {
        Order = 3;
        okBtn = Kit.Button(Tone.Green, "/Common/Ok", () =>
        {
            SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
            IsActive = false;
            onClosed();
        }).Named("Ok");
        this.Cover().With(Kit.Dimmer(), Row(gap: 30, anim, Column(gap: 18, [.. tutTexts, okBtn])));
    }

    protected override void OnEnable() => Run(SetUp());

    protected override void OnDisable() => RestoreMusic();

    private static Box Line(Picture icon, string textId) =>
        Kit.Bubble(Row(gap: 20, Kit.Icon(icon, 72), Kit.Body(textId).Flush().Sized(450, 84))).Padded(22, 12);

    private IEnumerable<Wait> SetUp()
    {
        anim.PlayOnce("tut2");
        foreach (var part in tutTexts.Append(okBtn)) part.UniformScale = 0;
        oldVolume = MusicController.Instance.ChangeVolumn(HushedVolume);
        yield return Wait.Seconds(0.25f);
        SoundController.Instance.PlaySoundEffect2(SFX_2.TUTPVP);
        yield return Wait.Seconds(0.35f);
        foreach (var text in tutTexts)
        {
            text.PopIn();
            yield return Wait.Seconds(0.7f);
        }

        okBtn.PopIn();
        RestoreMusic();
    }

    private void RestoreMusic()
    {
        if (oldVolume is { } volume && MusicController.Exists) MusicController.Instance.ChangeVolumn(volume);
        oldVolume = null;
    }
}
