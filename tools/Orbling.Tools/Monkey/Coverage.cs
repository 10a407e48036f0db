namespace Orbling.Tools;

/// <summary>How much of the game the monkey has seen, over all its seeds.</summary>
public sealed class Coverage
{
    private readonly SortedDictionary<string, bool> screens = [];

    public HashSet<string> Controls { get; } = [];

    public IEnumerable<string> Reached => screens.Where(screen => screen.Value).Select(screen => screen.Key);

    public IEnumerable<string> Missed => screens.Keys.Except(Reached);

    public void Look()
    {
        foreach (var screen in PanelManager.Instance?.Panels ?? [])
        {
            if (screen.IsLive) screens[screen.Name] = true;
        }
    }

    /// <summary>Learns which screens there are to be seen.</summary>
    public void Survey()
    {
        foreach (var screen in PanelManager.Instance?.Panels ?? []) screens.TryAdd(screen.Name, false);
    }
}
