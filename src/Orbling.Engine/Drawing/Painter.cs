using SkiaSharp;

namespace Orbling.Engine;

/// <summary>What a node draws with. It arrives set up for that node's local space, tint and opacity.</summary>
public sealed partial class Painter : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear), Crisp = new(SKFilterMode.Nearest);
    private static readonly Matrix3x2 ArtToWorld = Matrix3x2.CreateScale(1 / Picture.PixelsPerUnit, -1 / Picture.PixelsPerUnit);

    // Where OpenGL runs in software, nothing is rasterised before it is sent, and then on every core at once while the
    // main thread waits. Sending a frame in parts of about this many screens' worth of pixels lets the rasterising of
    // one part go on while the next is drawn; every sending has a cost of its own, so the parts are not made smaller.
    // A battle's crowd over its landscape goes out in two parts: cut in three, it was slower by a tenth.
    private const float ScreensPerPart = 3.5f;

    /// <summary>How often the shapes of images that are gone are forgotten, in frames.</summary>
    private const int ShapesSweepInterval = 60;

    private readonly SKPaint imagePaint = new();
    private readonly SKPaint shapePaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly ColorFilters filters = new();
    private readonly SpriteSheet sheet;
    private readonly QuadBatch batch = new();
    private readonly Dictionary<int, SKImage> discs = [];
    private readonly Dictionary<SKImage, ImageShape?> shapes = [];
    private bool batching;
    private long frame;
    private SKCanvas canvas = null!;
    private Rect visible;
    private bool onCanvas;

    // How the frame is sent on, if it is, and the pixels covered since it last was, counting each drawing's bounds.
    private Action? send;
    private float covered, part;

    public Painter() => sheet = new SpriteSheet(filters);

    /// <summary>From the present drawing space to pixels.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>The pixels per drawing unit that things are rasterised at. It ignores passing changes of scale.</summary>
    public float Detail { get; set; }

    public float Alpha { get; set; }
    public Color Tint { get; set; }
    public bool Greyed { get; set; }

    /// <summary>A still picture has no later frame in which to catch up, so nothing may be left rough.</summary>
    internal bool IsStill { get; set; } = true;

    /// <summary>The sheet of small images, once there is one.</summary>
    internal SKImage? Sheet => sheet.Image;

    /// <summary>What can be seen of the present drawing space.</summary>
    internal Rect View => visible.Transform(Transform.Inverse());

    public void Concat(in Matrix3x2 local) => Transform = local * Transform;

    /// <summary>Changes from world units, y up, to art pixels, y down. Below a canvas the two are the same already.</summary>
    public void EnterArtSpace()
    {
        if (onCanvas) return;
        Concat(ArtToWorld);
        Detail /= Picture.PixelsPerUnit;
    }

    public bool CanSee(Rect area) => visible.Overlaps(area.Transform(Transform));

    /// <summary>Draws a picture over its own bounds.</summary>
    public void Draw(Picture picture) => Draw(picture, picture.Bounds);

    /// <summary>Stretches a picture over an area; <paramref name="snap"/> aligns it to whole pixels while it is at rest.</summary>
    public void Draw(Picture picture, Rect area, bool snap = false)
    {
        if (CanSee(area) && ImageOf(picture, area) is { } image) Blit(image, area, snap);
    }

    /// <summary>
    /// Stretches a picture over an area, but leaves out whatever of it lies under <paramref name="hidden"/>, which
    /// something opaque is drawn over later in the frame.
    /// </summary>
    public void Draw(Picture picture, Rect area, Rect hidden)
    {
        if (CanSee(area) && ImageOf(picture, area) is { } image) Blit(image, area, snap: false, hidden);
    }

    /// <summary>
    /// The band of an area, as wide as the area, that a picture stretched over it paints opaque throughout; null where the
    /// picture has none, or cannot be seen there.
    /// </summary>
    public Rect? SolidBand(Picture picture, Rect area)
    {
        if (!CanSee(area) || ImageOf(picture, area) is not { } image || ShapeOf(image) is not { HasSolidRows: true } shape) return null;
        var scale = area.Height / image.Height;
        return new Rect(area.X, area.Y + shape.SolidTop * scale, area.Width, (shape.SolidBottom - shape.SolidTop) * scale);
    }

    /// <summary>Stretches only the middle of a picture, keeping a border of that many art pixels as drawn.</summary>
    public void DrawSliced(Picture picture, Rect area, float border)
    {
        if (ImageOf(picture, picture.Bounds) is not { } image) return;
        var edge = (int)(border * Detail);
        BlitSliced(image, area, new SKRectI(edge, edge, image.Width - edge, image.Height - edge));
    }

    /// <summary>Draws a picture only where a mask is opaque, or only where it is not.</summary>
    public void DrawMasked(Picture picture, Picture mask, in Matrix3x2 maskToLocal, bool inside)
    {
        // Without its mask a picture would show whole for a frame.
        if (ImageOf(picture, picture.Bounds) is null || ImageOf(mask, mask.Bounds) is null) return;
        using var cut = new SKPaint { BlendMode = inside ? SKBlendMode.DstIn : SKBlendMode.DstOut };
        Prepare(imagePaint);
        canvas.SaveLayer(picture.Bounds.ToSkia(), null);
        Draw(picture);
        canvas.SaveLayer(cut);
        Concat(maskToLocal);
        (Alpha, Tint) = (1, Color.White);
        Draw(mask);
        canvas.Restore();
        canvas.Restore();
    }

    /// <summary>Fills an area with colours that go over smoothly from its lower edge to its upper one. Such fills go out together.</summary>
    public void FillShaded(Rect area, Color atMinY, Color atMaxY)
    {
        if (!CanSee(area)) return;
        Cover(area);
        var alpha = Alpha * Tint.A;
        batch.Add(area, Transform, atMinY.WithAlpha(atMinY.A * alpha).ToSkia(), atMaxY.WithAlpha(atMaxY.A * alpha).ToSkia(), canvas);
    }

    public void Fill(Rect area, Color color)
    {
        Cover(area);
        Shape(color, 0, antialias: false).DrawRect(area.ToSkia(), shapePaint);
    }

    /// <summary>Fills a bar whose ends are half circles. Where bars are common, as over a crowd, they are cut from a disc on the sheet and go out with the sprites.</summary>
    public void FillRounded(Rect area, Color color)
    {
        if (!CanSee(area)) return;
        Cover(area);
        var disc = Greyed ? null : Disc(area.Height * Detail);
        if (disc is not null && sheet.Find(disc, Color.White, greyed: false) is { } place)
        {
            var colour = new Color(color.R * Tint.R, color.G * Tint.G, color.B * Tint.B, color.A * Tint.A * Alpha).ToSkia();
            var (radius, left, right) = (area.Height / 2, place.OnSheet.Left, place.OnSheet.Right);
            var middle = (left + right) / 2;
            batch.Use(sheet.Image!, Smooth);
            batch.Add(area with { Width = radius }, Transform, place.OnSheet with { Right = middle }, colour, canvas);
            batch.Add(new Rect(area.X + radius, area.Y, area.Width - 2 * radius, area.Height), Transform, place.OnSheet with { Left = middle, Right = middle }, colour, canvas);
            batch.Add(area with { X = area.Max.X - radius, Width = radius }, Transform, place.OnSheet with { Left = middle }, colour, canvas);
            return;
        }

        Shape(color, 0).DrawRoundRect(area.ToSkia(), area.Height / 2, area.Height / 2, shapePaint);
    }

    public void FillCircle(Vector2 center, float radius, Color color) => Shape(color, 0).DrawCircle(center.X, center.Y, radius, shapePaint);

    public void DrawLine(Vector2 from, Vector2 to, float width, Color start, Color end)
    {
        using var blend = start == end ? null
            : SKShader.CreateLinearGradient(new(from.X, from.Y), new(to.X, to.Y), [start.ToSkia(), end.ToSkia()], SKShaderTileMode.Clamp);
        Shape(blend is null ? start : Color.White, width);
        shapePaint.Shader = blend;
        canvas.DrawLine(from.X, from.Y, to.X, to.Y, shapePaint);
        shapePaint.Shader = null;
    }

    public void Dispose()
    {
        batch.Dispose();
        foreach (var flat in flats) flat.Clear();
        foreach (var picture in kept.Values) picture.Forget();
        flatPaint.Dispose();
        foreach (var disc in discs.Values) disc.Dispose();
        imagePaint.Dispose();
        shapePaint.Dispose();
        sheet.Dispose();
        filters.Clear();
    }

    /// <summary>
    /// Whatever is drawn from the sprite sheet until <see cref="EndBatch"/>, or until the node's drawing ends, goes into
    /// one mesh, which waits for the next batch, as of the next figure in a crowd, until something else is drawn.
    /// </summary>
    public void BeginBatch() => batching = true;

    public void EndBatch() => batching = false;

    /// <summary>Sends out whatever waits to go out together.</summary>
    internal void Finish() => batch.Flush(canvas);

    internal void Begin(SKCanvas target)
    {
        (canvas, send, covered) = (target, null, 0);
        visible = new Rect(0, 0, target.DeviceClipBounds.Right, target.DeviceClipBounds.Bottom);
        (Transform, Detail, Alpha, Tint, Greyed, onCanvas) = (Matrix3x2.Identity, 1, 1, Color.White, false, true);
    }

    internal void Paint(SKCanvas target, List<DisplayItem> items, float density, Action? sendOn = null)
    {
        Begin(target);
        (send, part, picturing) = (sendOn, ScreensPerPart * visible.Width * visible.Height, TimeSpan.Zero);
        var toPixels = Matrix3x2.CreateScale(density);
        var depth = canvas.Save();
        Rect? clip = null;
        for (var i = 0; i < items.Count;)
        {
            var item = items[i];
            if (item.Flat is null && !IsSeen(item))
            {
                i++;
                continue;
            }

            if (item.Clip != clip)
            {
                batch.Flush(canvas);
                canvas.RestoreToCount(depth);
                canvas.Save();
                if ((clip = item.Clip) is { } window)
                {
                    // The window is in pixels already, whatever matrix the canvas was left with.
                    canvas.ResetMatrix();
                    canvas.ClipRect(window.Transform(toPixels).ToSkia());
                }
            }

            if (item.Flat is null) Paint(items[i++], toPixels, density);
            else i = PaintFlat(items, i, toPixels, density);
        }

        batch.Flush(canvas);
        canvas.RestoreToCount(depth);
        if (!IsStill) ForgetUnusedFlats();
        sheet.EndFrame();
        send = null;
        if (++frame % ShapesSweepInterval == 0)
        {
            foreach (var image in shapes.Keys.Where(image => image.Handle == 0).ToList()) shapes.Remove(image);
        }
    }

    /// <summary>Draws a style that was fitted to the area's size.</summary>
    internal void Draw(BoxStyle style, Rect area)
    {
        if (area.IsEmpty || !CanSee(area) || style.Image(Detail) is not { } image) return;
        var (x, y) = (image.Width / 2, image.Height / 2);
        BlitSliced(image, area, new SKRectI(x, y, x + 1, y + 1));
    }

    internal void Draw(IRasterSource source, Rect area)
    {
        if (CanSee(area) && RasterCache.Get(source, (int)MathF.Round(area.Width * Detail), (int)MathF.Round(area.Height * Detail)) is { } image)
        {
            Blit(image, area, snap: true);
        }
    }

    private SKImage? ImageOf(Picture picture, Rect area) => picture.Image((int)MathF.Round(area.Width * Detail), (int)MathF.Round(area.Height * Detail));

    /// <summary>Draws a part of an image that lies over an area. Parts that share an edge leave no gap.</summary>
    internal void DrawPart(SKImage image, Rect area, Rect part)
    {
        var toImage = Matrix3x2.CreateTranslation(-area.Min) * Matrix3x2.CreateScale(image.Width / area.Width, image.Height / area.Height);
        Cover(part);
        Prepare(imagePaint);
        canvas.DrawImage(image, part.Transform(toImage).ToSkia(), part.ToSkia(), Smooth, imagePaint);
    }

    /// <summary>Widgets are drawn at the display's density unless they grow well beyond it; the world in steps of √2.</summary>
    private float DetailFor(float scale, float density) =>
        onCanvas && scale < 1.35f ? density : float.Exp2(MathF.Ceiling(2 * float.Log2(scale * density) - 0.2f) / 2);

    private static bool IsSeen(in DisplayItem item) => item.Alpha > 0 && item.Matrix.GetDeterminant() != 0;

    /// <summary>Draws an item with <paramref name="toPixels"/> taking layout units to the pixels of the canvas.</summary>
    private void Paint(in DisplayItem item, in Matrix3x2 toPixels, float density)
    {
        if (!IsSeen(item)) return;
        (Transform, Alpha, Tint, Greyed, onCanvas) = (item.Matrix * toPixels, item.Alpha, item.Node.Tint, item.Greyed, item.OnCanvas);
        var stretch = item.Matrix.Stretch();
        Detail = DetailFor(Math.Max(stretch.X, stretch.Y), density);
        Paint(item.Node);
    }

    private void Paint(Node node)
    {
        var partial = node is Widget { FillAmount: < 1 };
        if (partial) ClipToFill((Widget)node);
        try
        {
            node.Draw(this);
        }
        catch (Exception fault)
        {
            Stage.Report(fault);
        }

        batching = false;
        if (partial)
        {
            batch.Flush(canvas);
            canvas.Restore();
        }
    }

    private void ClipToFill(Widget widget)
    {
        canvas.Save();
        Prepare(shapePaint);
        var (area, amount) = (widget.Bounds, Math.Max(widget.FillAmount, 0));
        if (widget.FillMode == FillMode.Radial)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(0, 0);
            wedge.ArcTo(Rect.Around(default, new Vector2(area.Size.Length())).ToSkia(), -90, 360 * amount, forceMoveTo: false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }

        canvas.ClipRect((widget.FillMode switch
        {
            FillMode.FromLeft => area with { Width = area.Width * amount },
            FillMode.FromTop => area with { Height = area.Height * amount },
            _ => area with { Y = area.Max.Y - area.Height * amount },
        }).ToSkia());
    }

    /// <summary>A white disc of about that many pixels across, for the ends of rounded bars; null for one too large for the sheet.</summary>
    private SKImage? Disc(float pixels)
    {
        var side = Math.Max((int)MathF.Ceiling(pixels), 2);
        if (side > SpriteSheet.LargestSprite) return null;
        if (discs.TryGetValue(side, out var disc)) return disc;
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.DrawCircle(side / 2f, side / 2f, side / 2f, white);
        return discs[side] = surface.Snapshot();
    }

    private bool IsAtRest => Transform is { M12: 0, M21: 0 } && Math.Abs(Transform.M11 / Detail - 1) + Math.Abs(Transform.M22 / Detail - 1) < 1e-3f;

    /// <summary>Counts what a drawing will cover, first sending on what came before once that is a part's worth.</summary>
    private void Cover(Rect area)
    {
        if (covered > part && send is not null)
        {
            batch.Flush(canvas);
            send();
            covered = 0;
        }

        var pixels = area.Transform(Transform);
        covered += pixels.Width * pixels.Height;
    }

    private void Blit(SKImage image, Rect area, bool snap, Rect? hidden = null)
    {
        Cover(area);
        var pixels = area.Transform(Transform);
        if (snap && IsAtRest && Math.Abs(pixels.Width - image.Width) <= 1 && Math.Abs(pixels.Height - image.Height) <= 1)
        {
            Prepare(imagePaint);
            canvas.ResetMatrix();
            canvas.DrawImage(image, MathF.Round(pixels.X), MathF.Round(pixels.Y), Crisp, imagePaint);
        }
        else if (sheet.Find(image, Tint, Greyed) is { } place)
        {
            if (batching)
            {
                batch.Use(sheet.Image!, Smooth);
                batch.Add(place.Within(area), Transform, place.OnSheet, Alpha * Tint.A, canvas);
                return;
            }

            Prepare(imagePaint, tinted: false);
            canvas.DrawImage(sheet.Image!, place.OnSheet, place.Within(area).ToSkia(), Smooth, imagePaint);
        }
        else
        {
            Prepare(imagePaint);
            if (ShapeOf(image) is { } shape) shape.Draw(canvas, image, area, hidden, Smooth, imagePaint);
            else canvas.DrawImage(image, area.ToSkia(), Smooth, imagePaint);
        }
    }

    private ImageShape? ShapeOf(SKImage image)
    {
        if (!shapes.TryGetValue(image, out var shape)) shapes[image] = shape = ImageShape.Of(image);
        return shape;
    }

    // The slices keep their size in drawing units, so the space is first scaled to the image's pixels.
    private void BlitSliced(SKImage image, Rect area, SKRectI middle)
    {
        var transform = Transform;
        var pixels = area.Transform(IsAtRest ? transform : Matrix3x2.CreateScale(Detail));
        if (IsAtRest) (pixels, Transform) = (Rect.Between(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max)), Matrix3x2.Identity);
        else Concat(Matrix3x2.CreateScale(1 / Detail));
        Cover(pixels);
        Prepare(imagePaint);
        canvas.DrawImageNinePatch(image, middle, pixels.ToSkia(), SKFilterMode.Linear, imagePaint);
        Transform = transform;
    }

    private SKCanvas Shape(Color color, float strokeWidth, bool antialias = true)
    {
        Prepare(shapePaint);
        shapePaint.Color = color.WithAlpha(color.A * Alpha * Tint.A).ToSkia();
        (shapePaint.IsStroke, shapePaint.StrokeWidth, shapePaint.IsAntialias) = (strokeWidth > 0, strokeWidth, antialias);
        return canvas;
    }

    private void Prepare(SKPaint paint, bool tinted = true)
    {
        if (!batch.IsEmpty) batch.Flush(canvas);
        var m = Transform;
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        paint.Color = Color.White.WithAlpha(Alpha * Tint.A).ToSkia();
        paint.ColorFilter = tinted ? filters.For(Tint, Greyed) : null;
    }
}
