namespace Orbling.Game;

/// <summary>A part of a jointed shape. A loose one shows its plugs; a placed one is frozen and offers its sockets.</summary>
public sealed class ObjectPart : Sprite, IPressHandler
{
    private const float MotorSpeed = 500, Braking = 0.8f;

    private float originalMass;

    /// <param name="parent">The node whose origin is its final place; null for a part that starts there.</param>
    public ObjectPart(Picture art, Node? parent) : base(art)
    {
        (this.parent, isActive) = (parent, parent is not null);
        rb = Attach(new Body(isActive ? BodyKind.Dynamic : BodyKind.Static) { GravityScale = 0 });
    }

    public Body rb { get; }

    /// <summary>Still loose.</summary>
    public bool isActive { get; private set; }

    /// <summary>Nothing is held, so it coasts to a stop.</summary>
    public bool isStop { get; set; }

    private Node? parent { get; }

    private IEnumerable<Hinge> Hinges => Components.OfType<Hinge>();

    private NodController Game => FindAbove<NodController>()!;

    void IPressHandler.OnPress()
    {
        if (isActive && GameController.Instance.canTap) Game.ClickNod(this);
    }

    /// <summary>The mean of its hinges, or the body's own centre when it has none.</summary>
    public Vector2 CenterMass() => Hinges.Any()
        ? Hinges.Select(hinge => hinge.Anchor).Aggregate(Vector2.Add) / Hinges.Count() * WorldMatrix.Stretch()
        : rb.CenterOfMass;

    public void SetStaticObj()
    {
        (isActive, rb.Kind, rb.Velocity, rb.Spin) = (false, BodyKind.Static, default, 0);
        UnPick();
        parent?.Add(this);
        (Position, Rotation, Order) = (default, 0, 0);
        foreach (var socket in FindAll<TriggerPoint>()) socket.IsActive = true;
        Game.Combine();
    }

    /// <param name="rg">Limits it to the hinges on that body.</param>
    public void ActiveMotorJoint(bool state, Body? rg = null)
    {
        foreach (var hinge in Hinges.Where(hinge => rg is null || hinge.Connected == rg)) hinge.UseMotor = state;
    }

    public void Picked(Color color) => Tint = color;

    public void UnPick() => Tint = Color.White;

    public void ReturnMass() => rb.Mass = originalMass;

    protected override void Start()
    {
        originalMass = rb.Mass;
        Game.AddNod(this);
        foreach (var plug in FindAll<ActivePoint>()) plug.IsActive = isActive;
        foreach (var socket in FindAll<TriggerPoint>()) socket.IsActive = !isActive;
        foreach (var hinge in Hinges) (hinge.UseMotor, hinge.MotorSpeed, hinge.MaxMotorTorque) = (true, MotorSpeed, 0);
        rb.CenterOfMass = CenterMass();
    }

    protected override void FixedUpdate()
    {
        if (isStop) (rb.Velocity, rb.Spin) = (rb.Velocity * Braking, rb.Spin * Braking);
    }
}
