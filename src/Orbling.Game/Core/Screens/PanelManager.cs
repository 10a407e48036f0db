namespace Orbling.Game;

/// <summary>The root of all screens. Every child is a <see cref="Panel"/>, and is off while it is closed.</summary>
public sealed class PanelManager : Canvas
{
    private readonly List<Panel> panels = [], live = [];

    public static PanelManager Instance { get; private set; } = null!;

    /// <summary>How many screens are open; one that is closing still counts.</summary>
    public int TotalPanel => Children.Count(child => child.IsLive);

    public IReadOnlyList<Panel> Panels => panels;

    public Panel GetPanel(int index) => panels[index];

    protected override void Awake() => Instance = this;

    protected override void Start() => Init();

    protected override void OnDestroy() => Instance = null!;

    // From the front backwards: once an open screen has darkened the rest, the popups behind it are covered. This runs every
    // frame, so it reuses one list and sorts only the few screens that are up.
    protected override void LateUpdate()
    {
        live.Clear();
        live.AddRange(panels.Where(panel => panel.IsLive));
        live.Sort(InFrontFirst);

        var covered = false;
        foreach (var panel in live)
        {
            panel.Window?.IsCovered = covered;
            covered |= panel.Dims && panel.IsOpen;
        }
    }

    private static int InFrontFirst(Panel a, Panel b) => (b.Layer, b.Order, b.SiblingIndex).CompareTo((a.Layer, a.Order, a.SiblingIndex));

    private void Init()
    {
        panels.AddRange(Children.Cast<Panel>());
        foreach (var panel in panels) Stage.Guard(panel.Init);
    }
}
