namespace Orbling.Game;

/// <summary>The first scene: the loading screen, and the services that outlive it.</summary>
public static class LoaderScene
{
    public const int Index = 0;

    public static Node Build() => new Node().With(
        new Localization(),
        new GameLoader());
}
