/*
 * Darkens the screen with a blocking cover, then runs the callback that loads a scene. The fader
 * is kept across scenes, and the Loaded event starts the fade back by itself if the cover is still
 * on.
 */
namespace Orbling.Game;

/// <summary>Changes the scene behind a fade to dark and back.</summary>
public sealed class ScreenFader : Singleton<ScreenFader>
{
    private const float FadeSeconds = 0.37f;

    private readonly Canvas cover = new Canvas(SortingLayer.Overlay, OverlayOrder.Fader) { Alpha = 0 }.Hidden()
        .With(new Box(new BoxStyle(Palette.Ink)).Cover().Blocking());

    public ScreenFader() => Add(cover);

    public void GotoScene(int sceneIndex) => FadeOut(() => CUtils.LoadScene(sceneIndex, useScreenFader: false));

    public void FadeOut(Action? onComplete = null)
    {
        cover.IsActive = true;
        Fade(1, onComplete);
    }

    /// <summary>
    /// The cover goes off before the caller's callback runs.
    /// </summary>
    public void FadeIn(Action? onComplete = null) => Fade(0, (() => cover.IsActive = false) + onComplete);

    protected override void InitAwake()
    {
        Stage.Current.Scenes.Keep(this);
        Stage.Current.Scenes.Loaded += _ =>
        {
            if (cover.IsActive) FadeIn();
        };
    }

    private void Fade(float alpha, Action? onComplete)
    {
        // Ends a fade still under way, so that two don't pull at the alpha together.
        cover.KillTweens();
        cover.FadeTo(alpha, FadeSeconds).Unscaled().OnComplete(() => onComplete?.Invoke());
    }
}
