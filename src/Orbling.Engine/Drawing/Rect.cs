/*
 * Does the float arithmetic on upright boxes for views, tiles and outlines; Between leaves its
 * corners unsorted, so a result can have a negative size, which counts as empty.
 */
using SkiaSharp;

namespace Orbling.Engine;

/// <summary>An upright rectangle from its least corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    /// <summary>
    /// Intersect relies on negative sizes counting, as it returns them for boxes that lie apart.
    /// </summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Around(Vector2 center, Vector2 size) => Between(center - size / 2, center + size / 2);

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>
    /// Touching edges count, so 0 to 10 overlaps 10 to 20. Region.Edges needs this, since the box
    /// round a level segment has no height.
    /// </summary>
    public bool Overlaps(in Rect other) =>
        other.X <= X + Width && X <= other.X + other.Width && other.Y <= Y + Height && Y <= other.Y + other.Height;

    public Rect Inflate(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    /// <summary>The smallest rectangle that holds both.</summary>
    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Boxes apart give a negative size: 0 to 10 with 15 to 20 starts at 15, width -5.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright rectangle around this one's image.</summary>
    public Rect Transform(in Matrix3x2 m) => Around(
        Vector2.Transform(Center, m),
        new Vector2(Math.Abs(m.M11) * Width + Math.Abs(m.M21) * Height, Math.Abs(m.M12) * Width + Math.Abs(m.M22) * Height));

    internal SKRect ToSkia() => SKRect.Create(X, Y, Width, Height);
}
