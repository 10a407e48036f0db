using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Orbling.Engine;

public enum BodyKind
{
    /// <summary>Moves only when its node is moved.</summary>
    Static,

    /// <summary>Follows its velocity and is pushed by nothing.</summary>
    Kinematic,
    Dynamic,
}

/// <summary>Lets the solver move a node, with the solid colliders on and below it as its shape. Moving the node moves the body.</summary>
public sealed class Body(BodyKind kind = BodyKind.Dynamic) : Component
{
    [NotCopied] private SolverBody? solver;
    [NotCopied] private bool isShaped, isInStep;
    private Vector2? centerOfMass;

    public BodyKind Kind { get; set => Reshape(ref field, value); } = kind;
    public float Mass { get; set => Reshape(ref field, value); } = 1;
    public bool FixedRotation { get; set => Reshape(ref field, value); }
    public float Bounce { get; set => Reshape(ref field, value); }
    public float GravityScale { get; set; } = 1;
    public float Damping { get; set; }

    /// <summary>World units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }

    /// <summary>From the node's origin, in world units along its own axes. Unless set, the middle of its colliders.</summary>
    public Vector2 CenterOfMass
    {
        get => centerOfMass ?? Solver?.LocalCenter.ToVector() ?? default;
        set => Reshape(ref centerOfMass, value);
    }

    /// <summary>The solver's body, made and shaped on demand; null while this one is off.</summary>
    internal SolverBody? Solver
    {
        get
        {
            if (IsRunning && !(isShaped && isInStep)) Prepare();
            return solver;
        }
    }

    private float Radians => MathF.Atan2(Node.WorldMatrix.M12, Node.WorldMatrix.M11);

    /// <summary>Pushes for one physics step.</summary>
    public void AddForce(Vector2 force) => Velocity += force / Mass * Time.Step;

    internal void CollidersChanged() => isShaped = false;

    internal override void Moved() => isInStep = false;

    internal void BeforeStep()
    {
        var body = Solver!;
        if (Kind == BodyKind.Dynamic) Velocity += Physics.Gravity * GravityScale * Time.Step;
        (body.LinearVelocity, body.AngularVelocity, body.LinearDamping) = (Velocity.ToAether(), float.DegreesToRadians(Spin), Damping);
        for (var i = 0; i < Node.Components.Count; i++) (Node.Components[i] as Hinge)?.Connect(this);
    }

    internal void AfterStep()
    {
        (Velocity, Spin) = (solver!.LinearVelocity.ToVector(), float.RadiansToDegrees(solver.AngularVelocity));
        if (Kind == BodyKind.Static) return;
        Node.Rotation += float.Ieee754Remainder(float.RadiansToDegrees(solver.Rotation - Radians), 360);
        Node.WorldPosition = solver.Position.ToVector();
        _ = Node.WorldMatrix;
        isInStep = true;
    }

    private protected override void Entered() => Stage.Current.Physics.Bodies.Add(this);

    private protected override void Left()
    {
        Stage.Current.Physics.Bodies.Remove(this);
        solver?.World.Remove(solver);
        (solver, isShaped) = (null, false);
    }

    private void Prepare()
    {
        var world = Stage.Current.Physics;
        solver ??= world.Simulation.CreateBody();
        solver.SetTransform(Node.WorldPosition.ToAether(), Radians);
        isInStep = true;
        if (isShaped) return;

        (solver.BodyType, solver.FixedRotation, solver.IgnoreGravity, solver.SleepingAllowed) = ((BodyType)Kind, FixedRotation, true, false);
        while (solver.FixtureList.Count > 0) solver.Remove(solver.FixtureList[0]);
        foreach (var collider in Node.FindAll<Collider>().Where(c => c is { IsRunning: true, IsTrigger: false } && c.Node.FindAbove<Body>() == this))
        {
            var fixture = solver.CreateFixture(collider.ShapeOn(Node.WorldPosition, Radians));
            (fixture.CollisionCategories, fixture.CollidesWith, fixture.Restitution) = ((Category)(1 << collider.Layer), (Category)world.Meets(collider.Layer), Bounce);
        }

        if (centerOfMass is { } center) solver.LocalCenter = center.ToAether();
        solver.Mass = Mass;
        isShaped = true;
    }

    private void Reshape<T>(ref T target, T value) => (target, isShaped) = (value, false);
}
