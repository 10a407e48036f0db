namespace Orbling.Game;

/// <summary>A camera that tells how much of the world it shows.</summary>
public class CCamera : Camera
{
    /// <summary>Half the view, in world units.</summary>
    public float width => Bounds.Width / 2;
    public float height => Size;
}

/// <summary>The game scene's camera.</summary>
public sealed class UICamera : CCamera
{
    public static UICamera instance => (UICamera)Main;
}
