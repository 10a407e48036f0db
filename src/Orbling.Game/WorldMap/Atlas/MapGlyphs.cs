namespace Orbling.Game;

/// <summary>The outlines of the map's ornaments, in hundredths of a unit around their middles.</summary>
internal static class MapGlyphs
{
    public static readonly Vector2[]
        SunnySlope = [new(-16, -9), new(-2, 12), new(0, 13), new(-2, 4), new(2, -1), new(-1, -10)],
        ShadySlope = [new(0, 13), new(2, 12), new(16, -9), new(-1, -10), new(2, -1), new(-2, 4)],
        Tree =
        [
            new(0, 11), new(5, 3), new(3, 3), new(7.5f, -5), new(1.3f, -5), new(1.3f, -9),
            new(-1.3f, -9), new(-1.3f, -5), new(-7.5f, -5), new(-3, 3), new(-5, 3),
        ],
        Wave = Brushstroke(halfLength: 22, t => 3 * float.CosPi(2 * t)),
        Dune = Brushstroke(halfLength: 14, t => 3 * float.CosPi(t));

    public static Region At(this Vector2[] glyph, IEnumerable<Vector2> places) =>
        new(places.Select(place => Array.ConvertAll(glyph, point => place + point / 100)));

    /// <summary>A line that tapers to both ends, at the given height for each t from −1 to 1.</summary>
    private static Vector2[] Brushstroke(float halfLength, Func<float, float> height)
    {
        const int Points = 48;
        const float HalfWidth = 1.7f;
        return [.. Enumerable.Range(0, Points)
            .Select(i => Maths.Direction(360f * i / Points))
            .Select(round => new Vector2(halfLength * round.X, height(round.X) + HalfWidth * round.Y))];
    }
}
