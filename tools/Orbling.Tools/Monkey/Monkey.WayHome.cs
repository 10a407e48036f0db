namespace Orbling.Tools;

// The proof that no state is a trap.
public sealed partial class Monkey
{
    private const int MostMoves = 400;
    private const float MovePause = 0.25f;

    /// <summary>Only a shortcut: whatever else can be reached gets its turn too.</summary>
    private static readonly HashSet<string> WaysOut = ["Close", "CloseAd", "Back", "Home", "Ok", "Pause", "Leave", "Yes", "Continue", "LetsGo", "Later"];

    /// <summary>The hub or the puzzles' first screen, running, with nothing over it and no lesson under way.</summary>
    private static bool IsHome
    {
        get
        {
            if (!GameManager.Exists || PanelManager.Instance.TotalPanel != 1 || Time.Scale != 1) return false;
            if (Launch.Current.Puzzles) return Home.Instance.IsOpen && Target.Controls().Count > 0;
            return ChoosingComponentUI.Instance.IsOpen && WorldMapHandler.Instance.IsLive && TutorialController.Instance.IsReady
                && Target.Controls().Exists(control => control.Node?.Name == "Settings");
        }
    }

    /// <summary>Looks for the way by pointer alone, always taking what it has tried least.</summary>
    /// <exception cref="Mishap">It found none.</exception>
    public void GoHome()
    {
        Note("head for home");
        game.Device.IsReachable = true;
        var tried = new Dictionary<string, int>();
        for (var move = 1; !IsHome; move++)
        {
            if (move > MostMoves) throw new Mishap("No taps lead back home.");
            var controls = Target.Controls();
            if (move % 10 == 0) Drag(new("the middle", Viewport.Size / 2), new("above it", Viewport.Size / 2 - new Vector2(0, 120)));
            else if (move % 10 == 5 || controls.Count == 0) Tap(move > 20 ? AThing() : APlace());
            else Tap(Least(controls));
            game.Wait(MovePause);
            Look();
        }

        Target Least(List<Target> controls)
        {
            var chosen = controls.MinBy(control => tried.GetValueOrDefault(control.Name) + chance.NextDouble() - (WaysOut.Contains(control.Node!.Name) ? 3 : 0))!;
            tried[chosen.Name] = tried.GetValueOrDefault(chosen.Name) + 1;
            return chosen;
        }
    }
}
