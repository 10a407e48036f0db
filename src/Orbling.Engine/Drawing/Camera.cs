namespace Orbling.Engine;

/// <summary>Looks at the world from its own position. The one enabled last is the main camera.</summary>
public class Camera : Node
{
    private Vector2 tremor;

    public static Camera Main => Stage.Current.Camera ?? throw new InvalidOperationException("The scene has no camera.");

    /// <summary>From the world to layout units on the screen.</summary>
    public static Matrix3x2 View
    {
        get
        {
            var camera = Stage.Current.Camera;
            var scale = Viewport.Size.Y / 2 / (camera?.Size ?? 5);
            var center = camera is null ? default : camera.WorldPosition + camera.tremor;
            return Maths.Compose(Viewport.Size / 2 - center * new Vector2(scale, -scale), 0, new Vector2(scale, -scale));
        }
    }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    public Color Background { get; set; } = Color.Black;

    /// <summary>A node that the camera moves to, late in every frame.</summary>
    public Node? Follow { get; set; }

    /// <summary>Real seconds in which it covers most of the way to <see cref="Follow"/>; 0 sticks to it.</summary>
    public float Damping { get; set; }

    /// <summary>How far the view trembles, in world units; 0 is still.</summary>
    public float ShakeAmplitude { get; set; }

    /// <summary>Trembles per game second, roughly.</summary>
    public float ShakeFrequency { get; set; } = 12;

    /// <summary>The part of the world that is on the screen.</summary>
    public Rect Bounds => Rect.Around(WorldPosition, Viewport.Size * (2 * Size / Viewport.Size.Y));

    public static Vector2 ScreenToWorld(Vector2 screen) => Vector2.Transform(screen, View.Inverse());

    public static Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, View);

    public bool Sees(Rect area) => Bounds.Overlaps(area);

    /// <summary>What a window of this many pixels would show through this camera, which may be off.</summary>
    public PixelTexture Photograph(int width, int height)
    {
        var stage = Stage.Current;
        var (main, window) = (stage.Camera, stage.Viewport.Pixels);
        stage.Camera = this;
        stage.Resize(width, height);
        var picture = PixelTexture.Screenshot();
        stage.Camera = main;
        stage.Resize((int)window.X, (int)window.Y);
        return picture;
    }

    protected override void LateUpdate()
    {
        if (Follow is { IsDestroyed: false })
            WorldPosition = Vector2.Lerp(WorldPosition, Follow.WorldPosition, Damping > 0 ? 1 - MathF.Exp(-3 * Time.Step / Damping) : 1);

        var phase = (float)(Time.Now * ShakeFrequency % 1000);
        tremor = ShakeAmplitude * new Vector2(float.SinPi(phase * 2) * float.CosPi(phase * 0.74f), float.SinPi(phase * 2.62f) * float.CosPi(phase * 0.46f));
    }

    private protected override void Entered() => Stage.Current.Camera = this;

    private protected override void Left()
    {
        if (Stage.Current.Camera == this) Stage.Current.Camera = null;
    }
}
