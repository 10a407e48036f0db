namespace Orbling.Desktop;

/// <summary>The game's icon, for the window and for every package.</summary>
internal static class WindowIcon
{
    /// <summary>Drawn apart for the small sizes of a title bar or a file list, where the large drawing's lines would fade away.</summary>
    public const string SmallArt = "icons/window-small";

    public const string LargeArt = "icons/window";

    /// <summary>One picture serves the title bar, the task bar and the window list, which scale it as they need.</summary>
    public const int WindowSide = 128;

    private const int LargeFrom = 48;

    public static string ArtFor(int side) => side < LargeFrom ? SmallArt : LargeArt;
}
