namespace Orbling.Game;

/// <summary>Shows the hint that belongs to the first point without a line.</summary>
public sealed class TutEmojiControl(Node[] tutList, ConnectPoint[] pointList) : Component
{
    public void Checker() => tutList.ElementAtOrDefault(Array.FindIndex(pointList, point => !point.isConnect))?.IsActive = true;
}
