using SkiaSharp;

namespace Orbling.Tests.Battle;

public sealed class SceneryTests
{
    public static TheoryData<string> Landscapes => [.. Content.List("scenery", ".json")];

    /// <summary>
    /// The sky and the far strips are not drawn where the nearer strips paint over them from edge to edge; a band taken
    /// for covered that is not, or given to the wrong strip, would show. At the battle's closest and widest views, and
    /// far along the lane, the landscape looks as it does drawn whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Landscapes))]
    public void A_landscape_looks_the_same_with_what_its_nearer_strips_cover_left_out(string name)
    {
        using var host = new HeadlessHost(_ => { });
        var camera = host.Stage.Root.Add(new Camera { Background = new Color(1, 0, 1) });
        var scenery = host.Stage.Root.Add(new Scenery());
        scenery.Show(name);

        // The battle's camera rises as the view widens.
        foreach (var (size, x) in new[] { (PlayingCamController.minSize, 0f), (PlayingCamController.maxSize, 3.1f), (7, -41.7f), (11, 63.3f) })
        {
            (camera.Size, camera.Position) = (size, new Vector2(x, -4.4f + (size - PlayingCamController.minSize) * 0.6f));
            host.Step();
            using var whole = Frame(leavesOut: false);
            using var shown = Frame(leavesOut: true);
            var expected = whole.GetPixelSpan();
            var actual = shown.GetPixelSpan();

            // Parts of a picture may round their edges by a step from the whole.
            var worst = 0;
            for (var i = 0; i < expected.Length; i++) worst = Math.Max(worst, Math.Abs(expected[i] - actual[i]));
            Assert.True(worst <= 1, $"{name} at size {size} and x {x} is off by {worst}");
        }

        SKBitmap Frame(bool leavesOut)
        {
            scenery.LeavesOutCovered = leavesOut;
            var bitmap = new SKBitmap(1280, 720);
            using var canvas = new SKCanvas(bitmap);
            host.Stage.Draw(canvas, still: true);
            return bitmap;
        }
    }

    /// <summary>
    /// The strips that stand still are drawn from a picture once the camera has held still for a few frames, while the
    /// drifting ones go on moving: the frame looks as the landscape drawn strip by strip, and so it does again after the
    /// camera has moved on, and once the clouds have drifted.
    /// </summary>
    [Fact]
    public void A_landscape_drawn_from_the_picture_of_its_still_strips_looks_as_drawn_strip_by_strip()
    {
        using var host = new HeadlessHost(_ => { });
        var camera = host.Stage.Root.Add(new Camera { Background = new Color(1, 0, 1) });
        host.Stage.Root.Add(new Scenery()).Show("meadow");
        foreach (var (size, x, seconds) in new[] { (PlayingCamController.minSize, 0f, 0f), (PlayingCamController.minSize, 0f, 3f), (9, 20.3f, 0f) })
        {
            (camera.Size, camera.Position) = (size, new Vector2(x, -4.4f + (size - PlayingCamController.minSize) * 0.6f));
            host.Wait(seconds);
            host.Step();
            using var bitmap = new SKBitmap(1280, 720);
            using var canvas = new SKCanvas(bitmap);
            for (var frame = 0; frame < 6; frame++) host.Stage.Draw(canvas);
            var still = PixelTexture.Screenshot();

            var worst = 0f;
            for (var py = 0; py < 720; py += 2)
            {
                for (var px = 0; px < 1280; px += 2)
                {
                    var (shown, expected) = ((SKColorF)bitmap.GetPixel(px, py), still[px, py]);
                    worst = Math.Max(worst, Math.Max(Math.Abs(shown.Red - expected.R), Math.Max(Math.Abs(shown.Green - expected.G), Math.Abs(shown.Blue - expected.B))));
                }
            }

            Assert.True(worst <= 2 / 255f, $"at size {size}, x {x} and {seconds} s on, a pixel is off by {worst * 255:0}");
        }
    }
}
