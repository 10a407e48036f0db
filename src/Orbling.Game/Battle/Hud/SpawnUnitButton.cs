namespace Orbling.Game;

/// <summary>One card of the line-up.</summary>
public sealed class SpawnUnitButton : Button
{
    public int id { get; private set; } = -1;

    public void Setup(int id) => this.id = id;
}
