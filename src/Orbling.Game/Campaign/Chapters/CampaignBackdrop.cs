/*
 * Changes full-screen scenery with two stacked images: the new picture goes into the background at
 * once, while oldBG takes over the previous one and fades away.
 */
namespace Orbling.Game;

/// <summary>A map's scenery behind a whole screen. One scenery fades into the next.</summary>
internal sealed class CampaignBackdrop : Widget
{
    private const float FadeSeconds = 0.4f;

    private readonly Image background = new Image(null, ImageFit.Cover).Cover(), oldBG = new Image(null, ImageFit.Cover).Cover().Hidden();

    public CampaignBackdrop() => this.Cover().Blocking().With(background, oldBG);

    public void ChangeBg(MapConcept concept, bool fade = true)
    {
        var picture = Art.Load($"campaign/backdrop-{concept.ArtName()}");
        if (picture == background.Picture) return;
        // A fade still running would lower the alpha that is reset next and hide oldBG too soon.
        oldBG.KillTweens();
        (oldBG.Picture, oldBG.Alpha, oldBG.IsActive, background.Picture) = (background.Picture, 1, fade, picture);
        oldBG.FadeTo(0, FadeSeconds).OnComplete(() => oldBG.IsActive = false);
    }
}
