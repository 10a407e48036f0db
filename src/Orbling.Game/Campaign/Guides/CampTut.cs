/*
 * Runs one lesson at a time on the shared spotlight. ShowTut ends the lesson before it and starts
 * Stage, which dims the page, lights up the target and then adds the hand and the text. The mining
 * lesson goes on into SeeTheJobOff and ends itself; the others stay until HideTut is called,
 * another lesson starts or the component is disabled. The field showing holds the running step, or
 * null.
 */
namespace Orbling.Game;

/// <summary>The four lessons of the campaign screen. Whichever is showing ends when the screen closes.</summary>
internal sealed class CampTut(Button battleBtn, Widget stages, CampaignLandUI lands, Button potentialBtn) : Component
{
    /// <summary>The numbers are part of stored keys.</summary>
    public const int Battle = 0, Mine = 1, Claim = 2, Skills = 3;

    private const float FadeSeconds = 0.3f, LongestWaitForTap = 3;

    private int? showing;

    private static Spotlight Spotlight => TutorialController.Instance.Spotlight;

    public void ShowTut(int step)
    {
        // Asking again for the running lesson must not restart it, as cards repeat the request
        // when they are redrawn.
        if (showing == step || !Node.IsLive) return;
        HideTut();
        showing = step;
        Run(Stage(step));
    }

    public void HideTut()
    {
        if (showing is null) return;
        StopRoutines();
        showing = null;
        // Gives the pages back to the player, since Stage pins them for each lesson but Skills.
        lands.IsPinned = false;
        if (TutorialController.Exists) Spotlight.Clear();
    }

    protected override void OnDisable() => HideTut();

    private static void CloseMiningPopups()
    {
        Panel[] popups = [CampaignMineInfoPanel.Instance, CampaignMineSetUpPanel.Instance, CampaignMineProgessPanel.Instance];
        foreach (var popup in popups.Where(popup => popup.IsOpen)) popup.Close();
    }

    private IEnumerable<Wait> Stage(int step)
    {
        // A card may ask for a lesson while the pages are being dealt, and the lesson turns them.
        yield return Wait.Frame;
        if (step == Claim) CloseMiningPopups();
        // Pinning turns to page 0, which FirstCard serves, so it has to come before the highlight.
        lands.IsPinned = step != Skills;

        var delay = step == Skills ? FadeSeconds : 1;
        Spotlight.Clear().Over(PanelDepth.Page).Dim(FadeSeconds, delay: delay).Highlight(step switch
        {
            Battle => [stages, battleBtn],
            Skills => [potentialBtn],
            _ => [lands.FirstCard],
        });
        yield return Wait.Seconds(delay);

        if (step == Battle) Spotlight.Hand(battleBtn).Say("/Camp/TutBattle", Anchor.Center);
        else if (step == Skills) Spotlight.Hand(potentialBtn).Say("/Camp/TutSkills", Anchor.Center);
        else Spotlight.Hand(lands.FirstCard.mineProgress.mineBtn).Say(step == Mine ? "/Camp/TutMine" : "/Camp/TutClaim", Anchor.Right);
        if (step == Mine) yield return Wait.For(SeeTheJobOff());
    }

    private IEnumerable<Wait> SeeTheJobOff()
    {
        yield return Wait.Until(() => CampaignManager.lands[0].IsMinning);
        Spotlight.Say("/Camp/TutWait", Anchor.Right);
        // The press that started the job may still be held; without this wait it would count as
        // the tap that ends the lesson.
        yield return Wait.Until(() => !Input.IsHeld);
        var until = Time.Now + LongestWaitForTap;
        yield return Wait.Until(() => Input.IsHeld || Time.Now >= until);
        // Comes last, because HideTut stops this component's routines, this one included.
        HideTut();
    }
}
