namespace Orbling.Game;

/// <summary>Reports a land under attack, or one that was lost.</summary>
public sealed class InvadedReportUI : Panel<InvadedReportUI>
{
    /// <summary>The face shown last: 1 under attack, 2 rescue failed, 3 land lost.</summary>
    public int lastPopup { get; private set; }

    public void Setup()
    {
        lastPopup = 2;
        Show();
    }

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Figure());
}
