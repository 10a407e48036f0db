namespace Orbling.Game;

/// <summary>Holds a battle and offers the ways out of it.</summary>
public sealed class PausePanel : Panel<PausePanel>
{
    protected override Widget Build() => Stack();
}
