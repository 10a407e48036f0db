namespace Orbling.Engine;

/// <summary>
/// Anything that lives in a scene: a <see cref="Engine.Node"/>, or a <see cref="Component"/> on one. Override the hooks
/// that you need; none needs a call to its base. A frame runs them in the order in which they are declared here.
/// </summary>
public abstract class Behaviour
{
    [NotCopied] private bool isAwake;
    private bool enabled = true;

    /// <summary>It was destroyed, whether or not it ever woke.</summary>
    [field: NotCopied]
    public event Action? Destroyed;

    /// <summary>The node itself, or the node that carries this component.</summary>
    public Node Node => Owner ?? throw new InvalidOperationException($"{GetType().Name} is not on a node.");

    /// <summary>Switches this behaviour's hooks without touching its node or its routines.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on a live node.</summary>
    [field: NotCopied]
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    [field: NotCopied]
    internal bool HasStarted { get; private set; }

    /// <summary>The phases whose lists hold this behaviour.</summary>
    [field: NotCopied]
    internal Phase Listed { get; set; }

    /// <summary>A routine is alive only while this is the number that it started under.</summary>
    internal int RoutineEpoch { get; private set; }

    private protected abstract Node? Owner { get; }

    private bool IsOnLiveNode => Owner is { IsLive: true };

    /// <summary>
    /// Runs a routine up to its first wait now and the rest over the coming frames. It ends when the node goes off;
    /// on a node that is off it does not start.
    /// </summary>
    public Routine Run(IEnumerable<Wait> steps) => Routine.Start(this, steps, IsOnLiveNode);

    /// <summary>Runs a task after a time in game seconds, unless the node goes off first.</summary>
    public Routine After(float seconds, Action task) => Run(Routine.Delayed(Wait.Seconds(seconds), task));

    /// <summary>Like <see cref="After"/>, but untouched by pauses and game speed.</summary>
    public Routine AfterReal(float seconds, Action task) => Run(Routine.Delayed(Wait.RealSeconds(seconds), task));

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Once, when the node first becomes live. A whole subtree wakes before any of it is enabled.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void Start() { }

    /// <summary>Every sixtieth of a second of game time.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>A trigger met a collider, one of the two being on this node.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Every frame, also while game time stands still.</summary>
    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a behaviour that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The application is put away (closing counts) or comes back.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    // The engine's own types use these three, which leaves the hooks above free for subclasses.
    private protected virtual void Entered() { }

    private protected virtual void Left() { }

    private protected virtual void Animate() { }

    internal void Wake()
    {
        if (isAwake || IsDestroyed || !IsOnLiveNode) return;
        isAwake = true;
        Invoke(Phase.Awake);
    }

    internal void Refresh()
    {
        var shouldRun = enabled && isAwake && !IsDestroyed && IsOnLiveNode;
        if (shouldRun == IsRunning) return;
        IsRunning = shouldRun;
        if (shouldRun) Stage.Current.Lifecycle.Admit(this);
        Invoke(shouldRun ? Phase.Enable : Phase.Disable);
    }

    internal void Finish()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        StopRoutines();
        Refresh();
        if (isAwake) Invoke(Phase.Destroy);
        Stage.Guard(Destroyed);
    }

    internal void NotifyPause(bool paused)
    {
        if (isAwake && !IsDestroyed) Stage.Guard(() => OnApplicationPause(paused));
    }

    internal void Invoke(Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Awake: Awake(); break;
                case Phase.Enable: Entered(); OnEnable(); break;
                case Phase.Start: HasStarted = true; Start(); break;
                case Phase.FixedUpdate: FixedUpdate(); break;
                case Phase.Update: Update(); break;
                case Phase.Animate: Animate(); break;
                case Phase.LateUpdate: LateUpdate(); break;
                case Phase.Disable: Left(); OnDisable(); break;
                case Phase.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception fault)
        {
            Stage.Report(fault);
        }
    }
}
