namespace Orbling.Engine;

/// <summary>The few sums that the standard library lacks.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Interpolates without overshooting either end.</summary>
    public static float Lerp(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float step) => from + Math.Clamp(to - from, -step, step);

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step) =>
        Vector2.Distance(from, to) <= step ? to : from + Vector2.Normalize(to - from) * step;

    public static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    public static float Degrees(this Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);

    /// <summary>Gradient noise from 0 to 1 that turns about once a unit.</summary>
    public static float Noise(float x, float y)
    {
        var point = new Vector2(x, y);
        var cell = Vector2.Round(point, MidpointRounding.ToNegativeInfinity);
        var t = point - cell;
        t *= t * (new Vector2(3) - 2 * t);
        return 0.5f + 0.7f * float.Lerp(float.Lerp(Slope(0, 0), Slope(1, 0), t.X), float.Lerp(Slope(0, 1), Slope(1, 1), t.X), t.Y);

        float Slope(int right, int up)
        {
            var corner = cell + new Vector2(right, up);
            var hash = (uint)((int)corner.X * 73856093 ^ (int)corner.Y * 19349663) * 2654435761;
            return Vector2.Dot(Direction(hash >> 16), point - corner);
        }
    }

    /// <summary>How much the matrix stretches each of its axes.</summary>
    public static Vector2 Stretch(this in Matrix3x2 m) => new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    /// <summary>The inverse, or the identity for a matrix that flattens everything.</summary>
    public static Matrix3x2 Inverse(this in Matrix3x2 matrix) => Matrix3x2.Invert(matrix, out var inverse) ? inverse : Matrix3x2.Identity;

    /// <summary>Scales, then turns from the x axis towards the y axis, then moves.</summary>
    public static Matrix3x2 Compose(Vector2 position, float degrees, Vector2 scale)
    {
        var (sin, cos) = degrees == 0 ? (0, 1) : float.SinCosPi(degrees / 180);
        return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }
}
