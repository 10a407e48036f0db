using SkiaSharp;

namespace Orbling.Engine;

/// <summary>
/// Where a large image shows anything, in runs of tiles, and its widest band of rows that are opaque from edge to edge.
/// Where OpenGL runs in software, a drawing costs the same for every pixel that it covers, clear or not, and a landscape's
/// strips are mostly clear sky above their hills.
/// </summary>
internal sealed class ImageShape
{
    /// <summary>Each run costs a little of its own, so tiles are not made smaller.</summary>
    public const int Tile = 32;

    private ImageShape(SKRectI[] runs, int solidTop, int solidBottom) => (Runs, SolidTop, SolidBottom) = (runs, solidTop, solidBottom);

    /// <summary>Rectangles of whole tiles, in the image's pixels, that hold all that smooth sampling shows of the image.</summary>
    public SKRectI[] Runs { get; }

    /// <summary>
    /// The rows, from the first to before the last, that show opaque however the image is sampled: those of the widest
    /// band of rows opaque across the image, less one at each end, since smooth sampling mixes each row with its neighbours.
    /// </summary>
    public int SolidTop { get; }

    public int SolidBottom { get; }

    public bool HasSolidRows => SolidBottom > SolidTop;

    /// <summary>The box round the pixels that are not clear; empty where all are.</summary>
    public static SKRectI Shown(SKPixmap pixmap)
    {
        var pixels = pixmap.GetPixelSpan<uint>();
        var stride = pixmap.RowBytes / sizeof(uint);
        var (left, top, right, bottom) = (pixmap.Width, pixmap.Height, 0, 0);
        for (var y = 0; y < pixmap.Height; y++)
        {
            var row = pixels.Slice(y * stride, pixmap.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first)) continue;
            (left, top, right, bottom) = (Math.Min(left, first), Math.Min(top, y), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1), y + 1);
        }

        return right == 0 ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
    }

    /// <summary>The shape of an image whose pixels can be read, and null for one whose pixels cannot.</summary>
    public static ImageShape? Of(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.ColorType != SKColorType.Rgba8888 && pixmap.ColorType != SKColorType.Bgra8888) return null;
        var (width, height) = (image.Width, image.Height);
        var pixels = pixmap.GetPixelSpan<uint>();
        var stride = pixmap.RowBytes / sizeof(uint);
        var (columns, rows) = ((width + Tile - 1) / Tile, (height + Tile - 1) / Tile);
        var shows = new bool[rows, columns];
        var (solid, solidTop, solidBottom, runStart) = (0, 0, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, width);

            // A tile shows if a pixel within one of its edges is not clear, since smooth sampling reaches that far.
            var (firstTile, lastTile) = (Math.Max((y - 1) / Tile, 0), Math.Min((y + 1) / Tile, rows - 1));
            for (var column = 0; column < columns; column++)
            {
                var (from, to) = (Math.Max(column * Tile - 1, 0), Math.Min((column + 1) * Tile + 1, width));
                if (row[from..to].IndexOfAnyExcept(0u) < 0) continue;
                for (var tile = firstTile; tile <= lastTile; tile++)
                {
                    if (y >= tile * Tile - 1 && y <= (tile + 1) * Tile) shows[tile, column] = true;
                }
            }

            // Premultiplied pixels are opaque when their top byte is full, whichever order the colours come in.
            if (row.IndexOfAnyInRange(0u, 0xfeff_ffffu) >= 0) runStart = y + 1;
            else if (y + 1 - runStart > solid) (solid, solidTop, solidBottom) = (y + 1 - runStart, runStart, y + 1);
        }

        return new ImageShape(Merge(shows, width, height), solidTop + 1, Math.Max(solidBottom - 1, solidTop + 1));
    }

    /// <summary>
    /// Draws the runs of the image, leaving out what lies under <paramref name="hidden"/>. Every part maps the image onto
    /// the area as the whole would, and sampling reaches over its edges, so the parts join as one picture.
    /// </summary>
    public void Draw(SKCanvas canvas, SKImage image, Rect area, Rect? hidden, SKSamplingOptions sampling, SKPaint paint)
    {
        // The cover in the image's pixels, rounded inwards, so that the parts keep to whole pixels of the image.
        var scale = area.Size / new Vector2(image.Width, image.Height);
        var cover = hidden is { } band ? Rect.Between((band.Min - area.Min) / scale, (band.Max - area.Min) / scale) : default;
        var (left, top, right, bottom) = ((int)MathF.Ceiling(cover.X), (int)MathF.Ceiling(cover.Y), (int)MathF.Floor(cover.Max.X), (int)MathF.Floor(cover.Max.Y));
        var covers = right > left && bottom > top;
        foreach (var run in Runs)
        {
            if (!covers || right <= run.Left || left >= run.Right || bottom <= run.Top || top >= run.Bottom)
            {
                DrawPart(run);
                continue;
            }

            // What is left of the run around the cover: above and below it, then beside it.
            var (upper, lower) = (Math.Max(top, run.Top), Math.Min(bottom, run.Bottom));
            DrawPart(run with { Bottom = upper });
            DrawPart(run with { Top = lower });
            DrawPart(new SKRectI(run.Left, upper, Math.Max(left, run.Left), lower));
            DrawPart(new SKRectI(Math.Min(right, run.Right), upper, run.Right, lower));
        }

        void DrawPart(SKRectI part)
        {
            if (part.Width <= 0 || part.Height <= 0) return;
            var onArea = Rect.Between(area.Min + new Vector2(part.Left, part.Top) * scale, area.Min + new Vector2(part.Right, part.Bottom) * scale);
            canvas.DrawImage(image, part, onArea.ToSkia(), sampling, paint);
        }
    }

    /// <summary>Runs of tiles that show, along each row of tiles, each run joined with the one below it while they match.</summary>
    private static SKRectI[] Merge(bool[,] shows, int width, int height)
    {
        var (rows, columns) = (shows.GetLength(0), shows.GetLength(1));
        var runs = new List<SKRectI>();
        var open = new Dictionary<(int From, int To), int>();
        for (var row = 0; row < rows; row++)
        {
            var stillOpen = new Dictionary<(int From, int To), int>();
            for (var column = 0; column < columns; column++)
            {
                if (!shows[row, column]) continue;
                var from = column;
                while (column + 1 < columns && shows[row, column + 1]) column++;
                var bottom = Math.Min((row + 1) * Tile, height);
                if (open.TryGetValue((from, column), out var above))
                {
                    runs[above] = runs[above] with { Bottom = bottom };
                    stillOpen[(from, column)] = above;
                }
                else
                {
                    stillOpen[(from, column)] = runs.Count;
                    runs.Add(new SKRectI(from * Tile, row * Tile, Math.Min((column + 1) * Tile, width), bottom));
                }
            }

            open = stillOpen;
        }

        return [.. runs];
    }
}
