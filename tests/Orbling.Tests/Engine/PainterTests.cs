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
            for (var i = 0; i < 12; i++)
            {
                painter.Draw(under, new Rect(10, 10, 80, 80));
                painter.Fill(new Rect(25, 25, 50, 50), new Color(0, 0, 1));
                painter.Draw(over, new Rect(40, 40, 20, 20));
            }

            painter.EndBatch();
            painter.Paint(canvas, [], 1);
        }

        Assert.NotNull(painter.Sheet);
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Lime], new[] { bitmap.GetPixel(15, 15), bitmap.GetPixel(30, 30), bitmap.GetPixel(50, 50) });
    }

    [Fact]
    public void Fills_that_wait_to_go_out_together_keep_the_clip_of_the_node_that_made_them()
    {
        using var painter = new Painter();
        using var bitmap = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        var (shaded, plain) = (new Drawing(p => p.FillShaded(new Rect(0, 0, 100, 100), new Color(1, 0, 0), new Color(1, 0, 0))), new Drawing(_ => { }));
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
        Color[] screens = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 1), new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];
        var shown = new List<SKColor>();

        // Shaded fills wait to go out together, so a part sent without them would show what was there before.
        var fills = new Drawing(p =>
        {
            foreach (var color in screens) p.FillShaded(new Rect(0, 0, 100, 100), color, color);
        });
        painter.Paint(canvas, [new(fills, Matrix3x2.Identity, SortingLayer.Game, 0, 1, false, null, OnCanvas: true)], 1, () => shown.Add(bitmap.GetPixel(50, 50)));

        Assert.Equal([SKColors.Blue, SKColors.Lime], shown);
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(50, 50));
    }

    private sealed class Drawing(Action<Painter> draw) : Node
    {
        protected internal override void Draw(Painter painter) => draw(painter);
    }

    private static PixelTexture Square(int side, Color color) => PixelTexture.Render(side, side, painter => painter.Fill(new Rect(0, 0, side, side), color));
}
