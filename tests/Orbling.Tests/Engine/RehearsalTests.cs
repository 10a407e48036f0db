using SkiaSharp;

namespace Orbling.Tests.Engine;

public sealed class RehearsalTests : EngineTest
{
    // These are the only frames that the tests send on as a window does, and the rehearsal happens once in a process.
    [Fact]
    public void The_frames_sent_after_the_first_rehearse_every_image_shape_once_and_show_nothing_of_it()
    {
        Root.Add(new Sprite(PixelTexture.Render(300, 200, painter => painter.FillCircle(new Vector2(150, 100), 90, new Color(1, 0.5f, 0)))));

        // A list clips what it holds to its own window, which the rehearsal must leave where it is, also in later frames.
        var list = new Box(new BoxStyle(new Color(0.2f, 0.4f, 0.9f))).Sized(400, 300).Clipped()
            .With(new Box(new BoxStyle(new Color(1, 1, 1))).Sized(300, 200));
        Root.Add(new Canvas().With(list));
        Host.Step();
        var still = PixelTexture.Screenshot().ToPng();
        var pixels = Host.Stage.Viewport.Pixels;
        using var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y);
        using var canvas = new SKCanvas(bitmap);

        var (sends, rehearsing) = (new List<int>(), new List<bool>());
        for (var frame = 0; frame < 7; frame++)
        {
            var sent = 0;
            Host.Stage.Draw(canvas, () => sent++);
            (sends, rehearsing) = ([.. sends, sent], [.. rehearsing, Painter.IsRehearsing]);
            using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            Assert.Equal(still, encoded.ToArray());
        }

        Assert.Equal([0, 1, 1, 1, 1, 0, 0], sends);
        Assert.Equal([true, true, true, true, false, false, false], rehearsing);
    }
}
