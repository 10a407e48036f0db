using SkiaSharp;

namespace Orbling.Engine;

/// <summary>Something that a sprite or an image can show. A string stands for the <see cref="Art"/> of that path.</summary>
public abstract class Picture
{
    /// <summary>Art pixels in one unit of the world.</summary>
    public const float PixelsPerUnit = 100;

    /// <summary>Its extent in art pixels, y down, relative to the point that it is held by.</summary>
    public abstract Rect Bounds { get; }

    public static implicit operator Picture(string path) => Art.Load(path);

    /// <summary>An image to draw when it will cover about this many pixels; null for a frame in which it is still being made.</summary>
    internal abstract SKImage? Image(int width, int height);
}
