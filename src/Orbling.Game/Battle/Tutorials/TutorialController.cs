namespace Orbling.Game;

/// <summary>The guided tutorials. Each step is started by the screen where it happens, which hands over what to point at.</summary>
public sealed partial class TutorialController : Singleton<TutorialController>
{
    private bool tut1s1;

    public TutorialController() => Add(Spotlight);

    /// <summary>Where the step that is showing is staged. Tutorials of other features may use it too.</summary>
    public Spotlight Spotlight { get; } = new();

    public bool tutorialOnRun { get; set; }
    public bool isPlayInvadedTut { get; private set; }

    /// <summary>Nothing is being taught, so the hub may show its popups.</summary>
    public bool IsReady => !tutorialOnRun && !isPlayInvadedTut;

    /// <summary>Ends the step that is showing, lets the game run again and goes on to <paramref name="task"/>.</summary>
    public void CompleteStep(Action? task = null)
    {
        tutorialOnRun = isPlayInvadedTut = false;
        Spotlight.Clear();
        GameUI.Instance.ContinueGame();
        task?.Invoke();
    }

    /// <summary>Ends a tutorial for good; see <see cref="Tutorial"/> for the ids.</summary>
    public void CompleteTut(int tut)
    {
        swapTutRun = GameManager.Instance.isPause = false;
        Hud.Boosters.SetScroll(true);
        CompleteStep();
        if (tut == Tutorial.Upgrade && !Passed(tut)) FollowUpgradeLesson();
        PrefInfo.AddTutPassed(tut);
    }

    /// <summary>Forgets the steps taken so far, for a fresh start in another country.</summary>
    public void Clear()
    {
        tut1s1 = false;
        ResetAllFlagTut3();
    }

    private static bool Passed(int tut) => PrefInfo.TutPassed(tut);

    private Spotlight BeginStep()
    {
        tutorialOnRun = true;
        return Spotlight.Clear();
    }
}
