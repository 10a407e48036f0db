using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Orbling.Engine;

/// <summary>Pins its node's body to another where the anchor lies when both are first live.</summary>
public sealed class Hinge(Body connected, Vector2 anchor) : Component
{
    [NotCopied] private RevoluteJoint? joint;

    public Body Connected => connected;

    /// <summary>In the node's local space.</summary>
    public Vector2 Anchor => anchor;

    public bool UseMotor { get; set; }

    /// <summary>Degrees a second.</summary>
    public float MotorSpeed { get; set; }
    public float MaxMotorTorque { get; set; }

    internal void Connect(Body own)
    {
        if (!IsRunning || connected.Solver is not { } other) return;
        if (joint is null || joint.BodyA != other || joint.BodyB != own.Solver)
        {
            joint = new RevoluteJoint(other, own.Solver, Vector2.Transform(anchor, Node.WorldMatrix).ToAether(), useWorldCoordinates: true);
            other.World.Add(joint);
        }

        (joint.MotorEnabled, joint.MotorSpeed, joint.MaxMotorTorque) = (UseMotor, float.DegreesToRadians(MotorSpeed), MaxMotorTorque);
    }

    private protected override void Left()
    {
        // Removing either body has taken the joint with it.
        if (joint is { BodyA.World: { } world, BodyB.World: not null }) world.Remove(joint);
        joint = null;
    }
}
