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

    private static PixelTexture Square(int side, Color color) => PixelTexture.Render(side, side, painter => painter.Fill(new Rect(0, 0, side, side), color));
}
