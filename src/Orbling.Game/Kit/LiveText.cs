namespace Orbling.Game;

/// <summary>Keeps a label showing a text that changes by itself, such as a countdown.</summary>
public sealed class LiveText(Func<string> text) : Component
{
    protected override void OnEnable() => Update();

    protected override void Update() => ((Label)Node).Text = text();
}
