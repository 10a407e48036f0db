namespace Orbling.Engine;

/// <summary>
/// A spray of pictures, as written in <c>content/effects</c>, where a file is a list of them. Lengths are in art pixels,
/// y down; each pair is a range to draw from unless it says otherwise.
/// </summary>
public sealed record ParticleStyle(string Art)
{
    /// <summary>Particles thrown at once, after <see cref="Delay"/>.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second from then on, for <see cref="Duration"/> seconds; a negative duration is endless.</summary>
    public float Rate { get; init; }
    public float Duration { get; init; }
    public float Delay { get; init; }

    public Vector2 Life { get; init; } = new(0.5f);

    /// <summary>The centre and the size of the box that they start in.</summary>
    public Vector2 Offset { get; init; }
    public Vector2 Area { get; init; }

    public Vector2 Speed { get; init; }

    /// <summary>Degrees clockwise from the right: -90 is up.</summary>
    public Vector2 Direction { get; init; } = new(0, 360);
    public float Gravity { get; init; }

    /// <summary>How quickly they lose speed, per second.</summary>
    public float Drag { get; init; }

    public Vector2 Size { get; init; } = Vector2.One;

    /// <summary>Factors on the size at birth and at death.</summary>
    public Vector2 Growth { get; init; } = Vector2.One;
    public Vector2 Rotation { get; init; }
    public Vector2 Spin { get; init; }

    /// <summary>Points along its flight.</summary>
    public bool Aligned { get; init; }

    /// <summary>The last part of its life, over which it fades.</summary>
    public float Fade { get; init; } = 0.4f;
    public Color[] Colors { get; init; } = [Color.White];
}
