namespace Orbling.Game;

/// <summary>Moves and turns its node by the sum of the shakes that are going on.</summary>
public sealed class PanelShaker : Component
{
    private readonly List<PanelShakeInstance> panelShakeInstances = [];

    /// <summary>The one that started last.</summary>
    public static PanelShaker? Instance { get; private set; }

    public Vector3 DefaultPosInfluence { get; set; } = new(0.15f);
    public Vector3 DefaultRotInfluence { get; set; } = Vector3.One;
    public Vector2 RestPositionOffset { get; set; }
    public float RestRotationOffset { get; set; }

    public static Vector3 MultiplyVectors(Vector3 v, Vector3 w) => v * w;

    /// <summary>One frame of a critically damped turn, each axis going the short way round.</summary>
    public static Vector3 SmoothDampEuler(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime)
    {
        var stiffness = 2 / Math.Max(smoothTime, 1e-4f);
        var gap = current - target;
        gap -= Vector3.Round(gap / 360) * 360;
        var (push, decay) = ((velocity + stiffness * gap) * Time.Delta, MathF.Exp(-stiffness * Time.Delta));
        velocity = (velocity - stiffness * push) * decay;
        return current - gap + (gap + push) * decay;
    }

    public PanelShakeInstance ShakeOnce(
        float magnitude, float roughness, float fadeInTime, float fadeOutTime, Vector3? posInfluence = null, Vector3? rotInfluence = null)
    {
        panelShakeInstances.Add(new PanelShakeInstance(magnitude, roughness, fadeInTime, fadeOutTime)
        {
            PositionInfluence = posInfluence ?? DefaultPosInfluence,
            RotationInfluence = rotInfluence ?? DefaultRotInfluence,
        });
        return panelShakeInstances[^1];
    }

    protected override void Start() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // A shake moves on once for the place and once for the angle, so it runs twice as fast as its times say.
    protected override void Update()
    {
        panelShakeInstances.RemoveAll(shake => shake is { IsShaking: false, DeleteOnInactive: true });
        var (position, rotation) = (RestPositionOffset, RestRotationOffset);
        foreach (var shake in panelShakeInstances.Where(shake => shake.IsShaking))
        {
            position += (shake.UpdateShake() * shake.PositionInfluence).AsVector2();
            rotation += (shake.UpdateShake() * shake.RotationInfluence).Z;
        }

        (Node.Position, Node.Rotation) = (position, rotation);
    }
}
