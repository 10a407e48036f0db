namespace Orbling.Tools;

/// <summary>Gets the player from wherever they are back to the hub: through battles, results, tutorials and popups.</summary>
/// <param name="fight">Plays a battle that is running.</param>
internal sealed class Navigator(TestGame game, Random whim, Action fight)
{
    /// <summary>Without a battle, nothing should keep a player from the hub for this many seconds.</summary>
    private const float Stall = 90;

    private const int MostTriesToOpen = 10;

    /// <summary>What is free, and what a tutorial asks for, comes before any way out.</summary>
    private static readonly string[] Gifts = ["CloseAd", "UnlockFree", "FreeTroops"];
    private static readonly string[] WaysOut = ["Ok", "Close", "Later", "Home", "Back"];

    private readonly Hands hands = new(game);

    /// <summary>How often a ranked season's end has been read to its last page.</summary>
    public int SeasonEnds { get; private set; }

    private static bool IsAtIdleHub => ChoosingComponentUI.Instance is { IsOpen: true } hub && hub.AllowToShowTut();

    public void GoHome()
    {
        var (giveUpAt, quietSince) = (Time.RealNow + Stall, Time.RealNow);

        // The hub waits a moment before each of its popups.
        while (Time.RealNow - quietSince < 2 * Hands.Beat)
        {
            if (GameManager.Instance.isPlaying)
            {
                fight();
                giveUpAt = Time.RealNow + Stall;
            }

            if (Time.RealNow > giveUpAt) throw game.Stuck("No click leads home");
            var isIdle = IsAtIdleHub && !game.IsAdOpen;
            if (isIdle || !TakeAStep()) game.Wait(Hands.Beat);
            if (!isIdle) quietSince = Time.RealNow;
        }
    }

    /// <summary>Opens a screen by its button on the hub. A popup may get in between, so it can take several tries.</summary>
    public void Open<T>(string button) where T : Panel<T> => Open(button, () => Panel<T>.Instance.IsOpen);

    public void Open(string button, Func<bool> isOpen)
    {
        for (var tries = 0; !isOpen(); tries++)
        {
            if (tries == MostTriesToOpen) throw game.Stuck($"\"{button}\" leads nowhere");
            GoHome();
            hands.TryTap(button);
        }
    }

    /// <summary>Sends away whatever lies over a screen, and sits out any tutorial on it.</summary>
    public void ReturnTo(Panel screen)
    {
        for (var giveUpAt = Time.RealNow + Stall; IsDimmed() || game.IsAdOpen || Covers().Any();)
        {
            if (Time.RealNow > giveUpAt) throw game.Stuck($"No click leads back to {screen.Name}");
            var wayOut = hands.Reachable(widget => WaysOut.Contains(widget.Name) && widget.FindAbove<Panel>() != screen)
                .FirstOrDefault();
            if (!hands.TryTap(Gifts) && !hands.TryTap(wayOut) && !FollowLesson()) game.Wait(Hands.Beat);
        }

        IEnumerable<Panel> Covers() => PanelManager.Instance.Panels
            .Where(panel => panel.IsLive && panel != screen && panel.Order >= Panel.OrderOf(PanelDepth.Popup));
    }

    private bool TakeAStep()
    {
        if (hands.TryTap(Gifts)) return true;
        var mayTakeRevenge = InvadedReportUI.Instance is { IsOpen: true, lastPopup: InvadedReportUI.LandLost };
        if (mayTakeRevenge && hands.TryTap("Rescue")) return true;
        if (hands.TryTap(hands.Reachable(widget => widget is DoubleClaimButton { NeedsAd: false }).FirstOrDefault())) return true;

        if (RewardPvpPanel.Instance.IsOpen && hands.TryTap("Next") && !RewardPvpPanel.Instance.IsOpen) SeasonEnds++;

        // The upgrade lesson starts a second after its result screen, and a quicker click would miss it.
        if (ResultPanelFail.Instance.IsOpen && !IsDimmed()) game.Wait(1);
        return hands.TryTap(WaysOut) || FollowLesson();
    }

    private bool IsDimmed() => hands.Live<Spotlight>().Any(spotlight => spotlight.IsDimmed);

    /// <summary>Under a tutorial's dimmer only what it points out can be reached, so any click will do.</summary>
    private bool FollowLesson()
    {
        if (!IsDimmed()) return false;
        var lit = hands.Reachable(widget => widget is Button && !WaysOut.Contains(widget.Name))
            .Where(button => button.FindAbove<CoinPanel>() is null).ToList();
        return lit.Count > 0 && hands.TryTap(lit[whim.Next(lit.Count)]);
    }
}
