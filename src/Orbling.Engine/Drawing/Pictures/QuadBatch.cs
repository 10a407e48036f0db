using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orbling.Engine;

/// <summary>
/// Quads that go out together as one mesh: pieces of the sprite sheet, or shaded ones. Each drawing call costs several
/// microseconds, however small, so a figure of a dozen parts is far cheaper drawn this way than part by part.
/// </summary>
internal sealed unsafe partial class QuadBatch : IDisposable
{
    // The vertices' colours are multiplied by the sheet's pixels, or, without a sheet, by the paint's colour.
    private readonly SKPaint paint = new(), shading = new() { Color = SKColors.White };
    private SKPoint[] positions = [], corners = [];
    private SKColor[] colors = [];
    private ushort[] indices = [];
    private SKImage? sheet;
    private SKShader? shader;
    private int quads;
    private bool textured;

    // Whether every piece so far is drawn as it is on the sheet. Such a mesh goes out without colours, which spares
    // the rasteriser their blending at every pixel, so a long run of them is sent apart from coloured pieces after it.
    private const int PlainRun = 32;
    private bool plain;

    public bool IsEmpty => quads == 0;

    /// <summary>Adds a part of the sheet drawn over an area, the area in the space of a transform.</summary>
    public void Add(Rect area, in Matrix3x2 transform, SKRect onSheet, float alpha, SKCanvas canvas) =>
        Add(area, transform, onSheet, new SKColor(255, 255, 255, (byte)MathF.Round(Math.Clamp(alpha, 0, 1) * 255)), canvas);

    /// <summary>Adds a part of the sheet with its pixels multiplied by a colour.</summary>
    public void Add(Rect area, in Matrix3x2 transform, SKRect onSheet, SKColor colour, SKCanvas canvas)
    {
        var asItIs = colour == SKColors.White;
        if (!textured || plain && !asItIs && quads >= PlainRun) Flush(canvas);
        textured = true;
        plain = (quads == 0 || plain) && asItIs;
        var v = Place(area, transform, colour, colour);
        (corners[v], corners[v + 1], corners[v + 2], corners[v + 3]) = (
            new(onSheet.Left, onSheet.Top), new(onSheet.Right, onSheet.Top), new(onSheet.Right, onSheet.Bottom), new(onSheet.Left, onSheet.Bottom));
    }

    /// <summary>Adds an area whose colour goes over smoothly from one edge to the other, along y.</summary>
    public void Add(Rect area, in Matrix3x2 transform, SKColor atMinY, SKColor atMaxY, SKCanvas canvas)
    {
        if (textured) Flush(canvas);
        textured = false;
        Place(area, transform, atMinY, atMaxY);
    }

    /// <summary>Takes the sheet that the next quads come from; the batch must be empty when it changes.</summary>
    public void Use(SKImage sheetImage, SKSamplingOptions sampling)
    {
        if (sheetImage == sheet) return;
        if (quads > 0 && textured) throw new InvalidOperationException("The sheet changed under a batch.");
        shader?.Dispose();
        (sheet, shader) = (sheetImage, sheetImage.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling));
        paint.Shader = shader;
    }

    /// <summary>Draws what has been added, in device pixels, and empties the batch.</summary>
    public void Flush(SKCanvas canvas)
    {
        if (quads == 0) return;
        canvas.ResetMatrix();
        fixed (SKPoint* at = positions, from = corners)
        fixed (SKColor* tints = colors)
        fixed (ushort* order = indices)
        {
            var mesh = MakeCopy(SKVertexMode.Triangles, 4 * quads, at, textured ? from : null, textured && plain ? null : tints, 6 * quads, order);
            DrawVertices(canvas.Handle, mesh, SKBlendMode.Modulate, (textured ? paint : shading).Handle);
            Unref(mesh);
        }

        quads = 0;
    }

    public void Dispose()
    {
        paint.Dispose();
        shading.Dispose();
        shader?.Dispose();
    }

    /// <summary>The first of the quad's four vertices, which go round from its least corner.</summary>
    private int Place(Rect area, in Matrix3x2 transform, SKColor atMinY, SKColor atMaxY)
    {
        if (4 * (quads + 1) > positions.Length) Grow();
        var v = 4 * quads++;
        positions[v] = Corner(area.Min.X, area.Min.Y, transform);
        positions[v + 1] = Corner(area.Max.X, area.Min.Y, transform);
        positions[v + 2] = Corner(area.Max.X, area.Max.Y, transform);
        positions[v + 3] = Corner(area.Min.X, area.Max.Y, transform);
        (colors[v], colors[v + 1], colors[v + 2], colors[v + 3]) = (atMinY, atMinY, atMaxY, atMaxY);
        return v;
    }

    private static SKPoint Corner(float x, float y, in Matrix3x2 transform)
    {
        var point = Vector2.Transform(new Vector2(x, y), transform);
        return new SKPoint(point.X, point.Y);
    }

    private void Grow()
    {
        var size = Math.Max(2 * positions.Length, 256);
        Array.Resize(ref positions, size);
        Array.Resize(ref corners, size);
        Array.Resize(ref colors, size);
        indices = new ushort[size / 4 * 6];
        for (var quad = 0; quad < size / 4; quad++)
        {
            var (i, v) = (6 * quad, (ushort)(4 * quad));
            (indices[i], indices[i + 1], indices[i + 2], indices[i + 3], indices[i + 4], indices[i + 5]) = (v, (ushort)(v + 1), (ushort)(v + 2), v, (ushort)(v + 2), (ushort)(v + 3));
        }
    }

    // SkiaSharp's own overloads wrap every mesh in a managed object, which a crowd would pay for in garbage each frame.
    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeCopy(SKVertexMode mode, int vertexCount, SKPoint* positions, SKPoint* texs, SKColor* colors, int indexCount, ushort* indices);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_unref")]
    private static partial void Unref(nint vertices);
}
