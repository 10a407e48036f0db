namespace Orbling.Game;

/// <summary>Turns a node as the pointer is dragged round this one. It knows nothing of winning.</summary>
public sealed class DragToRotate(Node rotateTrans) : Node
{
    private const float SpinBackSeconds = 1;

    private float angleOffset;

    /// <summary>The pace of the spin back; at 1 it takes a second.</summary>
    public float timeEndRot { get; init; } = 1;

    public bool rot { get; private set; } = true;

    public bool IsTurning { get; private set; }

    public Action? onGrab { get; set; }
    public Action? onLetGo { get; set; }

    /// <summary>Ends the turning for good and spins back.</summary>
    public void EndRot()
    {
        rot = false;
        ResetAngle();
    }

    /// <summary>Spins the short way back to upright.</summary>
    public void ResetAngle()
    {
        rotateTrans.KillTweens();
        rotateTrans.Rotation = float.Ieee754Remainder(rotateTrans.Rotation, 360);
        rotateTrans.RotateTo(0, SpinBackSeconds / timeEndRot).Eased(Ease.Linear);
    }

    protected override void Update()
    {
        if (!rot || !GameController.Instance.canTap) return;
        var angle = (Input.WorldPosition - WorldPosition).Degrees();
        if (IsTurning) rotateTrans.Rotation += angle - angleOffset;
        angleOffset = angle;
        if (IsTurning == (Input.IsHeld && !Input.IsOverWidget)) return;
        IsTurning = !IsTurning;
        (IsTurning ? onGrab : onLetGo)?.Invoke();
    }
}
