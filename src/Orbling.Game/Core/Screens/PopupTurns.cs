namespace Orbling.Game;

/// <summary>
/// Gives the popups that open by themselves their turn, so that none takes a click meant for the screen under it. None
/// opens over a presentation that the player is reading, or while another screen is still growing in or leaving. One that
/// spends coins or starts a battle opens last, once nothing else waits and the screen under it has been at rest for a
/// moment: nothing in flight, no pointer held down.
/// </summary>
public sealed class PopupTurns : Singleton<PopupTurns>
{
    /// <summary>Long enough for a click that was on its way to land on what it was aimed at.</summary>
    public const float SettleSeconds = 0.5f;

    /// <summary>
    /// A player who keeps on clicking never lets the screen come to rest. After this long, the popup opens between two
    /// clicks instead, and its grow-in takes none of those that follow at once.
    /// </summary>
    public const float MostWaitSeconds = 3;

    private readonly List<Turn> waiting = [];
    private readonly HashSet<object> presenters = [];
    private float stillFor;

    /// <summary>Nothing moves, nobody presses and nothing is being presented, and this has lasted for a moment.</summary>
    public bool IsAtRest => stillFor >= SettleSeconds;

    /// <summary>A popup that spends coins or starts a battle may open now.</summary>
    public bool IsFree => IsAtRest && waiting.Count == 0;

    /// <summary>Something that the player is reading is on the screen.</summary>
    public bool IsPresenting => presenters.Count > 0 || PanelManager.Instance.Panels.Any(panel => panel.Presents && panel.IsLive);

    /// <summary>Waits its turn to open a popup that the player did not ask for.</summary>
    /// <param name="commits">The popup spends coins or starts a battle.</param>
    /// <param name="isWanted">Asked before it opens: once false, the turn is given up.</param>
    /// <returns>Done once the popup has opened or its turn was given up.</returns>
    public Turn Open(Action open, bool commits, Func<bool>? isWanted = null)
    {
        var turn = new Turn(open, commits, isWanted ?? (() => true));
        waiting.Add(turn);
        return turn;
    }

    /// <summary>Holds back the popups for as long as something presents itself that is not a screen.</summary>
    public void Present(object presenter, bool on)
    {
        if (on) presenters.Add(presenter);
        else presenters.Remove(presenter);
    }

    protected override void Update()
    {
        presenters.RemoveWhere(presenter => presenter is Node { IsLive: false });
        foreach (var panel in PanelManager.Instance.Panels)
        {
            if (panel is { IsLive: true, IsSettled: false }) panel.Settle(Input.IsHeld);
        }

        stillFor = IsStill() ? stillFor + 1 / 60f : 0;
        waiting.RemoveAll(GivenUp);
        foreach (var turn in waiting) turn.WaitedFor += 1 / 60f;
        if (IsPresenting || IsAnyScreenMoving()) return;

        var next = waiting.Find(turn => !turn.Commits) ?? (IsAtRest || IsOverdue() ? waiting.FirstOrDefault() : null);
        if (next is null) return;
        waiting.Remove(next);
        next.IsDone = true;
        stillFor = 0;
        foreach (var turn in waiting) turn.WaitedFor = 0;
        Stage.Guard(() => Panel.OpenUnasked(next.Open));
    }

    private static bool GivenUp(Turn turn)
    {
        if (turn.IsWanted()) return false;
        turn.IsDone = true;
        return true;
    }

    private bool IsOverdue() => waiting.Count > 0 && waiting[0].WaitedFor >= MostWaitSeconds && !Input.IsHeld;

    private static bool IsAnyScreenMoving() => PanelManager.Instance.Panels.Any(panel => panel.IsMoving);

    private bool IsStill() =>
        !Input.IsHeld && !IsPresenting && !IsAnyScreenMoving() && !AttractorEffect.Instance.effectObjects.Any(icon => icon.IsLive);

    /// <summary>One popup waiting to open.</summary>
    public sealed class Turn(Action open, bool commits, Func<bool> isWanted)
    {
        internal Action Open => open;
        internal bool Commits => commits;
        internal Func<bool> IsWanted => isWanted;

        public bool IsDone { get; internal set; }

        internal float WaitedFor { get; set; }
    }
}
