using SkiaSharp;

namespace Orbling.Engine;

/// <summary>Text broken into lines at the largest size at which it fits a box.</summary>
internal sealed class TextLayout : IRasterSource
{
    /// <summary>The height of an inline picture at size 1.</summary>
    public const float PictureHeight = 1.15f;

    private const float LineHeight = 1.22f, Baseline = 0.96f, Slack = 0.5f;
    private const int CacheLimit = 2048;

    /// <summary>Where a sentence of Chinese or Japanese draws breath.</summary>
    private const string Pauses = "。！？、，";

    private static readonly Dictionary<(string, bool, TextStyle, Vector2, string), TextLayout> Cache = [];

    private readonly TextStyle style;
    private readonly List<Paragraph> paragraphs;
    private Rect? ink;

    private TextLayout(string text, bool plain, TextStyle style, Vector2 box)
    {
        this.style = style;
        paragraphs = Paragraph.Split(plain ? [new TextSpan(text)] : Markup.Parse(text, style.Size));
        for (FontSize = style.Size; ; FontSize = Math.Max(FontSize * 0.95f, style.MinSize))
        {
            BreakLines(style.Wraps ? (box.X + Slack) / FontSize : float.PositiveInfinity);
            Size = FontSize * new Vector2(Lines.Max(Width), Lines.Sum(Height));
            Overflows = Size.X > box.X + Slack || Size.Y > box.Y + Slack + FontSize * (LineHeight - 1);
            if (!Overflows || FontSize <= style.MinSize) break;
        }
    }

    public List<List<TextPiece>> Lines { get; } = [];

    /// <summary>The lines that carry on from one that was too long, rather than begin a paragraph.</summary>
    public HashSet<int> Continued { get; } = [];

    public float FontSize { get; }
    public Vector2 Size { get; }
    public bool Overflows { get; }
    public bool LacksGlyph => paragraphs.Exists(paragraph => paragraph.LacksGlyph);

    /// <summary>The first paragraph holds a script written from the right, so its line begins there.</summary>
    public bool ReadsRightToLeft => paragraphs[0].RightToLeft;

    /// <summary>Room around the lines for the outline and for tall scripts.</summary>
    public float Margin => FontSize * (0.3f + style.OutlineWidth);

    /// <summary>From 0 for flush left to 1 for flush right.</summary>
    public float Alignment => style is { Align: TextAlign.Start, StartsWhereRead: true } && paragraphs[0].RightToLeft ? 1 : (int)style.Align / 2f;

    /// <summary>
    /// Where the letters' ink lies, outlines included, from the top left corner of <see cref="Size"/>. Accents and tall
    /// letters may reach past the lines.
    /// </summary>
    public Rect Ink => ink ??= MeasureInk();

    // Laid out and shaped already, a text draws on a worker as safely as art; but a blurred paragraph is read as a
    // fault, so a text waits for a worker only once the frame has spent its time, as a screen opens.
    bool IRasterSource.RasterisesAnywhere => true;

    bool IRasterSource.WaitsWhenLarge => false;

    /// <summary>Where the letters of a line are seen and what part of their paragraph's text each shows.</summary>
    public LineCarets Carets(int line)
    {
        var clusters = new List<SeenCluster>();
        var home = LineLeft(Lines[line]);
        var x = home;
        foreach (var piece in Lines[line])
        {
            var scale = FontSize * piece.Span.Scale / Fonts.ShapingSize;
            if (piece.Span.Picture is null)
            {
                foreach (var cluster in piece.Run.Clusters)
                    clusters.Add(new SeenCluster(piece.Start + cluster.Start, piece.Start + cluster.End, x + cluster.Left * scale, x + cluster.Right * scale, piece.RightToLeft == true));
            }

            x += piece.Advance * FontSize;
        }

        return new LineCarets(clusters, home);
    }

