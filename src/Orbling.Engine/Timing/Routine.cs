/*
 * Runs a host's steps as an iterator that is taken up again over later frames. Start runs the
 * first steps at once and gives the routine to the stage's scheduler only if it is still running.
 * After that the scheduler has two passes, one for routines that await a physics step and one for
 * those whose wait is due. Both go through the routine's own Resume, which steps on until
 * something has to be waited for.
 */
namespace Orbling.Engine;

/// <summary>The handle of steps that run over several frames; see <see cref="Behaviour.Run"/>.</summary>
public sealed class Routine
{
    // Durations arrive in single precision: 0.1 s must be six frames, not seven.
    private const double Tolerance = 1e-5;

    private readonly Behaviour host;
    /// <summary>
    /// Taken from the host at the start; once the host's number differs, the routine counts as
    /// ended.
    /// </summary>
    private readonly int epoch;
    private IEnumerator<Wait>? steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private double due;
    private long waitingSince;

    private Routine(Behaviour host) => (this.host, epoch) = (host, host.RoutineEpoch);

    public bool IsRunning => steps is not null && epoch == host.RoutineEpoch;

    internal bool AwaitsPhysics => wait.Kind == WaitKind.PhysicsStep;

    /// <summary>Ends the routine. Called from inside it, the present step still finishes.</summary>
    public void Stop() => steps = null;

    internal static Routine Start(Behaviour host, IEnumerable<Wait> steps, bool hostIsLive)
    {
        var routine = new Routine(host);
        if (!hostIsLive) return routine;
        routine.steps = steps.GetEnumerator();
        routine.Resume();
        if (routine.IsRunning) Stage.Current.Routines.Add(routine);
        return routine;
    }

    internal static IEnumerable<Wait> Delayed(Wait wait, Action task)
    {
        yield return wait;
        task();
    }

    /// <summary>
    /// A wait begun in this frame is not due before the next. Until counts as due here because
    /// Resume asks its condition.
    /// </summary>
    internal bool IsDue(FrameClock clock) => clock.Frame > waitingSince && wait.Kind switch
    {
        WaitKind.Seconds => clock.Now >= due,
        WaitKind.RealSeconds => Time.RealNow >= due,
        WaitKind.PhysicsStep => false,
        _ => true,
    };

    internal void Resume()
    {
        try
        {
            while (IsRunning && !ConditionIsOpen() && Advance()) { }
        }
        catch (Exception fault)
        {
            Stop();
            Stage.Report(fault);
        }
    }

    private bool ConditionIsOpen() => wait.Subject is Func<bool> condition && !condition();

    /// <summary>Runs one step and answers whether the next may follow at once.</summary>
    private bool Advance()
    {
        var running = steps!;
        var yielded = running.MoveNext();
        // The step may have called Stop; going on could pop a caller or enter nested steps and so
        // revive the routine.
        if (steps is null) return false;
        wait = yielded ? running.Current : default;
        waitingSince = Time.Frame;
        if (!yielded)
        {
            // Finished nested steps hand back to their caller within the same frame; with no
            // caller left, the routine ends.
            steps = callers?.Count > 0 ? callers.Pop() : null;
            return true;
        }

        if (wait.Subject is IEnumerable<Wait> nested)
        {
            (callers ??= []).Push(running);
            steps = nested.GetEnumerator();
        }

        due = (wait.Kind == WaitKind.Seconds ? Time.Now : Time.RealNow) + wait.Duration - Tolerance;
        return wait.Kind is WaitKind.Steps or WaitKind.Until;
    }
}

internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];

    public void Add(Routine routine) => routines.Add(routine);

    public void ResumeAfterPhysics()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].AwaitsPhysics) routines[i].Resume();
        }
    }

    public void Resume()
    {
        var clock = Stage.Current.Clock;
        // Routines added by a step lie past count, so they wait for a later pass.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsDue(clock)) routines[i].Resume();
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
