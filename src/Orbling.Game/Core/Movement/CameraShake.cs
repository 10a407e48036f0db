namespace Orbling.Game;

/// <summary>Fits an upright camera to the window's shape, and shakes and zooms it. Not for the war game's camera, which has a rig of its own.</summary>
public sealed class CameraShake : Component
{
    private const float CloseEnough = 0.03f;

    private float shakeTimer = -1, shakePower;
    private Vector2 defaultPos;

    public float defaultSize { get; private set; } = 5;
    public bool isShaking => shakeTimer > 0;

    private Camera Lens => (Camera)Node;

    /// <param name="aspect">Width over height.</param>
    public static float SizeFor(float aspect) => aspect switch { <= 0.451f => 6.4f, <= 0.474f => 6.2f, <= 0.5f => 5.7f, <= 0.563f => 5, _ => 6 };

    public void Shake(float power, float seconds) => (shakePower, shakeTimer) = (power, seconds);

    public void ZoomIn(Vector2 place, float size)
    {
        defaultSize = Lens.Size;
        Run(Zoom(place, Math.Min(size, Lens.Size), share: 0.15f, sizePerSecond: 1.5f));
    }

    public void ZoomOut() => Run(Zoom(default, defaultSize, share: 0.1f, sizePerSecond: 2));

    public void Restore()
    {
        StopRoutines();
        (Lens.Position, defaultPos, Lens.Size) = (default, default, defaultSize);
    }

    protected override void Awake()
    {
        Lens.Size = defaultSize = SizeFor(Viewport.Size.X / Viewport.Size.Y);
        defaultPos = Lens.Position;
    }

    protected override void Update()
    {
        if (shakeTimer >= 0)
        {
            Lens.Position += Maths.Direction(Rng.Cosmetic.Between(0, 360)) * Rng.Cosmetic.NextSingle() * shakePower;
            shakeTimer -= Time.Delta;
        }
        else
        {
            Lens.Position = Vector2.Lerp(Lens.Position, defaultPos, 0.5f);
        }
    }

    protected override void OnDisable() => StopRoutines();

    // It moves the resting place, which the camera follows, so a shake can go on meanwhile.
    private IEnumerable<Wait> Zoom(Vector2 place, float size, float share, float sizePerSecond)
    {
        while (Lens.Size != size || Vector2.Distance(defaultPos, place) > CloseEnough)
        {
            defaultPos = Vector2.Lerp(defaultPos, place, share);
            Lens.Size = Math.Abs(Lens.Size - size) <= sizePerSecond * Time.Delta ? size : Maths.MoveTowards(Lens.Size, size, sizePerSecond * Time.Delta);
            yield return Wait.Frame;
        }

        Lens.Position = defaultPos = place;
    }
}
