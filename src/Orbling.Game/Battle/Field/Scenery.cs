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

    private SceneryData? data;
    private float age;

    public Scenery() => Layer = SortingLayer.Background;

    /// <summary>Changes to the landscape of that name.</summary>
    public void Show(string name) => data = SceneryData.Load(name);

    protected override void Update() => age += Time.Delta;

    protected override void Draw(Painter painter)
    {
        if (data is null) return;
        var view = Camera.Main.Bounds.Inflate(Margin);
        painter.EnterArtSpace();
        DrawSky(painter, view, data);
        Fill(painter, view, view.Min.Y, GroundTop, data.Ground);
        foreach (var strip in data.Strips) DrawStrip(painter, view, strip);
    }

    private static void DrawSky(Painter painter, Rect view, SceneryData data)
    {
        for (var band = 0; band < SkyBands; band++)
        {
            var (bottom, top) = (Edge(band), Edge(band + 1));
            if (bottom < view.Max.Y && top > view.Min.Y) painter.FillShaded(Area(view, bottom, top), Shade(band + 1), Shade(band));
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

    private void DrawStrip(Painter painter, Rect view, SceneryData.Strip strip)
    {
        var art = Art.Load(strip.Art);
        var step = strip.Every > 0 ? strip.Every * Pixels : art.Bounds.Width;
        var start = art.Bounds.X + (strip.X + strip.Distance * view.Center.X + strip.Drift * age) * Pixels;
        var scatter = new Vector2(3, 1) * strip.Scatter * Pixels;
        for (var i = MathF.Floor((view.X * Pixels - scatter.X - start) / step); start + i * step < view.Max.X * Pixels + scatter.X; i++)
        {
            var stray = scatter * new Vector2(MathF.Sin(i * 4.7f + strip.Y), MathF.Sin(i * 2.3f + strip.X));
            painter.Draw(art, art.Bounds with { X = start + i * step + stray.X, Y = art.Bounds.Y - strip.Y * Pixels + stray.Y });
        }
    }
}
