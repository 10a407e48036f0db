using System.Collections.Concurrent;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Orbling.Engine;

/// <summary>The system's fonts: a heavy sans first, then whichever font has the character.</summary>
public static class Fonts
{
    /// <summary>Text is shaped once at this size and scaled from there.</summary>
    internal const float ShapingSize = 100;

    private const int ShapeCacheLimit = 8192;

    private static readonly string[] Preferred = ["Lato", "Segoe UI", "Avenir Next", "Helvetica Neue", "Noto Sans", "DejaVu Sans"];
    private static readonly SKFontStyle Heavy = new(SKFontStyleWeight.Black, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
    private static readonly Lazy<SKTypeface> Primary = new(FindPrimary);
    private static readonly ConcurrentDictionary<(int, string), SKTypeface?> ByCharacter = [];
    private static readonly ConcurrentDictionary<string, SKTypeface> ByFamily = [];
    private static readonly ConcurrentDictionary<SKTypeface, SKShaper> Shapers = [];
    private static readonly ConcurrentDictionary<(string, SKTypeface, bool), ShapedRun> Shapes = [];

    /// <summary>The ISO 639-1 code that decides between Chinese, Japanese and Korean forms of a character.</summary>
    public static string Language { get; set; } = "en";

    /// <summary>The family of the main font.</summary>
    public static string Family => Primary.Value.FamilyName;

    internal static SKTypeface Main => Primary.Value;

    /// <summary>Finds the main font ahead of its first use. Safe on any thread.</summary>
    public static void Prepare() => _ = Main;

    /// <summary>
    /// Finds the fonts of these texts in the language of the moment and shapes them, ahead of their first use: the
    /// search of the system's fonts for a script takes a frame's time. Safe on any thread.
    /// </summary>
    public static void Prepare(IEnumerable<string> texts)
    {
        foreach (var piece in texts.SelectMany(text => Paragraph.Split([new TextSpan(text)])).SelectMany(paragraph => paragraph.Pieces))
        {
            if (!piece.IsBlank) _ = piece.Run;
        }
    }

    /// <summary>Null when no font has the character.</summary>
    internal static SKTypeface? For(Rune character)
    {
        if (character.IsAscii) return Main;
        return ByCharacter.GetOrAdd((character.Value, Language), key => Search(key.Item1, key.Item2));
    }

    internal static SKFont Sized(SKTypeface face, float size) => new(face, size) { Subpixel = true, Hinting = SKFontHinting.None };

    internal static ShapedRun Shape(string text, SKTypeface face, bool rightToLeft)
    {
        if (Shapes.TryGetValue((text, face, rightToLeft), out var run)) return run;
        if (Shapes.Count >= ShapeCacheLimit) Shapes.Clear();
        var shaper = Shapers.GetOrAdd(face, key => new SKShaper(key));

        using var buffer = new HarfBuzzSharp.Buffer();

        // The main font joins "ti" and "tt", which an outline turns into blots; a non-joiner keeps them apart.
        buffer.AddUtf16(face == Main ? text.Replace("t", "t\u200C") : text);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        using var font = Sized(face, ShapingSize);
        var shaped = shaper.Shape(buffer, font);
        var glyphs = shaped.Codepoints.Select(glyph => (ushort)glyph).ToArray();
        return Shapes[(text, face, rightToLeft)] = new ShapedRun(face, glyphs, shaped.Points, shaped.Width, Clusters(text, face == Main, buffer, shaped.Width));
    }

    /// <summary>
    /// The letters that the glyphs show, from the left: which part of the text each cluster of glyphs stands for and the
    /// room that their advances take. A ligature or a stacked conjunct is one cluster of several letters.
    /// </summary>
    private static ShapedCluster[] Clusters(string text, bool splitsT, HarfBuzzSharp.Buffer shaped, float width)
    {
        // The non-joiners put in after "t" belong to it.
        var source = new List<int>(text.Length * 2);
        for (var i = 0; i < text.Length; i++)
        {
            source.Add(i);
            if (splitsT && text[i] == 't') source.Add(i);
        }

        var (infos, positions) = (shaped.GlyphInfos, shaped.GlyphPositions);
        var advances = positions.Sum(position => (float)position.XAdvance);
        var unit = advances == 0 ? 0 : width / advances;
        var found = new List<ShapedCluster>();
        var pen = 0f;
        for (var i = 0; i < infos.Length; i++)
        {
            var (start, advance) = (source[Math.Min((int)infos[i].Cluster, source.Count - 1)], positions[i].XAdvance * unit);
            if (found is [.., var last] && last.Start == start) found[^1] = last with { Right = pen + advance };
            else found.Add(new ShapedCluster(start, text.Length, pen, pen + advance));
            pen += advance;
        }

        var starts = found.Select(cluster => cluster.Start).Append(text.Length).Distinct().Order().ToList();
        return [.. found.Select(cluster => cluster with { End = starts[starts.IndexOf(cluster.Start) + 1] })];
    }

    private static SKTypeface FindPrimary() => Preferred
        .Select(family => (Family: family, Face: SKFontManager.Default.MatchFamily(family, Heavy)))
        .FirstOrDefault(match => match.Face?.FamilyName.StartsWith(match.Family, StringComparison.Ordinal) == true).Face ?? SKTypeface.Default;

    private static SKTypeface? Search(int character, string language)
    {
        using var font = new SKFont(Main);
        if (font.ContainsGlyph(character)) return Main;
        var found = SKFontManager.Default.MatchCharacter("Noto Sans", SKFontStyle.Bold, [language == "zh" ? "zh-CN" : language], character);

        // One object for each family, so that neighbouring letters are seen to share a font and are shaped together.
        return found is null ? null : ByFamily.GetOrAdd(found.FamilyName, found);
    }
}

/// <summary>Glyphs of one font in the order in which they are seen, at <see cref="Fonts.ShapingSize"/>.</summary>
internal sealed record ShapedRun(SKTypeface Face, ushort[] Glyphs, SKPoint[] Points, float Width, ShapedCluster[] Clusters);

/// <summary>Glyphs that stand together for the letters from <paramref name="Start"/> to <paramref name="End"/> of their text, and their room across.</summary>
internal readonly record struct ShapedCluster(int Start, int End, float Left, float Right);
