namespace Orbling.Game;

/// <summary>Guides the first purchase in the skill tree, then points out the skill points. It lasts as long as this node is on.</summary>
internal sealed class PotentialTut(Widget closeBtn, Widget potentialPoint) : Node
{
    private const float WatchSeconds = 1, ReadSeconds = 4;

    private static Spotlight Spotlight => TutorialController.Instance.Spotlight;

    /// <summary>The way out stays lit, for a player who cannot pay yet.</summary>
    public void ShowTut1(NodeController firstNode)
    {
        IsActive = true;
        firstNode.ShowIndicator();
        Spotlight.Clear().Over(PanelDepth.Page).Dim().Highlight(closeBtn, firstNode).Hand(firstNode.Tool).Say("/Potential/Tut1", Anchor.Right);
    }

    public void ShowTut2()
    {
        IsActive = true;
        Spotlight.Clear().Over(PanelDepth.Page).Dim(delay: WatchSeconds);
        After(WatchSeconds, () => Spotlight.Highlight(potentialPoint).Point(potentialPoint).Say("/Potential/Tut2", Anchor.Center));
        After(WatchSeconds + ReadSeconds, HideTut);
    }

    protected override void OnDisable()
    {
        HideTut();
        if (TutorialController.Exists) Spotlight.Clear();
    }

    private void HideTut() => IsActive = false;
}
