namespace Orbling.Game;

/// <summary>A tile of the hub's left column; it shows, hides and badges itself.</summary>
public sealed class SpinBtn : Widget
{
    public void SetUp() { }
}
