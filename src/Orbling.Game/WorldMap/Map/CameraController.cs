namespace Orbling.Game;

/// <summary>Pans, zooms and aims the camera over the map.</summary>
public sealed class CameraController : Singleton<CameraController>
{
    public const float Closest = 3, Widest = 13.5f;

    private const float LessonSize = 4, ButtonZoomPerSecond = 10, ZoomPerWheelTurn = 0.85f, GlideSeconds = 0.5f, ZoomRunOn = 0.1f;

    /// <summary>How far a press may stray, in layout units, and still be a click.</summary>
    private const float ClickSlop = 5;

    private Vector2 touchStartPos;
    private bool clickOnUI;
    private Routine? changePOV;

    public bool isZoomingIn { get; private set; }
    public bool isZoomingOut { get; private set; }

    /// <summary>The current press has moved the map; it stays set through the frame of the release.</summary>
    public bool isDragging { get; private set; }

    private static Camera View => Camera.Main;

    private static bool TakesInput => WorldMapHandler.Instance.IsLive && !SelectCountryUI.Instance.IsLive;

    public void SetupChooseFirst() => CameraOnPlay();

    public void CameraOnPlay()
    {
        SetupForAttack();
        View.Size = Widest;
    }

    /// <summary>Looks at the origin, at whatever zoom.</summary>
    public void SetupForAttack()
    {
        StopGliding();
        View.Position = default;
    }

    /// <summary>Fits the whole world into a part of the window.</summary>
    public void ShowWorldIn(Rect area)
    {
        var scale = Math.Min(area.Width / Atlas.Bounds.Width, area.Height / Atlas.Bounds.Height);
        View.Size = Viewport.Size.Y / 2 / scale;
        Carry(Atlas.Bounds.Center, area.Center);
    }

    /// <summary>Takes the camera back from the battle.</summary>
    public void ResetTranform() => (View.Follow, View.ShakeAmplitude, View.Background) = (null, 0, Palette.Sea);

    /// <summary>Glides to something at the closest zoom, unless the invasion tutorial holds the view.</summary>
    public void CameraFocusOn(Node subject, Vector2 offset = default)
    {
        if (!TutorialController.Instance.isPlayInvadedTut) GlideTo(subject.WorldPosition + offset);
    }

    public void CameraFocusOn2(Node subject, Vector2 offset = default)
    {
        GlideTo(subject.WorldPosition + offset);
        ChangeCameraSize(LessonSize, speed: 1);
    }

    /// <summary>Eases the zoom towards a size.</summary>
    public void ChangeCameraSize(float size, float speed)
    {
        changePOV?.Stop();
        changePOV = Run(ChangePOV(size, speed));
    }

    public void SetZoomIn(bool held) => Hold(held, on => isZoomingIn = on);

    public void SetZoomOut(bool held) => Hold(held, on => isZoomingOut = on);

    protected override void Update()
    {
        if (Input.WasPressed) (touchStartPos, clickOnUI, isDragging) = (Input.Position, Input.IsOverWidget, false);
        if (!TakesInput) return;

        if (isZoomingIn || isZoomingOut) ZoomTo(View.Size + (isZoomingIn ? -1 : 1) * ButtonZoomPerSecond * Time.Delta, Viewport.Bounds.Center);
        else if (Input.Phase != TouchPhase.None && !clickOnUI) Drag();

        if (Input.Wheel != 0 && !Input.IsOverWidget) ZoomTo(View.Size * MathF.Pow(ZoomPerWheelTurn, Input.Wheel), Input.Position);
    }

    private static IEnumerable<Wait> ChangePOV(float size, float speed)
    {
        while (Math.Abs(View.Size - size) > 0.1f)
        {
            View.Size = Maths.Lerp(View.Size, size, speed * Time.Delta);
            yield return Wait.Frame;
        }
    }

    // The point that was under the pointer stays under it, which makes the drag's speed follow the zoom.
    private static void Carry(Vector2 grabbed, Vector2 to) => View.Position += grabbed - Camera.ScreenToWorld(to);

    private void Drag()
    {
        if (!isDragging && Vector2.Distance(Input.Position, touchStartPos) <= ClickSlop) return;
        if (!isDragging) StopGliding();
        Carry(Camera.ScreenToWorld(touchStartPos), Input.Position);
        (touchStartPos, isDragging) = (Input.Position, true);
    }

    private void ZoomTo(float size, Vector2 about)
    {
        StopGliding();
        var grabbed = Camera.ScreenToWorld(about);
        View.Size = Math.Clamp(size, Closest, Widest);
        Carry(grabbed, about);
    }

    private void GlideTo(Vector2 place)
    {
        StopGliding();
        View.Size = Closest;
        var from = View.Position;
        Tweens.Value(this, 0, 1, GlideSeconds, t => View.Position = Vector2.Lerp(from, place, t)).Eased(Ease.OutCirc);
    }

    private void StopGliding()
    {
        this.KillTweens();
        changePOV?.Stop();
    }

    private void Hold(bool held, Action<bool> set)
    {
        if (held) set(true);
        else AfterReal(ZoomRunOn, () => set(false));
    }
}
