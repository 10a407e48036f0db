using SkiaSharp;

namespace Orbling.Engine;

public sealed partial class Painter
{
    // Where OpenGL runs in software, the driver builds a program of its own for every mix of drawing, paint and image
    // that it meets, down to whether each side of the image is a power of two, and each build takes some tens of
    // milliseconds of the main thread. It keeps what it built on disk, but not always all of it, and on a machine where
    // the game is new every screen would stall as it first opened. So the frames sent while the game loads first draw
    // each way in which this painter draws, with an image of each such shape, and then start afresh over what it left.
    private static readonly (int Width, int Height)[] SampleSides = [(64, 64), (64, 63), (63, 64), (63, 63)];

    private static readonly (float Alpha, Color Tint, bool Greyed)[] Looks =
    [
        (1, Color.White, false), (0.5f, Color.White, false), (1, new Color(1, 0.8f, 0.5f, 1), false),
        (0.5f, new Color(1, 0.8f, 0.5f, 1), false), (1, Color.White, true), (0.5f, Color.White, true),
    ];

    // At rest, grown, turned and facing the other way.
    private static readonly Matrix3x2[] Placings =
    [
        Matrix3x2.CreateTranslation(8, 8), Matrix3x2.CreateScale(1.5f) * Matrix3x2.CreateTranslation(8.3f, 8.6f),
        Matrix3x2.CreateRotation(0.4f) * Matrix3x2.CreateTranslation(40, 8), Matrix3x2.CreateScale(-1, 1) * Matrix3x2.CreateTranslation(80, 8),
    ];

    private static int framesSent, rehearsed;

    /// <summary>Whether frames are being sent and the driver is still building what they will need, an image shape a frame.</summary>
    public static bool IsRehearsing => framesSent > 0 && rehearsed < SampleSides.Length;

    /// <summary>Draws what the next image shape needs built, and has it built at once. The frame then starts afresh.</summary>
    internal static void Rehearse(SKCanvas canvas, Action send)
    {
        // The first frame goes up as it is, so that the window shows at once.
        if (framesSent++ == 0 || !IsRehearsing) return;
        var (width, height) = SampleSides[rehearsed++];
        var sample = PixelTexture.Render(width, height, painter =>
            painter.FillCircle(new Vector2(width / 2f, height / 2f), Math.Min(width, height) / 2f - 2, Color.White));

        // The frame's own drawing goes on over the same canvas and sets its clips in the canvas's space, so the samples
        // leave no matrix of theirs behind: a list would be cut to a window moved off the screen.
        using var painter = new Painter();
        var depth = canvas.Save();
        painter.Begin(canvas);

        // All in one sending, since the driver's programs differ as well for drawings that go out together.
        foreach (var look in Looks)
        {
            foreach (var placing in Placings) painter.RehearseWith(sample, look, placing);
        }

        painter.Finish();
        canvas.RestoreToCount(depth);
        send();
    }

    private void RehearseWith(PixelTexture sample, (float Alpha, Color Tint, bool Greyed) look, Matrix3x2 placing)
    {
        var image = sample.Image(sample.Width, sample.Height)!;
        var area = new Rect(0, 0, image.Width, image.Height);
        (Transform, Detail, Alpha, Tint, Greyed) = (placing, 1, look.Alpha, look.Tint, look.Greyed);

        // An image by itself: crisp at rest, in the runs of its shape, in slices, in part and masked.
        Blit(image, area, snap: true);
        Blit(image, area, snap: false, hidden: area.Inflate(-16));
        BlitSliced(image, area, new SKRectI(20, 20, 40, 40));
        DrawPart(image, area, area.Inflate(-8));
        DrawMasked(sample, sample, Matrix3x2.CreateTranslation(4, 0), inside: look.Alpha == 1);
        Prepare(imagePaint);
        ShapeOf(image)!.Draw(canvas, image, area, null, Crisp, imagePaint);

        // From the sheet, whole or in a batch, and untinted, since tints are on the sheet.
        var onSheet = SKRect.Create(4, 4, 16, 16);
        Prepare(imagePaint, tinted: false);
        canvas.DrawImage(image, onSheet, area.ToSkia(), Smooth, imagePaint);
        batch.Use(image, Smooth);
        batch.Add(area, Transform, onSheet, Alpha, canvas);

        FillShaded(area, Color.White, look.Tint);
        Fill(area, look.Tint);
        FillRounded(area with { Height = 20 }, look.Tint);
        FillCircle(area.Center, 10, look.Tint);
        DrawLine(area.Min, area.Max, 4, look.Tint, look.Tint);
        DrawLine(area.Min, area.Max, 4, look.Tint, Color.White);
        batch.Flush(canvas);

        // A widget filled round its middle as far as it goes.
        canvas.Save();
        using (var wedge = new SKPathBuilder())
        {
            wedge.MoveTo(0, 0);
            wedge.ArcTo(SKRect.Create(-32, -32, 64, 64), -90, 120, forceMoveTo: false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
        }

        Blit(image, area, snap: false);
        canvas.Restore();
    }
}
