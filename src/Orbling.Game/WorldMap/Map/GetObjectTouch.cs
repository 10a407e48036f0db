namespace Orbling.Game;

/// <summary>Turns a short click on a land into a target, or into the choice of a first country.</summary>
public sealed class GetObjectTouch : Node
{
    /// <summary>The longest press that is still a click, in seconds.</summary>
    private const float doubleClickTime = 0.5f;

    private double? pressedAt;

    protected override void OnDisable() => pressedAt = null;

    protected override void Update()
    {
        if (Input.WasPressed) pressedAt = Input.IsOverWidget || IsOnGuard(Input.WorldPosition) ? null : Time.RealNow;
        if (!Input.WasReleased || !(Time.RealNow - pressedAt <= doubleClickTime)) return;

        var camera = CameraController.Instance;
        if (camera.isZoomingIn || camera.isZoomingOut || camera.isDragging) return;
        if (Atlas.LandAt(Input.WorldPosition) is { } land) OnDo(land);
    }

    // Such a press has picked the ball's land already, and by its release the map has glided on.
    private static bool IsOnGuard(Vector2 point) => Physics.OverlapPoint(point).Exists(hit => hit.Node is Balls { id: not Balls.NoLand });

    private void OnDo(CountryData land)
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        if (WorldMapHandler.Instance.havingCountry.Count > 0)
        {
            WorldMapHandler.Instance.HoldingEnemy(land);
        }
        else
        {
            CountrySelectConfirm.Instance.Setup(land);
            IsActive = false;
        }
    }
}
