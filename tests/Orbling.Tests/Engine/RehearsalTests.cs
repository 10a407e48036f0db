using SkiaSharp;

namespace Orbling.Tests.Engine;

public sealed class RehearsalTests : EngineTest
{
    // These are the only frames that the tests send on as a window does, and the rehearsal happens once in a process.
    [Fact]
    public void The_frames_sent_after_the_first_rehearse_every_image_shape_once_and_show_nothing_of_it()
    {
        Root.Add(new Sprite(PixelTexture.Render(300, 200, painter => painter.FillCircle(new Vector2(150, 100), 90, new Color(1, 0.5f, 0)))));

        // What a list shows lies within its clip, which the rehearsal must not leave in another place.
        var listed = new Color(0.2f, 0.4f, 0.9f);
        Root.Add(new Canvas().With(new Widget().Clipped().Sized(200, 100).At(Anchor.TopLeft, 40, 40).With(new Box(new BoxStyle(listed)).Cover())));
        Host.Step();
        var still = PixelTexture.Screenshot().ToPng();
        using (var shot = SKBitmap.Decode(still)) Assert.Equal(listed.ToSkia(), shot.GetPixel((int)(140 * Host.Stage.Viewport.Density), (int)(90 * Host.Stage.Viewport.Density)));
        var pixels = Host.Stage.Viewport.Pixels;
        using var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y);
        using var canvas = new SKCanvas(bitmap);

        var (sends, rehearsing) = (new List<int>(), new List<bool>());
        for (var frame = 0; frame < 6; frame++)
        {
            var sent = 0;
            Host.Stage.Draw(canvas, () => sent++);
            (sends, rehearsing) = ([.. sends, sent], [.. rehearsing, Painter.IsRehearsing]);
            using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            Assert.Equal(still, encoded.ToArray());
        }

        Assert.Equal([0, 1, 1, 1, 1, 0], sends);
        Assert.Equal([true, true, true, true, false, false], rehearsing);
    }
}
