namespace Orbling.Game;

/// <summary>A landscape of <c>content/scenery</c>: a sky, strips from far to near, and plain ground below them.</summary>
public sealed record SceneryData(Color Zenith, Color Horizon, Color Ground, SceneryData.Strip[] Strips)
{
    public static SceneryData Load(string name) => Content.Load<SceneryData>($"scenery/{name}");

    /// <summary>A picture repeated along the lane. Lengths are in world units.</summary>
    /// <param name="Every">The step between repeats; 0 lays them edge to edge.</param>
    /// <param name="Distance">The share of the camera's travel that it follows: 0 on the road, 1 in the sky.</param>
    /// <param name="Drift">Its own speed to the right.</param>
    /// <param name="Scatter">How far a repeat may stand above or below the line, so that the eye finds no pattern; sideways it is three times that.</param>
    public sealed record Strip(string Art, float Y, float X = 0, float Every = 0, float Distance = 0, float Drift = 0, float Scatter = 0);
}
