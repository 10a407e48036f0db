namespace Orbling.Engine;

/// <summary>
/// The window in layout units. It always holds the reference size, 1280 by 720 or its upright twin, and gains room
/// along one axis when its shape differs.
/// </summary>
public sealed class Viewport
{
    private static readonly Vector2 Landscape = new(1280, 720), Portrait = new(720, 1280);

    /// <summary>The size of the running stage's window, in layout units.</summary>
    public static Vector2 Size => Stage.Current.Viewport.Pixels / Stage.Current.Viewport.Density;

    public static Rect Bounds => Rect.Between(default, Size);

    public Vector2 Pixels { get; private set; } = Landscape;

    /// <summary>Set by a game that is laid out upright.</summary>
    public bool IsPortrait { get; set; }

    /// <summary>Pixels per layout unit.</summary>
    public float Density => Pixels / (IsPortrait ? Portrait : Landscape) is var fit && fit.X < fit.Y ? fit.X : fit.Y;

    internal void Resize(int width, int height) => Pixels = new Vector2(Math.Max(width, 1), Math.Max(height, 1));
}
