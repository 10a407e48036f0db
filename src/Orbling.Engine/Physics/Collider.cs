using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using Aether = nkast.Aether.Physics2D.Common;

namespace Orbling.Engine;

/// <summary>
/// A box or a circle that follows its node and can be found by <see cref="Physics"/> queries. It pushes other things only
/// when it is not a trigger and its node, or an ancestor, has a <see cref="Body"/>. A node with a collider that is, or
/// carries, an <see cref="IPressHandler"/> gets the presses that no widget took.
/// </summary>
public sealed class Collider : Component
{
    private const float Thinnest = 0.01f;

    private readonly bool isCircle;
    [NotCopied] private Shape? shape;
    [NotCopied] private bool isPlaced;
    private Vector2 shapeSize;
    private Aether.Transform pose;
    private Rect bounds;

    private Collider(Vector2 size, Vector2 offset, bool isCircle) => (Size, Offset, this.isCircle) = (size, offset, isCircle);

    /// <summary>Width and height before the node's scale; for a circle both are its diameter.</summary>
    public Vector2 Size { get; set => Reshape(ref field, value); }
    public Vector2 Offset { get; set => Reshape(ref field, value); }

    /// <summary>From 0 to 31.</summary>
    public int Layer { get; set => Refile(ref field, value); }

    /// <summary>Reports what it overlaps through the trigger hooks of both nodes.</summary>
    public bool IsTrigger { get; set => Refile(ref field, value); }

    /// <summary>The upright box around it, in the world.</summary>
    public ref readonly Rect Bounds
    {
        get
        {
            if (!isPlaced) Place();
            return ref bounds;
        }
    }

    public static Collider Box(Vector2 size, Vector2 offset = default, int layer = 0, bool trigger = false) =>
        new(size, offset, isCircle: false) { Layer = layer, IsTrigger = trigger };

    public static Collider Circle(float radius, Vector2 offset = default, int layer = 0, bool trigger = false) =>
        new(new Vector2(2 * radius), offset, isCircle: true) { Layer = layer, IsTrigger = trigger };

    public bool Contains(Vector2 point)
    {
        var probe = point.ToAether();
        return Bounds.Contains(point) && shape!.TestPoint(ref pose, ref probe);
    }

    public bool Overlaps(Collider other) => Bounds.Overlaps(other.Bounds) && Overlaps(other.shape!, other.pose);

    internal static Shape MakeShape(bool circle, Vector2 size, Vector2 center = default, float radians = 0) => circle
        ? new CircleShape(Math.Max(size.X, size.Y) / 2, 1) { Position = center.ToAether() }
        : new PolygonShape(Aether.PolygonTools.CreateRectangle(Math.Max(size.X / 2, Thinnest), Math.Max(size.Y / 2, Thinnest), center.ToAether(), radians), 1);

    /// <summary>The shape as a fixture of a body whose place in the world is given.</summary>
    internal Shape ShapeOn(Vector2 origin, float radians)
    {
        var center = Vector2.Transform(Bounds.Center - origin, Matrix3x2.CreateRotation(-radians));
        return MakeShape(isCircle, shapeSize, center, pose.q.Phase - radians);
    }

    /// <summary>Call only after <see cref="Bounds"/>, which places the shape.</summary>
    internal bool Overlaps(Shape other, Aether.Transform otherPose) => Collision.TestOverlap(shape, 0, other, 0, ref pose, ref otherPose);

    /// <summary>The part of the way at which a ray enters: 0 from inside, null for a miss.</summary>
    internal float? Cast(Vector2 from, Vector2 to)
    {
        if (Contains(from)) return 0;
        var ray = new RayCastInput { Point1 = from.ToAether(), Point2 = to.ToAether(), MaxFraction = 1 };
        return shape!.RayCast(out var hit, ref ray, ref pose, 0) ? hit.Fraction : null;
    }

    internal override void Moved() => isPlaced = false;

    private protected override void Entered() => Stage.Current.Physics.Add(this);

    private protected override void Left() => Stage.Current.Physics.Remove(this);

    private void Place()
    {
        var matrix = Node.WorldMatrix;
        var size = Size * matrix.Stretch();
        if (shape is null || Vector2.DistanceSquared(size, shapeSize) > 1e-8f) (shape, shapeSize) = (MakeShape(isCircle, size), size);
        var center = Vector2.Transform(Offset, matrix);
        pose = new Aether.Transform(center.ToAether(), MathF.Atan2(matrix.M12, matrix.M11));
        bounds = isCircle ? Rect.Around(center, new Vector2(2 * shape.Radius)) : Rect.Around(Offset, Size).Transform(matrix);
        isPlaced = true;
    }

    private void Reshape(ref Vector2 target, Vector2 value) => (target, isPlaced) = (value, false);

    private void Refile<T>(ref T target, T value)
    {
        if (IsRunning) Left();
        target = value;
        if (IsRunning) Entered();
    }
}
