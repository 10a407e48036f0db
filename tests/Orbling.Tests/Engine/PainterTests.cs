/*
 * Draws with a painter onto small Skia bitmaps and reads pixels back, to check that batching, the
 * sprite sheet, clips and covers leave the picture as plain drawing in order would. Some tests
 * drive the painter by hand, from Begin through a batch to Paint; others hand Paint a list of
 * display items whose nodes draw through a delegate. The tests of large pictures share one
 * landscape and compare it with Skia's own drawing of the whole image or with its known opaque
 * rows.
 */
using SkiaSharp;

namespace Orbling.Tests.Engine;

public sealed class PainterTests
{
    [Fact]
    public void Parts_that_go_out_together_stay_in_order_with_what_is_drawn_between_them()
    {
        var (under, over) = (Square(40, new Color(1, 0, 0)), Square(20, new Color(0, 1, 0)));
        using var painter = new Painter();
        using var bitmap = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bitmap);

        // Drawn often enough for both squares to be copied onto the sprite sheet, and then some.
        for (var frame = 0; frame < 60; frame++)
        {
            canvas.Clear(SKColors.Black);
            painter.Begin(canvas);
            painter.BeginBatch();
            // Each round must cover the one before. Were the fills grouped apart from the squares,
            // blue would hide the green at (50, 50) or be hidden by the red at (30, 30).
            for (var i = 0; i < 12; i++)
            {
                painter.Draw(under, new Rect(10, 10, 80, 80));
                painter.Fill(new Rect(25, 25, 50, 50), new Color(0, 0, 1));
                painter.Draw(over, new Rect(40, 40, 20, 20));
            }

            painter.EndBatch();
            painter.Paint(canvas, [], 1);
        }

