namespace Orbling.Game;

/// <summary>The endless landscape behind a battle. It stands at the world's origin and draws whatever part the camera sees.</summary>
public sealed class Scenery : Node
{
    private const float Pixels = Picture.PixelsPerUnit;

    // Every landscape's strips cover the screen between these two heights, so nothing is painted behind them there.
    private const float SkyBottom = -4.9f, GroundTop = -8.55f;

    // Shaded bands, which go out as one mesh, cost far less than a screenful of texture where OpenGL runs in software.
    private const int SkyBands = 56;
    private const float SkyTop = 9;

    // The camera's bounds leave out its shaking.
    private const float Margin = 1.5f;

    private readonly List<(float Bottom, float Top)> bands = [];
    private (float Bottom, float Top)[] covered = [];
    private SceneryData? data;
    private float age;

    public Scenery() => Layer = SortingLayer.Background;

    /// <summary>Whether what the nearer strips paint over is left undrawn behind them. Off, everything is drawn whole, for comparing.</summary>
    internal bool LeavesOutCovered { get; set; } = true;

    /// <summary>Changes to the landscape of that name.</summary>
    public void Show(string name) => data = SceneryData.Load(name);

    protected override void Update() => age += Time.Delta;

    protected override void Draw(Painter painter)
    {
        if (data is null) return;
        var view = Camera.Main.Bounds.Inflate(Margin);
        painter.EnterArtSpace();
        Cover(painter, view, data.Strips);
        DrawSky(painter, view, data, covered[0]);
        Fill(painter, view, view.Min.Y, GroundTop, data.Ground);

        // Strips that keep still while the camera does are drawn from one picture, where they are stacked: a screenful
        // of texture costs as much where it is covered as where it shows. Drifting ones go over and under it as they are.
        var strips = data.Strips;
        for (var i = 0; i < strips.Length;)
        {
            var end = i;
            while (end < strips.Length && strips[end].Drift == 0) end++;
            if (end - i >= 2) painter.DrawKept(this, i, new Appearance(data, new Vector4(view.X, view.Y, view.Width, view.Height)), Area(view, view.Min.Y, view.Max.Y), (Scenery: this, View: view, From: i, To: end), static (painter, run) => run.Scenery.DrawStrips(painter, run.View, run.From, run.To));
            else DrawStrips(painter, view, i, Math.Max(end, i + 1));
            i = Math.Max(end, i + 1);
        }
    }

    private void DrawStrips(Painter painter, Rect view, int from, int to)
    {
        for (var i = from; i < to; i++) DrawStrip(painter, view, data!.Strips[i], covered[i + 1]);
    }

    /// <summary>
    /// Finds, for the sky and then for each strip, the band of heights that the strips in front of it paint over from edge
    /// to edge, where it need not be drawn; empty where there is none. Of several such bands, the widest is taken.
    /// </summary>
    private void Cover(Painter painter, Rect view, SceneryData.Strip[] strips)
    {
        if (covered.Length != strips.Length + 1) covered = new (float, float)[strips.Length + 1];
        bands.Clear();
        for (var i = strips.Length - 1; i >= 0; i--)
        {
            covered[i + 1] = Widest(bands);
            if (LeavesOutCovered && SolidBand(painter, view, strips[i]) is { } band) bands.Add(band);
        }

        covered[0] = Widest(bands);

        static (float, float) Widest(List<(float Bottom, float Top)> bands)
        {
            bands.Sort(static (a, b) => a.Bottom.CompareTo(b.Bottom));
            var (widest, bottom, top) = ((0f, 0f), float.NaN, float.NaN);
            foreach (var band in bands)
            {
                if (!(band.Bottom <= top)) (bottom, top) = band;
                else top = Math.Max(top, band.Top);
                if (top - bottom > widest.Item2 - widest.Item1) widest = (bottom, top);
            }

            return widest;
        }
    }

    /// <summary>The heights that a strip laid edge to edge paints opaque all along, in world units.</summary>
    private (float Bottom, float Top)? SolidBand(Painter painter, Rect view, SceneryData.Strip strip)
    {
        var art = Art.Load(strip.Art);
        if (strip.Every * Pixels > art.Bounds.Width || strip.Scatter > 0) return null;
        var repeat = First(view, strip, art);
        return painter.SolidBand(art, repeat) is { } band ? (-band.Max.Y / Pixels, -band.Y / Pixels) : null;
    }

    private static void DrawSky(Painter painter, Rect view, SceneryData data, (float Bottom, float Top) covered)
    {
        for (var band = 0; band < SkyBands; band++)
        {
            var (bottom, top) = (Edge(band), Edge(band + 1));
            if (bottom < view.Max.Y && top > view.Min.Y && (bottom < covered.Bottom || top > covered.Top)) painter.FillShaded(Area(view, bottom, top), Shade(band + 1), Shade(band));
        }

        Fill(painter, view, SkyTop, view.Max.Y, data.Zenith);

        // The colour changes fastest near the horizon, which is all that a close camera sees.
        static float Edge(int band) => float.Lerp(SkyBottom, SkyTop, Ease.InCubic.At((float)band / SkyBands) * 0.6f + 0.4f * band / SkyBands);
        Color Shade(int band) => Color.Lerp(data.Horizon, data.Zenith, (float)band / SkyBands);
    }

    /// <summary>The part of the view between two heights, in art pixels.</summary>
    private static Rect Area(Rect view, float bottom, float top) => new(view.X * Pixels, -top * Pixels, view.Width * Pixels, (top - bottom) * Pixels);

    private static void Fill(Painter painter, Rect view, float bottom, float top, Color color)
    {
        if (top > bottom && bottom < view.Max.Y) painter.Fill(Area(view, bottom, top), color);
    }

    private void DrawStrip(Painter painter, Rect view, SceneryData.Strip strip, (float Bottom, float Top) covered)
    {
        var art = Art.Load(strip.Art);
        var (step, start) = Steps(view, strip, art);
        var scatter = new Vector2(3, 1) * strip.Scatter * Pixels;
        var cover = Area(view, covered.Bottom, covered.Top);
        for (var i = MathF.Floor((view.X * Pixels - scatter.X - start) / step); start + i * step < view.Max.X * Pixels + scatter.X; i++)
        {
            var stray = scatter * new Vector2(MathF.Sin(i * 4.7f + strip.Y), MathF.Sin(i * 2.3f + strip.X));
            painter.Draw(art, art.Bounds with { X = start + i * step + stray.X, Y = art.Bounds.Y - strip.Y * Pixels + stray.Y }, cover);
        }
    }

    /// <summary>The step between a strip's repeats, and where the one numbered zero starts, in art pixels.</summary>
    private (float Step, float Start) Steps(Rect view, SceneryData.Strip strip, Art art) =>
        (strip.Every > 0 ? strip.Every * Pixels : art.Bounds.Width, art.Bounds.X + (strip.X + strip.Distance * view.Center.X + strip.Drift * age) * Pixels);

    /// <summary>The first repeat of a strip without scatter that the view takes in.</summary>
    private Rect First(Rect view, SceneryData.Strip strip, Art art)
    {
        var (step, start) = Steps(view, strip, art);
        return art.Bounds with { X = start + MathF.Floor((view.X * Pixels - start) / step) * step, Y = art.Bounds.Y - strip.Y * Pixels };
    }
}
