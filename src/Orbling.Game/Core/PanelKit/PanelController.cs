namespace Orbling.Game;

public enum PanelType { Setting, Rate, Pause, Menu, Shop, Message, YesNo, Gift, DailyGift, WinGame, GameOver, BoostItem, NotEnoughCoin }

public enum PanelShow { DONT_SHOW_IF_OTHERS_SHOWING, REPLACE_CURRENT, OVER_CURRENT, SHOW_PREVIOUS }

/// <summary>A panel with one-time set-up.</summary>
public interface MyPanelInterface
{
    void Init();
}

/// <summary>
/// Shows panels alone, over or instead of each other, and brings the previous one back when the top one closes. The
/// game's own screens are <see cref="Panel"/>s; this is for a self-contained set that wants stacking.
/// </summary>
public sealed class PanelController(IReadOnlyDictionary<PanelType, MyPanel> panels) : Singleton<PanelController>
{
    private readonly Stack<MyPanel> panelsStack = [];

    public MyPanel? currentPanel { get; private set; }
    public bool IsPanelShowing => currentPanel is not null;

    /// <summary>Whether any is on the screen, closing or not.</summary>
    public bool showingPanel => panels.Values.Any(panel => panel.IsLive);

    public MyPanel GetPanel(PanelType type) => panels[type];

    public void ShowPanel(PanelType type, PanelShow option) => ShowPanel(GetPanel(type), option);

    public void ShowPanel(MyPanel panel, PanelShow option)
    {
        if (IsPanelShowing && option == PanelShow.DONT_SHOW_IF_OTHERS_SHOWING) return;

        // A replaced panel is no longer current when it closes, so it stays in the stack and comes back later.
        (var previous, currentPanel) = (currentPanel, panel);
        if (option == PanelShow.REPLACE_CURRENT) previous?.Close();
        if (option != PanelShow.SHOW_PREVIOUS)
        {
            panel.onPanelClosed -= OnPanelClosed;
            panel.onPanelClosed += OnPanelClosed;
            panelsStack.Push(panel);
        }

        panel.Show();
    }

    public void CloseCurrentPanel() => currentPanel?.Close();

    protected override void InitAwake()
    {
        foreach (var panel in panels.Values.OfType<MyPanelInterface>()) panel.Init();
    }

    private void OnPanelClosed(MyPanel panel)
    {
        if (panel != currentPanel) return;
        currentPanel = null;
        panelsStack.TryPop(out _);
        if (panelsStack.TryPeek(out var below)) ShowPanel(below, PanelShow.SHOW_PREVIOUS);
    }
}
