namespace Orbling.Engine;

/// <summary>Game time, and the frames that it passes in.</summary>
public static class Time
{
    /// <summary>The length of a frame in real seconds, and of a physics step in game seconds.</summary>
    public const float Step = 1f / 60;

    /// <summary>Game seconds per real second. At 0, physics and scaled waits stop; updates and input go on.</summary>
    public static float Scale
    {
        get => Stage.Current.Clock.Scale;
        set => Stage.Current.Clock.Scale = Math.Max(0, value);
    }

    /// <summary>Game seconds that this frame covers.</summary>
    public static float Delta => Stage.Current.Clock.Delta;

    /// <summary>Game seconds since the stage started.</summary>
    public static double Now => Stage.Current.Clock.Now;

    /// <summary>Seconds of frames since the stage started, whatever the scale.</summary>
    public static double RealNow => Frame / 60.0;

    public static long Frame => Stage.Current.Clock.Frame;
}

internal sealed class FrameClock
{
    private double stepsOwed;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public double Now { get; private set; }
    public long Frame { get; private set; }

    public void Advance()
    {
        Frame++;
        Delta = Scale * Time.Step;
        Now += Scale / 60.0;
        stepsOwed += Scale;
    }

    public bool TakePhysicsStep()
    {
        if (stepsOwed < 1 || Scale == 0) return false;
        stepsOwed--;
        return true;
    }
}
