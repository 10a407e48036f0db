namespace Orbling.Game;

/// <summary>A line through waypoints, straight or curved.</summary>
public sealed record MyPath(IReadOnlyList<Vector2> Waypoints, bool IsCurved = false)
{
    private const int Divisions = 10;

    /// <summary>All the way round: the last waypoint leads back to the first.</summary>
    public float GetLength() => Enumerable.Range(0, Waypoints.Count).Sum(GetLength);

    public float GetLength(int from) => Vector2.Distance(Waypoints[from], Waypoints[(from + 1) % Waypoints.Count]);

    /// <summary>The waypoints that shape the curve from one to its neighbour.</summary>
    public int[] GetSplinePointIndexes(int baseIndex, bool forward) =>
        [.. Enumerable.Range(-1, 4).Select(step => Math.Clamp(baseIndex + (forward ? step : -step), 0, Waypoints.Count - 1))];

    /// <summary>Points along one segment, both ends included.</summary>
    public Vector2[] GetDivededPoints(int segment)
    {
        var p = Array.ConvertAll(GetSplinePointIndexes(segment, forward: true), index => Waypoints[index]);
        var curve = new SplineCurve(p[0], p[1], p[2], p[3]);
        return [.. Enumerable.Range(0, Divisions + 1).Select(i => (float)i / Divisions).Select(t => IsCurved ? curve.GetPoint(t) : Vector2.Lerp(p[1], p[2], t))];
    }
}

/// <summary>The uniform Catmull-Rom curve from B to C.</summary>
public readonly record struct SplineCurve(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    public Vector2 GetPoint(float t) => 0.5f * (2 * B + (C - A) * t + (2 * A - 5 * B + 4 * C - D) * t * t + (3 * B - A - 3 * C + D) * t * t * t);
}
