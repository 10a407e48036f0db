namespace Orbling.Game;

/// <summary>The outlines of the map's ornaments, in hundredths of a unit around their middles.</summary>
internal static class MapGlyphs
{
    public static readonly Vector2[]
        SunnySlope = [new(-16, -9), new(-2, 12), new(0, 13), new(-2, 4), new(2, -1), new(-1, -10)],
        ShadySlope = [new(0, 13), new(2, 12), new(16, -9), new(-1, -10), new(2, -1), new(-2, 4)],
        Snow = [new(-7.3f, 4), new(-2, 12), new(0, 13), new(2, 12), new(7.3f, 4), new(3.5f, 5.5f), new(0.5f, 2.5f), new(-3, 5.5f)],
        Pine = [new(0, 12), new(5.5f, 3), new(3.5f, 3), new(8, -5), new(-8, -5), new(-3.5f, 3), new(-5.5f, 3)],
        PineLight = [new(0, 12), new(0, -5), new(-8, -5), new(-3.5f, 3), new(-5.5f, 3)],
        Crown = Ring(round => new Vector2(0, 2.5f) + round * (7 + Math.Abs(MathF.Sin(3.5f * MathF.Atan2(round.X, round.Y))))),
        CrownLight = Ring(round => new Vector2(-1.8f, 4.3f) + 4.2f * round),
        Trunk = [new(1.4f, -5), new(1.6f, -9.5f), new(-1.6f, -9.5f), new(-1.4f, -5)],
        Wave = Brushstroke(halfLength: 22, t => 3 * float.CosPi(2 * t)),
        Dune = Brushstroke(halfLength: 14, t => 3 * float.CosPi(t));

    public static Region At(this Vector2[] glyph, IEnumerable<Vector2> places) =>
        new(places.Select(place => Array.ConvertAll(glyph, point => place + point / 100)));

    /// <summary>A line that tapers to both ends, at the given height for each t from −1 to 1.</summary>
    private static Vector2[] Brushstroke(float halfLength, Func<float, float> height) =>
        Ring(round => new Vector2(halfLength * round.X, height(round.X) + 1.9f * round.Y));

    /// <summary>The unit circle, bent.</summary>
    private static Vector2[] Ring(Func<Vector2, Vector2> bend)
    {
        const int Points = 42;
        return [.. Enumerable.Range(0, Points).Select(i => bend(Maths.Direction(360f * i / Points)))];
    }
}