    public static TextLayout Of(string text, bool plain, TextStyle style, Vector2 box)
    {
        var key = (text, plain, style, box, Fonts.Language);
        if (Cache.TryGetValue(key, out var layout)) return layout;
        if (Cache.Count >= CacheLimit) Cache.Clear();
        return Cache[key] = new TextLayout(text, plain, style, box);
    }

    void IRasterSource.Rasterise(SKCanvas canvas, int width, int height)
    {
        canvas.Scale(width / (Size.X + 2 * Margin), height / (Size.Y + 2 * Margin));
        canvas.Translate(Margin, Margin);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * style.OutlineWidth * Fonts.ShapingSize };

        // All outlines go down before any letter, so that one never bites into its neighbour.
        if (style.OutlineWidth > 0)
        {
            (paint.IsStroke, paint.Color) = (true, style.Outline.ToSkia());
            DrawPieces(canvas, paint);
        }

        paint.IsStroke = false;
        DrawPieces(canvas, paint);
    }

    private static float Width(List<TextPiece> line) => line.Sum(piece => piece.Advance);

    private static float Height(List<TextPiece> line) => LineHeight * (line.Count == 0 ? 1 : line.Max(piece => piece.Span.Scale));

    private void BreakLines(float width)
    {
        Lines.Clear();
        Continued.Clear();
        foreach (var paragraph in paragraphs)
        {
            var line = new List<TextPiece>();
            foreach (var piece in paragraph.Pieces)
            {
                line.Add(piece);
                var wordStart = line.FindLastIndex(part => part.BreakBefore);
                if (piece.IsBlank || wordStart <= 0 || Width(line) <= width) continue;
                wordStart = AtPause(line, wordStart, width);
                var rest = line[wordStart..];
                line.RemoveRange(wordStart, rest.Count);
                while (line is [.., { IsBlank: true }]) line.RemoveAt(line.Count - 1);
                End(line);
                Continued.Add(Lines.Count);
                line = rest;
            }

            if (Continued.Contains(Lines.Count)) LendTo(Lines[^1], line);
            End(line);

            void End(List<TextPiece> finished)
            {
                paragraph.Reorder(finished);
                Lines.Add(finished);
            }
        }
    }

    /// <summary>
    /// A sentence of Chinese or Japanese that ends with a letter or two on a line of their own looks as if they had been
    /// dropped there, so the line before lends it letters until it has three.
    /// </summary>
    private static void LendTo(List<TextPiece> before, List<TextPiece> last)
    {
        static int Letters(IEnumerable<TextPiece> pieces) => pieces.Sum(piece => piece.Text.Count(char.IsLetter));
        if (Letters(last) is 0 or >= Lent || last.Exists(piece => piece.RightToLeft == true) || before.Exists(piece => piece.RightToLeft == true)) return;
        while (Letters(last) < Lent && before.Count > Lent && before[^1] is { BreakBefore: true, IsBlank: false } lent && lent.Text.All(IsCloseSet))
        {
            before.RemoveAt(before.Count - 1);
            last.Insert(0, lent);
        }
    }

    private const int Lent = 3;

    private static bool IsCloseSet(char letter) => letter is >= '\u3000' and <= '\u30FF' or >= '\u4E00' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>
    /// Chinese and Japanese may break between any two letters, yet a line reads better when it ends where the sentence
    /// pauses, so long as that leaves it at least half full.
    /// </summary>
    private static int AtPause(List<TextPiece> line, int wordStart, float width)
    {
        for (var start = wordStart - 1; start > 0 && Width(line[..start]) >= width / 2; start--)
        {
            if (line[start].BreakBefore && line[start - 1].Text is [.., var end] && Pauses.Contains(end)) return start;
        }

        return wordStart;
    }

    /// <summary>Where a line begins across <see cref="Size"/>.</summary>
    private float LineLeft(List<TextPiece> line)
    {
        // A block that hugs something on its left stays there, but lines that read from the right begin under each other.
        var alignment = style.Align == TextAlign.Start && paragraphs[0].RightToLeft ? 1 : Alignment;
        return (Size.X - Width(line) * FontSize) * alignment;
    }

    private void DrawPieces(SKCanvas canvas, SKPaint paint)
    {
        var top = 0f;
        foreach (var line in Lines)
        {
            var x = LineLeft(line);
            foreach (var piece in line)
            {
                canvas.Save();
                canvas.Translate(x, top + Height(line) * FontSize * Baseline / LineHeight);
                canvas.Scale(FontSize * piece.Span.Scale / Fonts.ShapingSize);
                if (piece.Span.Picture is null) DrawGlyphs(canvas, paint, piece);
                else if (!paint.IsStroke) DrawPicture(canvas, piece.Span.Picture);
                canvas.Restore();
                x += piece.Advance * FontSize;
            }

            top += Height(line) * FontSize;
        }
    }

    private Rect MeasureInk()
    {
        Rect? found = null;
        var top = 0f;
        foreach (var line in Lines)
        {
            var x = LineLeft(line);
            var baseline = top + Height(line) * FontSize * Baseline / LineHeight;
            foreach (var piece in line)
            {
                var scale = FontSize * piece.Span.Scale / Fonts.ShapingSize;
                if (!piece.IsBlank && PieceInk(piece) is { } own)
                {
                    var placed = Rect.Between(new Vector2(x, baseline) + own.Min * scale, new Vector2(x, baseline) + own.Max * scale);
                    found = found?.Union(placed) ?? placed;
                }

                x += piece.Advance * FontSize;
            }

            top += Height(line) * FontSize;
        }

        return found?.Inflate(style.OutlineWidth * FontSize) ?? default;
    }

    /// <summary>The ink of one piece at shaping size, from its origin on the baseline.</summary>
    private static Rect? PieceInk(TextPiece piece)
    {
        if (piece.Span.Picture is { } art)
        {
            var height = PictureHeight * Fonts.ShapingSize;
            var top = -0.36f * Fonts.ShapingSize - height / 2;
            return Rect.Between(new Vector2(0, top), new Vector2(height * art.Bounds.Width / art.Bounds.Height, top + height));
        }

        var run = piece.Run;
        if (run.Glyphs.Length == 0) return null;
        using var font = Fonts.Sized(piece.Face, Fonts.ShapingSize);
        var bounds = new SKRect[run.Glyphs.Length];
        font.GetGlyphWidths(run.Glyphs, null, bounds);
        Rect? found = null;
        for (var i = 0; i < bounds.Length; i++)
        {
            if (bounds[i].IsEmpty) continue;
            var glyph = Rect.Between(new Vector2(bounds[i].Left + run.Points[i].X, bounds[i].Top + run.Points[i].Y), new Vector2(bounds[i].Right + run.Points[i].X, bounds[i].Bottom + run.Points[i].Y));
            found = found?.Union(glyph) ?? glyph;
        }

        return found;
    }

    private void DrawGlyphs(SKCanvas canvas, SKPaint paint, TextPiece piece)
    {
        if (piece.IsBlank) return;
        if (!paint.IsStroke) paint.Color = (piece.Span.Color ?? style.Color).ToSkia();
        using var font = Fonts.Sized(piece.Face, Fonts.ShapingSize);
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(piece.Run.Glyphs, font, piece.Run.Points);
        using var blob = builder.Build();
        if (blob is not null) canvas.DrawText(blob, 0, 0, paint);
    }

    private static void DrawPicture(SKCanvas canvas, Art art)
    {
        var height = PictureHeight * Fonts.ShapingSize;
        canvas.Translate(0, -0.36f * Fonts.ShapingSize - height / 2);
        ((IRasterSource)art).Rasterise(canvas, (int)(height * art.Bounds.Width / art.Bounds.Height), (int)height);
    }
}
