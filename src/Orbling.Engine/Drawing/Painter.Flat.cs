using System.Reflection;
using SkiaSharp;

namespace Orbling.Engine;

// Where OpenGL runs in software, every layer costs the screen each of its pixels, covered or not, and a button is a box,
// an icon, a label and a price tag. A flattened widget is drawn from pictures of its layers instead, one for each run of
// them that has held still for a few frames. A layer that moves or changes is drawn afresh, as are those of a kind that
// does not say what it shows, such as an animation; once all have been still for long enough, the run is pictured anew.
public sealed partial class Painter
{
    /// <summary>What changes more often than this is not worth a picture; what settles is pictured at most once in a while.</summary>
    private const int SettleFrames = 3;

    /// <summary>How far beyond its bounds a layer may draw, as a share of its size, such as an image that covers its box.</summary>
    private const float Overreach = 0.5f;

    /// <summary>What a frame may spend on making pictures; the rest are made in the frames after.</summary>
    private static readonly TimeSpan PicturingShare = TimeSpan.FromMilliseconds(2);

    private static readonly Dictionary<Type, (bool Draws, bool Known)> Kinds = [];
    private TimeSpan picturing;

    private readonly List<FlatPictures> flats = [];
    private readonly Dictionary<(object Owner, int Part), KeptPicture> kept = [];
    private readonly SKPaint flatPaint = new();

    /// <summary>Draws the items from <paramref name="start"/> on that the same flattened widget holds within one clip; returns where they end.</summary>
    private int PaintFlat(List<DisplayItem> items, int start, in Matrix3x2 toPixels, float density)
    {
        var (flat, clip) = (items[start].Flat!, items[start].Clip);
        var pictures = flat.Pictures!;
        if (!pictures.IsListed)
        {
            pictures.IsListed = true;
            flats.Add(pictures);
        }

        var origin = Vector2.Transform(pictures.Origin, toPixels);
        var anchor = new Vector2(Even(origin.X), Even(origin.Y));
        var end = start;
        for (; end < items.Count && items[end].Flat == flat && items[end].Clip == clip; end++) Glance(items[end], toPixels, anchor);

        for (var from = start; from < end;)
        {
            if (!IsSettled(items[from]))
            {
                Paint(items[from++], toPixels, density);
                continue;
            }

            var (to, drawn) = (from, 0);
            for (; to < end && IsSettled(items[to]); to++)
            {
                if (IsSeen(items[to]) && KindOf(items[to].Node).Draws) drawn++;
            }

            if (drawn < 2 || !PaintPicture(pictures, items, from, to, toPixels, density, anchor))
            {
                for (var i = from; i < to; i++) Paint(items[i], toPixels, density);
            }

            from = to;
        }

        return end;
    }

    private void Glance(in DisplayItem item, in Matrix3x2 toPixels, Vector2 anchor)
    {
        var node = item.Node;
        var matrix = item.Matrix * toPixels;
        matrix.Translation -= anchor;
        var widget = node as Widget;
        var look = KindOf(node).Known ? node.Appearance : default;
        var glance = new Glance(matrix, item.Alpha, item.Greyed, node.Tint, widget?.FillAmount ?? 1, widget?.FillMode ?? default, widget?.Size ?? default, look);
        (node.Mark ??= new FlatMark()).Look(glance, frame);
    }

    private bool IsSettled(in DisplayItem item) => !IsStill && KindOf(item.Node).Known && frame - item.Node.Mark!.ChangedAt >= SettleFrames;

    /// <summary>Whether a kind of node draws anything, and whether it says what it shows wherever it draws.</summary>
    private static (bool Draws, bool Known) KindOf(Node node)
    {
        var type = node.GetType();
        if (Kinds.TryGetValue(type, out var kind)) return kind;
        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var draws = type.GetMethod(nameof(Draw), Members, [typeof(Painter)])!.DeclaringType!;
        var says = type.GetProperty(nameof(Node.Appearance), Members)!.GetMethod!.DeclaringType!;
        return Kinds[type] = (draws != typeof(Node), draws.IsAssignableFrom(says));
    }

    /// <summary>Draws a run of still items from its picture, made now if need be; false where it cannot be made.</summary>
    private bool PaintPicture(FlatPictures pictures, List<DisplayItem> items, int from, int to, in Matrix3x2 toPixels, float density, Vector2 anchor)
    {
        var lastChange = long.MinValue;
        for (var i = from; i < to; i++) lastChange = Math.Max(lastChange, items[i].Node.Mark!.ChangedAt);
        var picture = pictures.Find(items, from, to, lastChange);
        if (picture is null)
        {
            if (picturing > PicturingShare || PictureOf(items, from, to, toPixels, density, anchor) is not { } made) return false;
            pictures.Keep(picture = made);
        }

        picture.LastUsed = frame;
        if (picture.Image is not { } image) return true;
        var at = anchor + picture.Offset;
        Transform = Matrix3x2.Identity;
        Cover(new Rect(at.X, at.Y, image.Width, image.Height));
        if (!batch.IsEmpty) batch.Flush(canvas);
        canvas.ResetMatrix();
        canvas.DrawImage(image, at.X, at.Y, Crisp, flatPaint);
        return true;
    }

