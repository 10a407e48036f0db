using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Orbling.Engine;

/// <summary>
/// An SVG file of <c>content/art</c>, held by the origin of its <c>viewBox</c>. Two additions let one drawing serve many:
/// <c>&lt;include art="flags/{variant}" x="…" y="…" width="…" height="…"/&gt;</c> stretches another file into a box, and
/// the path <c>figures/ball:france</c> is <c>figures/ball</c> with "france" in place of <c>{variant}</c>.
/// </summary>
public sealed partial class Art : Picture, IRasterSource
{
    private static readonly ConcurrentDictionary<string, Art> Cache = [];

    private readonly string svg;
    private readonly Lazy<SKPicture> vectors;

    private Art(string path)
    {
        Path = path;
        var parts = path.Split(':', 2);
        var file = $"art/{parts[0]}.svg";
        var included = 0;
        svg = Include().Replace(Content.ReadText(file).Replace("{variant}", parts[^1]), tag => Load(tag.Groups[1].Value).Nest(tag.Groups[2].Value, ++included));
        var box = ViewBox().Match(svg).Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Bounds = box.Select(number => float.Parse(number, CultureInfo.InvariantCulture)).ToArray() is [var x, var y, > 0 and var width, > 0 and var height]
            ? new Rect(x, y, width, height)
            : throw new ContentException(file, "needs a viewBox of four numbers");
        vectors = new Lazy<SKPicture>(() => Parse(file));
    }

    public string Path { get; }
    public override Rect Bounds { get; }

    public static Art Load(string path) => Cache.GetOrAdd(path, static path => new Art(path));

    public static bool Exists(string path) => Content.Exists($"art/{path.Split(':')[0]}.svg");

    /// <summary>Whether the file can be drawn as it is, without a variant.</summary>
    public static bool IsPlain(string path) => !Content.ReadText($"art/{path}.svg").Contains("{variant}", StringComparison.Ordinal);

    /// <summary>Parses the drawing ahead of its first use. Safe on any thread.</summary>
    public void Prepare() => _ = vectors.Value;

    public override string ToString() => Path;

    bool IRasterSource.RasterisesAnywhere => true;

    void IRasterSource.Rasterise(SKCanvas canvas, int width, int height)
    {
        var picture = vectors.Value;
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    internal override SKImage? Image(int width, int height) => RasterCache.Get(this, width, height);

    [GeneratedRegex("""<include\s+art="([^"]+)"([^>]*)/>""")]
    private static partial Regex Include();

    [GeneratedRegex("""viewBox="([^"]+)" ?""")]
    private static partial Regex ViewBox();

    [GeneratedRegex("""(\sid="|url\(#|href="#)""")]
    private static partial Regex IdPrefix();

    /// <summary>This drawing as an element of another, with its ids made unique there.</summary>
    private string Nest(string placement, int number)
    {
        var body = svg[(svg.IndexOf("<svg", StringComparison.Ordinal) + "<svg".Length)..];
        return $"<svg{placement} preserveAspectRatio=\"none\"{IdPrefix().Replace(body, $"${{1}}i{number}-")}";
    }

    private SKPicture Parse(string file)
    {
        try
        {
            return new SKSvg().FromSvg(svg) ?? throw new ContentException(file, "draws nothing");
        }
        catch (System.Xml.XmlException error)
        {
            throw new ContentException(file, error.Message);
        }
    }
}
