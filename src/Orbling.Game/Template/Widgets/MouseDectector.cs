namespace Orbling.Game;

/// <summary>For level authors: logs which collider a press lands on.</summary>
public sealed class MouseDectector : Component
{
    protected override void Update()
    {
        if (Input.WasPressed && Physics.OverlapPoint(Input.WorldPosition).FirstOrDefault() is { } hit) Log.Info($"Mouse is over {hit.Node.Name}.");
    }
}
