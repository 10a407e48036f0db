/*
 * Dims the page, then a second later lights up the first map's card with a hand and a text, until
 * HideTut or disabling ends it.
 */
namespace Orbling.Game;

/// <summary>Shows a newcomer the first map's card.</summary>
internal sealed class CampMapTut(MapUI map1) : Component
{
    private const float Delay = 1;

    private bool isShowing;

    private static Spotlight Spotlight => TutorialController.Instance.Spotlight;

    public void ShowTut()
    {
        isShowing = true;
        Spotlight.Clear().Over(PanelDepth.Page).Dim(0.3f, delay: Delay);
        After(Delay, () => Spotlight.Highlight(map1).Hand(map1).Say("/Camp/TutMap", Anchor.Right));
    }

    public void HideTut()
    {
        // The spotlight is shared, so it is cleared only if this lesson is showing.
        if (isShowing && TutorialController.Exists) Spotlight.Clear();
        isShowing = false;
    }

    protected override void OnDisable() => HideTut();
}
