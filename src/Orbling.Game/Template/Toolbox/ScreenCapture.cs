/*
 * Takes pictures through a second camera and moves that camera for zooms. A picture of given size
 * is asked for with TakeScreenShot and made in LateUpdate, while CaptureScreen writes one of the
 * whole screen; both go to the same path, from which GetPictureAndShowIt builds a sprite. ZoomIn
 * and ZoomOut run Glide as a routine, which changes Position and the camera's size a little each
 * frame. Start takes over the main camera's size as the one to return to.
 */
namespace Orbling.Game;

/// <summary>An author's camera: it takes screenshots and level previews, and zooms in on a spot and back out.</summary>
public sealed class ScreenCapture : Singleton<ScreenCapture>
{
    private const float CloseEnough = 0.03f;

    // Kept off, or it would take over the window.
    private readonly Camera cam = new Camera { Size = 8 }.Hidden();
    private readonly int width, height;
    /// <summary>
    /// Null while nothing is asked for; a second request before LateUpdate replaces the first.
    /// </summary>
    private (int Width, int Height)? takeScreenShotOnNextFrame;
    private float defaultSize = 8;

    public ScreenCapture(int width, int height)
    {
        (this.width, this.height) = (width, height);
        renderTextToPng = new RenderTextToPNG(Add(cam), width, height);
    }

    /// <summary>The camera's size for previews.</summary>
    public float t { get; init; } = 6;

    public RenderTextToPNG renderTextToPng { get; }
    public Sprite? sprite { get; private set; }
    public float Size => cam.Size;

    private static string ScreenShotPath => PictureFiles.PathOf("ScreenShotxxx.png");

    public static void TakeScreenShot_Static(int width, int height) => Instance.TakeScreenShot(width, height);

    public static PixelTexture? GetScreenShotTexture2D(string path) => PictureFiles.Read(path);

    public static Sprite? GetPictureAndShowIt()
    {
        if (GetScreenShotTexture2D(ScreenShotPath) is { } texture) return new Sprite(texture);
        Log.Warning("texture == null");
        return null;
    }

    public static IEnumerable<Wait> CaptureScreen()
    {
        // As this is an iterator, nothing is written until the routine takes its first step.
        PictureFiles.Write(ScreenShotPath, PixelTexture.Screenshot());
        yield return Wait.Frame;
        Log.Info("Take ScreenShot Success");
    }

    public void TakeScreenShot()
    {
        Log.Warning("take Screen Shot");
        renderTextToPng.SaveToPNG(0);
    }

    /// <summary>The picture is taken once this frame's movement is over.</summary>
    public void TakeScreenShot(int width, int height) => takeScreenShotOnNextFrame = (width, height);

    /// <summary>Called again and again, it photographs the levels in order.</summary>
    public void TakePreviewScreenShot()
    {
        Log.Warning("take Screen Shot preview");
        cam.Size = t;
        renderTextToPng.SaveToPreviewPNG(GameController.Instance.currentLevel);
        // Moves on only after the picture is saved, so that the file's number is that of the level
        // photographed.
        GameController.Instance.NextLevel();
    }

    public void GetPicture() => sprite = new Sprite(new PixelTexture(width, height));

    public void ZoomIn(Vector2 position, float size, float delay = 0)
    {
        // The delayed call leaves the delay at 0 and so goes on to the zoom instead of waiting
        // again.
        if (delay != 0)
        {
            After(delay, () => ZoomIn(position, size));
            return;
        }

        Log.Info("zoom in");
        // The size shrinks by 2.5 a second, so going from 8 to 5 takes about 1.2 seconds. The last
        // step sets the exact position, as Glide stops a little short of it.
        Run(Glide(position, pull: 0.15f, isSized: () => cam.Size <= size, growth: -2.5f, arrived: () => Position = position));
    }

    public void ZoomOut() => Run(Glide(default, pull: 0.1f, isSized: () => cam.Size >= defaultSize, growth: 2, arrived: Rest));

    public void Restore()
    {
        // Routines end first, or a glide still under way would move the camera off its rest again.
        StopRoutines();
        Rest();
    }

    protected override void Start() => (cam.Size, defaultSize, cam.Background) = (Camera.Main.Size, Camera.Main.Size, Camera.Main.Background);

    protected override void LateUpdate()
    {
        if (takeScreenShotOnNextFrame is not { } size) return;
        // Cleared so that one request gives one picture, not one a frame.
        takeScreenShotOnNextFrame = null;
        PictureFiles.Write(ScreenShotPath, cam.Photograph(size.Width, size.Height));
    }

    private void Rest() => (Position, cam.Size) = (default, defaultSize);

    private IEnumerable<Wait> Glide(Vector2 target, float pull, Func<bool> isSized, float growth, Action arrived)
    {
        // Both size and place must arrive. Each frame covers a fixed part of the distance left,
        // which alone would not reach the target, hence the tolerance: from 10 away with a pull of
        // 0.15 it takes 36 frames.
        while (!isSized() || Vector2.Distance(Position, target) > CloseEnough)
        {
            Position = Vector2.Lerp(Position, target, pull);
            if (!isSized()) cam.Size += growth * Time.Delta;
            yield return Wait.Frame;
        }

        arrived();
    }
}
