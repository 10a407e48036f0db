namespace Orbling.Game;

/// <summary>The hub's line-up button, 130 by 100. It hides itself until six kinds of unit are owned.</summary>
public sealed class LineupBtn : Widget
{
    /// <summary>Lights the button up until it is clicked.</summary>
    public void StartTut() => Lift();
}
