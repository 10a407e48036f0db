using SkiaSharp;

namespace Orbling.Engine;

/// <summary>
/// Every change of image or tint is a draw call of its own, and a crowd changes them hundreds of times a frame. So the
/// small images of a busy scene are copied, tints and all, onto one sheet, from which they go out in a single call.
/// </summary>
/// <remarks>
/// Newcomers are added to the room that is left, so that a screen full of new icons costs only their own copying;
/// the sheet is laid out afresh once that room runs out.
/// </remarks>
internal sealed class SpriteSheet(ColorFilters filters) : IDisposable
{
    /// <summary>A quarter of the sheet's side, which takes in the longest weapon that a crowd carries at its usual zoom.</summary>
    public const int LargestSprite = 256;
    private const int Side = 1024, Gutter = 2;
    private const int ReviewInterval = 30, KeptFrames = 900;

    /// <summary>
    /// Packing takes a few milliseconds. An image drawn by itself costs the frame far more than a sprite does, for it has
    /// a texture of its own and breaks the mesh that it stands in, so a handful of loose draws a frame make up for that.
    /// </summary>
    private const int WorthPacking = 2;

    private readonly Dictionary<(SKImage Image, Color Tint, bool Greyed), Cell> cells = [];
    private readonly SKPaint paint = new();
    private SKSurface? surface;
    private (int X, int Y, int NextRow) free;
    private long frame;
    private int looseDraws;

    public SKImage? Image { get; private set; }

    /// <summary>Where the image is on the sheet; null while it has to be drawn by itself.</summary>
    public Place? Find(SKImage image, Color tint, bool greyed)
    {
        var key = (image, tint.WithAlpha(1), greyed);
        if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new Cell { IsLeftOut = Math.Max(image.Width, image.Height) > LargestSprite };
        cell.LastSeen = frame;
        cell.Draws++;
        if (cell is { Place: null, WantsPlace: true }) looseDraws++;
        return cell.Place;
    }

    public void EndFrame()
    {
        if (++frame % ReviewInterval != 0) return;
        foreach (var (key, cell) in cells)
        {
            if (key.Image.Handle == 0 || frame - cell.LastSeen > (cell.Place is null ? ReviewInterval : KeptFrames)) cells.Remove(key);
        }

        if (looseDraws > WorthPacking * ReviewInterval) Pack();
        looseDraws = 0;
    }

    public void Dispose()
    {
        Image?.Dispose();
        surface?.Dispose();
        paint.Dispose();
    }

    /// <summary>The box round the pixels that show, with one more on each side for their soft edge.</summary>
    private static SKRectI Trim(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        var shown = ImageShape.Shown(pixmap);
        return shown.IsEmpty ? SKRectI.Create(1, 1) : SKRectI.Intersect(SKRectI.Inflate(shown, 1, 1), image.Info.Rect);
    }

    private void Pack()
    {
        var newcomers = cells.Where(pair => pair.Value is { WantsPlace: true, Place: null }).ToList();
        if (surface is null || !Lay(newcomers, leaveOutWhatIsTooMany: false))
        {
            surface ??= SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear();
            free = (Gutter, Gutter, 0);
            foreach (var cell in cells.Values) cell.Place = null;
            Lay([.. cells.Where(pair => pair.Value.WantsPlace)], leaveOutWhatIsTooMany: true);
        }

        Image?.Dispose();
        Image = surface.Snapshot();
    }

    /// <summary>Copies sprites onto the free room, in rows, the tallest first; false if one of them found none.</summary>
    private bool Lay(List<KeyValuePair<(SKImage Image, Color Tint, bool Greyed), Cell>> sprites, bool leaveOutWhatIsTooMany)
    {
        foreach (var pair in sprites) pair.Value.Part ??= Trim(pair.Key.Image);
        var (x, y, nextRow) = free;
        var fitted = true;
        foreach (var ((image, tint, greyed), cell) in sprites.OrderByDescending(pair => pair.Value.Part!.Value.Height))
        {
            var part = cell.Part!.Value;
            if (x + part.Width + Gutter > Side) (x, y) = (Gutter, nextRow);
            if (y + part.Height + Gutter > Side)
            {
                (fitted, cell.IsLeftOut) = (false, leaveOutWhatIsTooMany);
                continue;
            }

            var share = new Rect(part.Left, part.Top, part.Width, part.Height).Transform(Matrix3x2.CreateScale(1f / image.Width, 1f / image.Height));
            cell.Place = new Place(SKRect.Create(x, y, part.Width, part.Height), share);
            paint.ColorFilter = filters.For(tint, greyed);
            surface!.Canvas.DrawImage(image, part, cell.Place.OnSheet, SKSamplingOptions.Default, paint);
            (x, nextRow) = (x + part.Width + Gutter, Math.Max(nextRow, y + part.Height + Gutter));
        }

        paint.ColorFilter = null;
        free = (x, y, nextRow);
        return fitted;
    }

    /// <summary>Empty margins are cut off, so a sprite covers only a <paramref name="Share"/> of its image, from 0 to 1 each way.</summary>
    public sealed record Place(SKRect OnSheet, Rect Share)
    {
        public Rect Within(Rect area) => Rect.Between(area.Min + area.Size * Share.Min, area.Min + area.Size * Share.Max);
    }

    private sealed class Cell
    {
        public Place? Place { get; set; }
        public bool IsLeftOut { get; set; }

        /// <summary>What of the image is copied, once worked out.</summary>
        public SKRectI? Part { get; set; }
        public long Draws { get; set; }
        public long LastSeen { get; set; }

        /// <summary>Not for what is seen only in passing, such as one step of a colour fade.</summary>
        public bool WantsPlace => !IsLeftOut && Draws > ReviewInterval / 2;
    }
}
