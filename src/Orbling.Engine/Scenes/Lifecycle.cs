/*
 * Spares behaviours the calls to repeating hooks that their class does not override. Admit takes
 * in a behaviour whenever it starts running, queues it for Start and files it under its phases;
 * Run walks one phase's list and drops those that have stopped. Behaviour.Listed mirrors the
 * lists, so both must change together or a hook would run twice or not at all.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Orbling.Engine;

[Flags]
internal enum Phase
{
    None = 0,
    Awake = 1,
    Enable = 2,
    Start = 4,
    FixedUpdate = 8,
    Update = 16,
    Animate = 32,
    LateUpdate = 64,
    Disable = 128,
    Destroy = 256,
}

/// <summary>Keeps, for each repeating phase, only the running behaviours whose class overrides its hook.</summary>
internal sealed class Lifecycle
{
    private static readonly Phase[] Repeating = [Phase.FixedUpdate, Phase.Update, Phase.Animate, Phase.LateUpdate];
    private static readonly ConcurrentDictionary<Type, Phase> Overrides = [];

    private readonly Queue<Behaviour> newcomers = [];
    private readonly Dictionary<Phase, List<Behaviour>> lists = Repeating.ToDictionary(phase => phase, _ => new List<Behaviour>());

    public void Admit(Behaviour behaviour)
    {
        if (!behaviour.HasStarted) newcomers.Enqueue(behaviour);
        var missing = Overrides.GetOrAdd(behaviour.GetType(), FindOverrides) & ~behaviour.Listed;
        if (missing == Phase.None) return;
        behaviour.Listed |= missing;
        foreach (var phase in Repeating)
        {
            if ((missing & phase) != 0) lists[phase].Add(behaviour);
        }
    }

    public void StartNewcomers()
    {
        while (newcomers.TryDequeue(out var behaviour))
        {
            // One switched off and on before its start is queued twice; HasStarted lets only the
            // first entry through.
            if (behaviour is { IsRunning: true, HasStarted: false }) behaviour.Invoke(Phase.Start);
        }
    }

    public void Run(Phase phase)
    {
        var list = lists[phase];
        // Hooks may admit behaviours during the walk. These land beyond count and wait for the
        // next run: with 5 entries, 2 of them stopped, RemoveRange(3, 2) leaves the new tail
        // whole.
        var (kept, count) = (0, list.Count);
        for (var i = 0; i < count; i++)
        {
            var behaviour = list[i];
            if (!behaviour.IsRunning)
            {
                behaviour.Listed &= ~phase;
                continue;
            }

            list[kept++] = behaviour;
            if (behaviour.HasStarted) behaviour.Invoke(phase);
        }

        list.RemoveRange(kept, count - kept);
    }

    private static Phase FindOverrides(Type type) => Repeating
        .Where(phase => IsOverridden(type, phase.ToString()))
        .Aggregate(Phase.None, (all, phase) => all | phase);

    /// <summary>
    /// Finds the hook by the phase's name, so the two must match.
    /// </summary>
    private static bool IsOverridden(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
