using SkiaSharp;

namespace Orbling.Engine;

/// <summary>
/// A drawing of coats that is too large to keep as one image. Worker threads rasterise it in tiles for each step of zoom,
/// and until a tile is ready its place is taken by those of another step, so neither panning nor zooming holds up a frame.
/// </summary>
public class TiledDrawing(IEnumerable<Coat> coats) : Node
{
    /// <summary>The level that is waited for when nothing else could stand in: 16 pixels a unit.</summary>
    private const int Overview = 8;

    private const int Workers = 3, SpareTiles = 100, FinerLevels = 3;

    private readonly Dictionary<Tile, Entry> tiles = [];
    private Coat[] coats = [.. coats];
    private long frame;
    private int working;

    /// <summary>For a drawing that is cheap and changes: every tile is rasterised in the frame that shows it.</summary>
    public bool IsPrompt { get; init; }

    /// <summary>Recolours one coat. Only the tiles that it touches are drawn again.</summary>
    public void Recolor(int index, Color color)
    {
        var coat = coats[index];
        if (coat.Color == color) return;

        // A worker may still be reading the old list.
        coats = [.. coats];
        coats[index] = coat with { Color = color };
        Forget(tiles.Keys.Where(tile => coat.MayTouch(tile.Painted)));
    }

    protected internal override void Draw(Painter painter)
    {
        frame++;
        var (view, level) = (painter.View, Tile.LevelFor(painter.Detail));
        var shown = Tile.Covering(view, level).Where(IsPainted).OrderBy(tile => Vector2.DistanceSquared(tile.Area.Center, view.Center)).ToList();
        var waits = IsPrompt || painter.IsStill;
        if (waits) Complete(shown);
        else Request([.. shown, .. Tile.Covering(view.Inflate(view.Height), Overview), .. Tile.Covering(view.Inflate(view.Height / 4), level)]);

        foreach (var tile in shown)
        {
            foreach (var part in IsReady(tile) ? [tile] : StandIns(tile))
            {
                tiles[part].LastSeen = frame;
                painter.DrawPart(tiles[part].Job.Result, part.Painted, part.Area.Intersect(tile.Area));
            }
        }

        var surplus = tiles.Count - 2 * shown.Count - SpareTiles;
        if (surplus > 0) Forget(tiles.Keys.Where(tile => tiles[tile].LastSeen < frame).OrderBy(tile => tiles[tile].LastSeen).Take(surplus));
    }

    protected override void OnDestroy() => Forget(tiles.Keys);

    private bool IsPainted(Tile tile) => tiles.ContainsKey(tile) || coats.Any(coat => coat.MayTouch(tile.Painted));

    private bool IsReady(Tile tile) => tiles.TryGetValue(tile, out var entry) && entry.Job.IsCompleted;

    private void Request(List<Tile> wanted)
    {
        foreach (var tile in wanted)
        {
            if (tiles.TryGetValue(tile, out var entry)) entry.LastSeen = frame;
            else if (Volatile.Read(ref working) < Workers) tiles[tile] = new Entry(RasteriseLater(tile, coats)) { LastSeen = frame };
        }
    }

    private Task<SKImage> RasteriseLater(Tile tile, Coat[] paint)
    {
        Interlocked.Increment(ref working);
        return Task.Run(() =>
        {
            var image = tile.Rasterise(paint);
            Interlocked.Decrement(ref working);
            return image;
        });
    }

    private void Complete(List<Tile> wanted)
    {
        var missing = wanted.FindAll(tile => !tiles.ContainsKey(tile));
        var images = new SKImage[missing.Count];
        Parallel.For(0, missing.Count, i => images[i] = missing[i].Rasterise(coats));
        foreach (var (tile, image) in missing.Zip(images)) tiles[tile] = new Entry(Task.FromResult(image));
        foreach (var tile in wanted) tiles[tile].Job.Wait();
    }

    /// <summary>The sharpest tiles that are ready and cover this one.</summary>
    private List<Tile> StandIns(Tile missing)
    {
        for (var level = missing.Level + FinerLevels; level > Overview; level--)
        {
            if (Tile.Covering(missing.Area, level).All(IsReady)) return [.. Tile.Covering(missing.Area, level)];
        }

        var overview = Tile.Covering(missing.Area, Overview).ToList();
        Complete(overview);
        return overview;
    }

    private void Forget(IEnumerable<Tile> stale)
    {
        foreach (var tile in stale.ToList())
        {
            if (tiles.Remove(tile, out var entry) && entry.Job.IsCompletedSuccessfully) entry.Job.Result.Dispose();
        }
    }

    private sealed class Entry(Task<SKImage> job)
    {
        public Task<SKImage> Job => job;
        public long LastSeen { get; set; }
    }
}
