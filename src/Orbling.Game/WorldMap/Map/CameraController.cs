namespace Orbling.Game;

/// <summary>Pans, zooms and aims the camera over the map.</summary>
public sealed class CameraController : Singleton<CameraController>
{
    public const float Closest = 3, Widest = 13.5f;

    public void SetupChooseFirst() => CameraOnPlay();

    public void CameraOnPlay() => (Camera.Main.Size, Camera.Main.Position) = (Widest, default);

    public void CameraFocusOn2(Node subject, Vector2 offset = default) =>
        (Camera.Main.Size, Camera.Main.Position) = (Closest, subject.WorldPosition + offset);
}
