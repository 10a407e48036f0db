namespace Orbling.Desktop;

/// <summary>A rectangle on the desktop, in the display's own units.</summary>
internal readonly record struct Bounds(int X, int Y, int Width, int Height);

/// <summary>How far the window manager's frame reaches beyond the window's own area on each side.</summary>
internal readonly record struct Frame(int Left, int Top, int Right, int Bottom);

/// <summary>
/// Where the window goes on a display. It keeps the size that it had while that fits in the display's usable area,
/// frame and all; otherwise it takes the game's own shape, as large as fits, and is centred. A first window on a large
/// display takes a share of the area, so that it plainly is a window, but never less than the size that the game is laid
/// out for: on a display too small for that, it is as large as fits.
/// </summary>
/// <param name="FirstShare">The share of the usable area's width and height that a first window may take.</param>
/// <param name="LaidOutWidth">The width that the screens are laid out for, in the game's shape.</param>
internal sealed record WindowFit(int ShapeWidth, int ShapeHeight, double FirstShare, int LaidOutWidth)
{
    public static WindowFit Landscape { get; } = new(16, 9, 0.75, 1280);

    /// <summary>
    /// The puzzle game stands upright, as it was laid out for a phone held that way. On a wide display that leaves most
    /// of it free, so the window may take more of the height.
    /// </summary>
    public static WindowFit Portrait { get; } = new(9, 16, 0.9, 720);

    /// <param name="usable">The display's usable area: its bounds less the desktop's panels.</param>
    /// <param name="frame">The frame around the window, where the window manager has told it.</param>
    /// <param name="size">The size that the window had, or was left with last time; none on a first start.</param>
    /// <param name="at">Where the window is, which it keeps with its size; none to centre it.</param>
    public Bounds Place(Bounds usable, Frame frame, (int Width, int Height)? size, (int X, int Y)? at = null)
    {
        var room = (Width: Math.Max(usable.Width - frame.Left - frame.Right, 1), Height: Math.Max(usable.Height - frame.Top - frame.Bottom, 1));
        if (size is { } kept && kept.Width <= room.Width && kept.Height <= room.Height)
        {
            return at is { } place ? new Bounds(place.X, place.Y, kept.Width, kept.Height) : Centred(kept);
        }

        var full = Largest(room.Width, room.Height);
        if (size is not null) return Centred(full);

        var shared = Largest((int)(room.Width * FirstShare), (int)(room.Height * FirstShare));
        var least = full.Width <= LaidOutWidth ? full : Largest(LaidOutWidth, int.MaxValue);
        return Centred(shared.Width >= least.Width ? shared : least);

        Bounds Centred((int Width, int Height) it) =>
            new(usable.X + frame.Left + (room.Width - it.Width) / 2, usable.Y + frame.Top + (room.Height - it.Height) / 2, it.Width, it.Height);
    }

    /// <summary>The largest size of the game's shape within the given one.</summary>
    private (int Width, int Height) Largest(int width, int height) =>
        (long)width * ShapeHeight <= (long)height * ShapeWidth
            ? (width, Math.Max((int)((long)width * ShapeHeight / ShapeWidth), 1))
            : (Math.Max((int)((long)height * ShapeWidth / ShapeHeight), 1), height);
}
