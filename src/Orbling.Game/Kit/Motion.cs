namespace Orbling.Game;

/// <summary>The small endless movements that keep a screen alive. They run on real time, and only while their node is on.</summary>
public sealed class Motion(float period, Action<Node, float> pose) : Component
{
    private float time;

    public static Motion Spin(float secondsPerTurn = 24) => new(secondsPerTurn, (node, phase) => node.Rotation = -360 * phase);

    public static Motion Pulse(float amount = 0.06f, float period = 1) => new(period, (node, phase) => node.UniformScale = 1 + amount * Swell(phase));

    /// <summary>Drifts out by an offset and back.</summary>
    public static Motion Bob(Vector2 reach, float period = 1.6f) => new(period, (node, phase) => node.Position = reach * Swell(phase));

    public static Motion Rock(float degrees = 6, float period = 1.6f) => new(period, (node, phase) => node.Rotation = degrees * float.SinPi(2 * phase));

    protected override void Update()
    {
        time = (time + Time.Step) % period;
        pose(Node, time / period);
    }

    protected override void OnDisable()
    {
        time = 0;
        pose(Node, 0);
    }

    private static float Swell(float phase) => (1 - float.CosPi(2 * phase)) / 2;
}
