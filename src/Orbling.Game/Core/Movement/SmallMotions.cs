namespace Orbling.Game;

/// <summary>Turns its node for ever: about itself, or the other way round about a pivot.</summary>
public sealed class ConstantRotate(float rotateSpeed = 50, Node? rotatePos = null) : Component
{
    protected override void Update()
    {
        var degrees = (rotatePos is null ? rotateSpeed : -rotateSpeed) * Time.Delta;
        Node.Rotation += degrees;
        if (rotatePos is not null)
            Node.WorldPosition = Vector2.Transform(Node.WorldPosition, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), rotatePos.WorldPosition));
    }
}

/// <summary>Carries its node round a circle, at a speed in radians a second.</summary>
public sealed class MoveOnCircle(Vector2 center, float radius = 1, float speed = 1) : Component
{
    public float currentAngle { get; set; }

    protected override void Update()
    {
        currentAngle += Time.Delta * speed;
        Node.WorldPosition = center + radius * Maths.Direction(float.RadiansToDegrees(currentAngle));
    }
}

/// <summary>Keeps its node's body on a target, step by step of the physics.</summary>
public sealed class Rigibody2DFollowTarget(Node target) : Component
{
    protected override void FixedUpdate()
    {
        if (!target.IsDestroyed) Node.WorldPosition = target.WorldPosition;
    }
}

/// <summary>Lets a piece with a collider be picked up; it then hovers clear of the pointer. Its owner puts it down again.</summary>
public sealed class MoveByMouse : Component, IPressHandler
{
    private const float Hover = 1.3f;

    private Vector2 grip;

    public enum Status { Dragging, OnBoard, OnBottom, OnTween }

    public Status status { get; set; } = Status.OnBottom;

    public void OnPress()
    {
        if (status is not (Status.OnBoard or Status.OnBottom)) return;
        grip = Node.WorldPosition - Input.WorldPosition + new Vector2(0, Input.WorldPosition.Y + Hover);
        status = Status.Dragging;
    }

    protected override void Update()
    {
        if (status == Status.Dragging && Input.Phase == TouchPhase.Moved) Node.WorldPosition = Input.WorldPosition + grip;
    }
}

/// <summary>Fades its node from one opacity to another, on request or whenever it comes on.</summary>
public sealed class FadeSpriteEffect(float fadeTime = 1, float fadeDelay = 0, float startAlpha = 1, float endAlpha = 0) : Component
{
    public bool fadeOnStart { get; init; }
    public bool fadeOnEnable { get; init; }

    public void FadeIn() => Tweens.Value(this, startAlpha, endAlpha, fadeTime, alpha => Node.Alpha = alpha).Eased(Ease.Linear).Delayed(fadeDelay);

    protected override void OnEnable()
    {
        if (fadeOnEnable) FadeIn();
    }

    protected override void Start()
    {
        if (fadeOnStart) FadeIn();
    }
}
