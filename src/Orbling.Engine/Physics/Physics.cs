using Aether = nkast.Aether.Physics2D.Common;

namespace Orbling.Engine;

public readonly record struct RayHit(Collider Collider, Vector2 Point, float Distance);

/// <summary>Asks the world what is where. A mask has one bit for each layer.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    public static Vector2 Gravity
    {
        get => World.Simulation.Gravity.ToVector();
        set => World.Simulation.Gravity = value.ToAether();
    }

    private static PhysicsWorld World => Stage.Current.Physics;

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return mask;
    }

    /// <summary>Says which layers a layer's triggers and bodies meet, and they it. At first all meet all.</summary>
    public static void Meet(int layer, int mask) => World.SetMatrixRow(layer, mask);

    /// <summary>The nearest collider along a ray. One that holds the origin counts, at distance 0.</summary>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float length, int mask = AllLayers)
    {
        RayHit? nearest = null;
        var end = End(origin, direction, length);
        foreach (var collider in World.Near(Span(origin, end), mask))
        {
            // No shape is nearer than its box, which spares most of a crowd the exact test.
            if (Vector2.Distance(origin, Vector2.Clamp(origin, collider.Bounds.Min, collider.Bounds.Max)) >= nearest?.Distance) continue;
            if (Hit(collider, origin, end) is { } hit && !(hit.Distance >= nearest?.Distance)) nearest = hit;
        }

        return nearest;
    }

    /// <summary>Every collider along a ray, the nearest first.</summary>
    public static List<RayHit> RaycastAll(Vector2 origin, Vector2 direction, float length, int mask = AllLayers)
    {
        var end = End(origin, direction, length);
        return [.. World.Near(Span(origin, end), mask).Select(collider => Hit(collider, origin, end)).OfType<RayHit>().OrderBy(hit => hit.Distance)];
    }

    public static List<Collider> OverlapPoint(Vector2 point, int mask = AllLayers) =>
        World.Near(Rect.Around(point, default), mask).FindAll(collider => collider.Contains(point));

    public static List<Collider> OverlapCircle(Vector2 center, float radius, int mask = AllLayers) =>
        Overlap(Rect.Around(center, new Vector2(2 * radius)), circle: true, mask);

    public static List<Collider> OverlapBox(Rect box, int mask = AllLayers) => Overlap(box, circle: false, mask);

    /// <summary>Fills a buffer with colliders whose upright boxes touch an area and answers how many. It allocates nothing.</summary>
    public static int OverlapBounds(Rect area, int mask, Span<Collider> results)
    {
        var near = World.Near(area, mask);
        var count = Math.Min(near.Count, results.Length);
        for (var i = 0; i < count; i++) results[i] = near[i];
        return count;
    }

    internal static Aether.Vector2 ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    internal static Vector2 ToVector(this Aether.Vector2 vector) => new(vector.X, vector.Y);

    private static List<Collider> Overlap(Rect area, bool circle, int mask)
    {
        var (shape, pose) = (Collider.MakeShape(circle, area.Size), new Aether.Transform(area.Center.ToAether(), 0));
        return World.Near(area, mask).FindAll(collider => collider.Overlaps(shape, pose));
    }

    private static Vector2 End(Vector2 origin, Vector2 direction, float length) =>
        direction == default ? origin : origin + Vector2.Normalize(direction) * length;

    private static Rect Span(Vector2 a, Vector2 b) => Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));

    private static RayHit? Hit(Collider collider, Vector2 from, Vector2 to) =>
        collider.Cast(from, to) is { } part ? new RayHit(collider, Vector2.Lerp(from, to, part), Vector2.Distance(from, to) * part) : null;
}