    /// <summary>Draws a run of items on an image of their own, cut to what shows; null for a run that cannot be bounded.</summary>
    private FlatPicture? PictureOf(List<DisplayItem> items, int from, int to, in Matrix3x2 toPixels, float density, Vector2 anchor)
    {
        Rect? reach = null;
        for (var i = from; i < to; i++)
        {
            if (!IsSeen(items[i]) || !KindOf(items[i].Node).Draws) continue;
            if (items[i].Node is not Widget widget) return null;
            var area = widget.Bounds.Inflate(Overreach * Math.Max(widget.Size.X, widget.Size.Y) + 8).Transform(items[i].Matrix * toPixels);
            reach = reach?.Union(area) ?? area;
        }

        var nodes = new Node[to - from];
        for (var i = from; i < to; i++) nodes[i - from] = items[i].Node;
        if (reach?.Intersect(visible) is not { Width: > 0, Height: > 0 } seen) return new FlatPicture(nodes, null, default, frame);

        var (left, top) = ((int)Even(seen.X), (int)Even(seen.Y));
        var (width, height) = ((int)MathF.Ceiling(seen.Max.X) - left, (int)MathF.Ceiling(seen.Max.Y) - top);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (!DrawAside(surface.Canvas, items, from, to, toPixels * Matrix3x2.CreateTranslation(-left, -top), density)) return null;

        using var pixmap = surface.PeekPixels();
        var shows = ImageShape.Shown(pixmap);
        var image = shows.IsEmpty ? null : surface.Snapshot(shows);
        return new FlatPicture(nodes, image, new Vector2(left + shows.Left, top + shows.Top) - anchor, frame);
    }

    /// <summary>
    /// Draws items on another canvas, with everything that they need there at once, and comes back to the frame; false
    /// where an image was not ready yet, which a picture would go on leaving out.
    /// </summary>
    private bool DrawAside(SKCanvas aside, List<DisplayItem> items, int from, int to, Matrix3x2 toPixels, float density) =>
        DrawAside(aside, () =>
        {
            for (var i = from; i < to; i++) Paint(items[i], toPixels, density);
        });

    private bool DrawAside(SKCanvas aside, Action draw)
    {
        var (start, misses) = (System.Diagnostics.Stopwatch.GetTimestamp(), RasterCache.Misses);
        batch.Flush(canvas);
        var frameCanvas = (canvas, visible, send, covered, Transform, Detail, Alpha, Tint, Greyed);
        (canvas, visible, send) = (aside, new Rect(0, 0, aside.DeviceClipBounds.Right, aside.DeviceClipBounds.Bottom), null);
        draw();
        batch.Flush(canvas);
        (canvas, visible, send, covered, Transform, Detail, Alpha, Tint, Greyed) = frameCanvas;
        picturing += System.Diagnostics.Stopwatch.GetElapsedTime(start);
        return RasterCache.Misses == misses;
    }

    /// <summary>
    /// Draws what <paramref name="draw"/> paints over an area of the present space from a picture of it, once it has been
    /// drawn alike, from the same place, for a few frames: the same <paramref name="look"/> must draw the same. Until then,
    /// and in a still picture, it is drawn as it is. Worth it only for layers stacked over each other.
    /// </summary>
    /// <param name="part">Tells apart the pictures of one owner.</param>
    public void DrawKept<T>(object owner, int part, in Appearance look, Rect area, T state, Action<Painter, T> draw)
    {
        if (!kept.TryGetValue((owner, part), out var picture)) kept[(owner, part)] = picture = new KeptPicture();
        picture.LastSeen = frame;
        picture.See(Transform, visible, look, frame);
        if (IsStill || frame - picture.ChangedAt < SettleFrames)
        {
            draw(this, state);
            return;
        }

        if (!picture.IsMade && picturing > PicturingShare)
        {
            draw(this, state);
            return;
        }

        if (!picture.IsMade)
        {
            var seen = area.Transform(Transform).Intersect(visible);
            var (left, top) = ((int)Even(seen.X), (int)Even(seen.Y));
            var (width, height) = ((int)MathF.Ceiling(seen.Max.X) - left, (int)MathF.Ceiling(seen.Max.Y) - top);
            if (width <= 0 || height <= 0) return;
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            var transform = Transform * Matrix3x2.CreateTranslation(-left, -top);
            var whole = DrawAside(surface.Canvas, () =>
            {
                Transform = transform;
                draw(this, state);
            });
            if (!whole)
            {
                draw(this, state);
                return;
            }

            using var pixmap = surface.PeekPixels();
            var shows = ImageShape.Shown(pixmap);
            picture.Make(shows.IsEmpty ? null : surface.Snapshot(shows), new Vector2(left + shows.Left, top + shows.Top));
        }

        if (picture.Image is not { } image) return;
        var pixels = new Rect(picture.At.X, picture.At.Y, image.Width, image.Height);
        var drawing = Transform;
        Transform = Matrix3x2.Identity;
        Cover(pixels);
        if (!batch.IsEmpty) batch.Flush(canvas);
        canvas.ResetMatrix();
        flatPaint.Color = SKColors.White.WithAlpha((byte)MathF.Round(255 * Alpha * Tint.A));
        if (ShapeOf(image) is { } shape) shape.Draw(canvas, image, pixels, null, Crisp, flatPaint);
        else canvas.DrawImage(image, pixels.X, pixels.Y, Crisp, flatPaint);
        flatPaint.Color = SKColors.White;
        Transform = drawing;
    }

    /// <summary>
    /// The even number of pixels at or below a place. Drawing at rest snaps to whole pixels by rounding halves to even, so
    /// a picture drawn that many pixels away and moved back snaps as the drawing does.
    /// </summary>
    private static float Even(float pixels) => 2 * MathF.Floor(pixels / 2);

    private void ForgetUnusedFlats()
    {
        foreach (var (key, picture) in kept)
        {
            if (picture.LastSeen == frame) continue;
            picture.Forget();
            kept.Remove(key);
        }

        for (var i = flats.Count - 1; i >= 0; i--)
        {
            flats[i].ForgetAllBut(frame);
            if (!flats[i].IsEmpty) continue;
            flats[i].IsListed = false;
            flats.RemoveAt(i);
        }
    }
}
