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
}