        // Without a sheet the squares would have been drawn one by one, and the colours below
        // would say nothing about sharing it.
        Assert.NotNull(painter.Sheet);
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Lime], new[] { bitmap.GetPixel(15, 15), bitmap.GetPixel(30, 30), bitmap.GetPixel(50, 50) });
    }

    [Fact]
    public void A_run_of_pieces_drawn_as_they_are_and_the_faded_ones_after_it_keep_their_own_colours()
    {
        var square = Square(20, new Color(1, 0, 0));
        using var painter = new Painter();
        using var bitmap = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bitmap);
        for (var frame = 0; frame < 60; frame++)
        {
            canvas.Clear(SKColors.Black);
            painter.Begin(canvas);
            painter.BeginBatch();
            for (var i = 0; i < 40; i++) painter.Draw(square, new Rect(0, 0, 40, 40));
            // One faded piece stands between opaque ones, so its alpha must reach neither the run
            // before it nor the piece after it. Half of 255 red over black is about 128, hence the
            // range of 120 to 136 below.
            painter.Alpha = 0.5f;
            painter.Draw(square, new Rect(50, 50, 40, 40));
            painter.Alpha = 1;
            painter.Draw(square, new Rect(50, 0, 40, 40));
            painter.EndBatch();
            painter.Paint(canvas, [], 1);
        }

        Assert.NotNull(painter.Sheet);
        Assert.Equal(SKColors.Red, bitmap.GetPixel(20, 20));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(70, 20));
        Assert.InRange(bitmap.GetPixel(70, 70).Red, 120, 136);
    }

    [Fact]
    public void Fills_that_wait_to_go_out_together_keep_the_clip_of_the_node_that_made_them()
    {
        using var painter = new Painter();
        using var bitmap = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        var (shaded, plain) = (new Drawing(p => p.FillShaded(new Rect(0, 0, 100, 100), new Color(1, 0, 0), new Color(1, 0, 0))), new Drawing(_ => { }));
        // The fill spans the whole bitmap but its node is clipped to the left half. The second
        // item draws nothing and has no clip; it only changes the clip while the fill may still be
        // waiting, so red at x = 75 would mean that the fill went out under the wrong one.
        painter.Paint(canvas, [Item(shaded, clip: new Rect(0, 0, 50, 100)), Item(plain, clip: null)], 1);
        Assert.Equal([SKColors.Red, SKColors.Black], new[] { bitmap.GetPixel(25, 50), bitmap.GetPixel(75, 50) });

        static DisplayItem Item(Node node, Rect? clip) => new(node, Matrix3x2.Identity, SortingLayer.Game, 0, 1, false, clip, OnCanvas: true);
    }

    [Fact]
    public void A_frame_is_sent_on_in_parts_each_with_all_that_was_drawn_before_it()
    {
        using var painter = new Painter();
        using var bitmap = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        // Blue occurs only as the fourth screen, so the first send must come after exactly four.
        // Lime as the second colour fits a send after the eighth, and the ninth, white, is on the
        // bitmap when Paint returns without a send of its own.
        Color[] screens = [new(1, 0, 0), new(0, 1, 0), new(1, 0, 0), new(0, 0, 1), new(1, 0, 0), new(0, 1, 0), new(1, 0, 0), new(0, 1, 0), new(1, 1, 1)];
        var shown = new List<SKColor>();

        // Shaded fills wait to go out together, so a part sent without them would show what was there before.
        var fills = new Drawing(p =>
        {
            foreach (var color in screens) p.FillShaded(new Rect(0, 0, 100, 100), color, color);
        });
        painter.Paint(canvas, [new(fills, Matrix3x2.Identity, SortingLayer.Game, 0, 1, false, null, OnCanvas: true)], 1, () => shown.Add(bitmap.GetPixel(50, 50)));

        Assert.Equal([SKColors.Blue, SKColors.Lime], shown);
        Assert.Equal(SKColors.White, bitmap.GetPixel(50, 50));
    }

    /// <summary>
    /// The fractional corners and the scale of about 0.785 keep the picture's pixels off the
    /// bitmap's grid, so that a seam between parts drawn separately would show as a difference from
    /// the whole.
    /// </summary>
    [Theory]
    [InlineData(3.3f, 7.7f)]
    [InlineData(3.7f, 8.4f)]
    public void A_large_picture_drawn_in_its_runs_that_show_looks_as_drawn_whole_and_a_cover_leaves_out_what_is_under_it(float x, float y)
    {
        var (picture, area, cover) = (Landscape(), new Rect(x, y, 251.1f, 141.3f), new Rect(0, 60.4f, 200, 30.2f));
        using var whole = Frame(canvas => canvas.DrawImage(picture.Image(0, 0), area.ToSkia(), new SKSamplingOptions(SKFilterMode.Linear)));
        using var shown = Frame(canvas => Paint(canvas, painter => painter.Draw(picture, area)));
        using var covered = Frame(canvas => Paint(canvas, painter => painter.Draw(picture, area, cover)));

        for (var row = 0; row < whole.Height; row++)
        {
            for (var column = 0; column < whole.Width; column++)
            {
                Assert.True(Near(whole.GetPixel(column, row), shown.GetPixel(column, row)), $"({column}, {row})");
                var centre = new Vector2(column + 0.5f, row + 0.5f);
                // The cover's edges fall between pixels, so a margin of one on either side goes
                // unchecked. Its top is 60.4: row 61, with its centre at 61.5, must be clear, rows
                // 59 and 60 may be either, and row 58 must match the whole picture.
                if (cover.Inflate(-1).Contains(centre)) Assert.Equal(0, covered.GetPixel(column, row).Alpha);
                else if (!cover.Inflate(1).Contains(centre)) Assert.True(Near(whole.GetPixel(column, row), covered.GetPixel(column, row)), $"({column}, {row}) beside the cover");
            }
        }
    }

    [Fact]
    public void A_pictures_solid_band_is_opaque_wherever_it_is_drawn_and_reaches_as_far_as_its_opaque_rows()
    {
        var (picture, area) = (Landscape(), new Rect(3.3f, 7.7f, 251.1f, 141.3f));
        using var painter = new Painter();
        using var shown = Frame(canvas => Paint(canvas, painter => painter.Draw(picture, area)));
        painter.Begin(new SKCanvas(shown));
        var band = painter.SolidBand(picture, area) ?? throw new InvalidOperationException("No solid band");

        // The fixture is opaque from row 120 of 180 down; the band leaves out a row at each end.
        var scale = area.Height / picture.Height;
        // The scale is 141.3 / 180 = 0.785, so the band runs from about 102.685 to 148.215, over
        // the full width because the ground does too.
        Assert.Equal((area.Y + 121 * scale, area.Y + 179 * scale, area.X, area.Width), (band.Y, band.Max.Y, band.X, band.Width), new Tolerance());
        // Visits the pixels whose centres lie in the band, here rows 103 to 147. Row 102 has its
        // centre at 102.5, just above the band, and may be partly clear.
        for (var y = (int)MathF.Ceiling(band.Y - 0.5f); y + 0.5f <= band.Max.Y; y++)
        {
            for (var x = (int)MathF.Ceiling(band.X - 0.5f); x + 0.5f <= band.Max.X; x++) Assert.Equal(255, shown.GetPixel(x, y).Alpha);
        }

        // A circle leaves clear pixels at both ends of each row, so there is no band to report.
        Assert.Null(painter.SolidBand(PixelTexture.Render(240, 100, p => p.FillCircle(new Vector2(120, 50), 49, new Color(1, 0, 0))), area));
    }

    /// <summary>
    /// Compares two bands by the sum of their four differences, which must stay below 0.001, since
    /// the expected edges are computed in floating point. The hash is constant because two values
    /// that count as equal may differ in their bits.
    /// </summary>
    private sealed class Tolerance : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) + Math.Abs(a.Item2 - b.Item2) + Math.Abs(a.Item3 - b.Item3) + Math.Abs(a.Item4 - b.Item4) < 1e-3f;

        public int GetHashCode((float, float, float, float) obj) => 0;
    }

    /// <summary>
    /// A strip of landscape larger than a sprite: clear sky with a cloud and a kite that fills one of the tiles that the
    /// image is looked at in, so that smooth sampling reaches from it into its clear neighbours; a hill with soft edges;
    /// and opaque ground.
    /// </summary>
    private static PixelTexture Landscape() => PixelTexture.Render(320, 180, painter =>
    {
        painter.FillCircle(new Vector2(250, 30), 17.3f, new Color(1, 1, 1, 0.8f));
        painter.Fill(new Rect(128, 64, 32, 32), new Color(0.9f, 0.2f, 0.2f));
        // The ground comes last and hides the hill from row 120 down, so only the hill's upper
        // part shows its soft edge against the sky.
        painter.FillCircle(new Vector2(90, 160), 70.4f, new Color(0.2f, 0.7f, 0.3f));
        painter.Fill(new Rect(0, 120, 320, 60), new Color(0.4f, 0.8f, 0.3f));
    });

    /// <summary>
    /// Starts from a transparent bitmap, so that an alpha of 0 afterwards means that nothing was
    /// drawn there. The caller owns the bitmap and must dispose it.
    /// </summary>
    private static SKBitmap Frame(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(260, 160);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }

    /// <summary>
    /// Gives each drawing a painter of its own, so that none depends on what an earlier one left
    /// behind, and finishes it before the caller reads any pixels.
    /// </summary>
    private static void Paint(SKCanvas canvas, Action<Painter> draw)
    {
        using var painter = new Painter();
        painter.Begin(canvas);
        draw(painter);
        painter.Finish();
    }

    /// <summary>Parts of a picture may round their edges a little differently from the whole.</summary>
    private static bool Near(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) <= 1 && Math.Abs(one.Green - other.Green) <= 1 && Math.Abs(one.Blue - other.Blue) <= 1 && Math.Abs(one.Alpha - other.Alpha) <= 1;

    private sealed class Drawing(Action<Painter> draw) : Node
    {
        protected internal override void Draw(Painter painter) => draw(painter);
    }

    private static PixelTexture Square(int side, Color color) => PixelTexture.Render(side, side, painter => painter.Fill(new Rect(0, 0, side, side), color));
}
