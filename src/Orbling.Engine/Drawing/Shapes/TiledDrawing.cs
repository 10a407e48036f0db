namespace Orbling.Engine;

/// <summary>
/// A drawing of coats that is too large to keep as one image. Worker threads rasterise it in tiles for each step of zoom,
/// and until a tile is ready its place is taken by those of another step, so neither panning nor zooming holds up a frame.
/// </summary>
/// <param name="undercoats">A few plain fills that show through the coats and can change colour. With any, the drawing is opaque.</param>
public class TiledDrawing(Coat[] coats, params Coat[] undercoats) : Node
{
    /// <summary>The level that is waited for when nothing else could stand in: 16 pixels a unit.</summary>
    private const int Overview = 8;

    /// <summary>How far beyond the view the overview is kept ready for a sudden move, in units.</summary>
    private const float OverviewReach = 24;

    private const int Workers = 3, QueueLength = 6, SpareTiles = 60, FinerLevels = 3;

    private static readonly TaskFactory Background = new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Workers).ConcurrentScheduler);

    private readonly Dictionary<Tile, Entry> tiles = [];
    private (Rect View, List<Tile> Sources) lastDrawn = (default, []);
    private long frame;

    /// <summary>For a drawing that is cheap: every tile is rasterised in the frame that shows it.</summary>
    public bool IsPrompt { get; init; }

    /// <summary>The tiles held, ready or under way.</summary>
    internal int TileCount => tiles.Count;

    /// <summary>Recolours an undercoat. The change shows in the very next frame.</summary>
    public void Recolor(int index, Color color)
    {
        if (undercoats[index].Color == color) return;

        // Tiles tell by the list whether they are up to date, and a worker may still be reading the old one.
        undercoats = [.. undercoats];
        undercoats[index] = undercoats[index] with { Color = color };
    }

    protected internal override void Draw(Painter painter)
    {
        frame++;
        var (view, level) = (painter.View, Tile.LevelFor(painter.Detail));
        var shown = Tile.Covering(view, level).Where(IsPainted).OrderBy(tile => Vector2.DistanceSquared(tile.Area.Center, view.Center)).ToList();
        var waits = IsPrompt || painter.IsStill;
        if (!waits) Request([.. shown, .. Tile.Covering(view.Inflate(OverviewReach), Overview), .. Tile.Covering(view.Inflate(view.Height / 4), level)]);

        var patches = shown.SelectMany(tile => waits || IsReady(tile) ? [tile] : StandIns(tile), (place, source) => (place, source)).ToList();
        var sources = patches.Select(patch => patch.source).Distinct().ToList();
        lastDrawn = (view, sources);
        Complete(sources);
        Refresh(sources);
        foreach (var (place, source) in patches)
        {
            tiles[source].LastSeen = frame;
            painter.DrawPart(tiles[source].Job.Result.Image, source.Painted, source.Area.Intersect(place.Area));
        }

        var surplus = tiles.Count - 2 * shown.Count - SpareTiles;
        if (surplus > 0) Forget(tiles.Keys.Where(tile => tiles[tile].LastSeen < frame).OrderBy(tile => tiles[tile].LastSeen).Take(surplus));
    }

    protected override void OnDestroy() => Forget(tiles.Keys);

    /// <summary>
    /// Out of sight, only the tiles of the last view are kept, with the overview's beneath them, so that the drawing
    /// comes back as it went; the spares that panning gathered hold tens of megabytes that no screen shows.
    /// </summary>
    protected override void OnDisable() => Forget(tiles.Keys.Except([.. lastDrawn.Sources, .. Tile.Covering(lastDrawn.View, Overview)]));

    private bool IsPainted(Tile tile) => coats.Any(coat => coat.MayTouch(tile.Painted));

    private bool IsReady(Tile tile) => tiles.TryGetValue(tile, out var entry) && entry.Job.IsCompleted;

    /// <summary>The queue is kept short, since the view may soon be somewhere else.</summary>
    private void Request(List<Tile> wanted)
    {
        var room = QueueLength - tiles.Values.Count(entry => !entry.Job.IsCompleted);
        foreach (var tile in wanted)
        {
            if (room > 0 && Start(tile, Background)) room--;
            tiles.GetValueOrDefault(tile)?.LastSeen = frame;
        }
    }

    private void Complete(List<Tile> wanted)
    {
        foreach (var tile in wanted) Start(tile, Task.Factory);
        foreach (var tile in wanted) tiles[tile].Job.Wait();
    }

    /// <summary>False when the tile is there or under way already.</summary>
    private bool Start(Tile tile, TaskFactory workers)
    {
        if (tiles.ContainsKey(tile)) return false;
        var beneath = undercoats;
        tiles[tile] = new Entry(workers.StartNew(() => new TileRaster(tile, coats, beneath)));
        return true;
    }

    private void Refresh(IEnumerable<Tile> ready)
    {
        var stale = ready.Select(tile => tiles[tile].Job.Result).Where(raster => !raster.Has(undercoats)).ToList();
        if (stale.Count > 0) Parallel.ForEach(stale, raster => raster.Change(undercoats));
    }

    /// <summary>The sharpest tiles that are ready and cover this one, or else the overview's.</summary>
    private List<Tile> StandIns(Tile missing)
    {
        for (var level = missing.Level + FinerLevels; level > Overview; level--)
        {
            if (Tile.Covering(missing.Area, level).All(IsReady)) return [.. Tile.Covering(missing.Area, level)];
        }

        return [.. Tile.Covering(missing.Area, Overview)];
    }

    private void Forget(IEnumerable<Tile> unwanted)
    {
        foreach (var tile in unwanted.ToList())
        {
            if (tiles.Remove(tile, out var entry)) entry.Job.ContinueWith(job => job.Result.Dispose(), TaskContinuationOptions.ExecuteSynchronously);
        }
    }

    private sealed class Entry(Task<TileRaster> job)
    {
        public Task<TileRaster> Job => job;
        public long LastSeen { get; set; }
    }
}
