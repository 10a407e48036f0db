namespace Orbling.Game;

/// <summary>Zooms the map for as long as it is held.</summary>
public sealed class ZoomButton : Button, IPressHandler
{
    private readonly Action<bool> setHeld;

    private ZoomButton(string name, Picture icon, Action<bool> setHeld) : base(Styles.Round(Tone.Cream))
    {
        this.setHeld = setHeld;
        this.Named(name).Sized(52).Padded(9, 8, 9, 11).With(new Image(icon).Fill());
    }

    public static ZoomButton In() => new("ZoomIn", "icons/zoom-in", held => CameraController.Instance.SetZoomIn(held));

    public static ZoomButton Out() => new("ZoomOut", "icons/zoom-out", held => CameraController.Instance.SetZoomOut(held));

    void IPressHandler.OnPress() => setHeld(true);

    void IPressHandler.OnRelease() => setHeld(false);

    // The hub may close under a press, and then no release comes.
    protected override void OnDisable()
    {
        if (CameraController.Exists) setHeld(false);
    }
}
