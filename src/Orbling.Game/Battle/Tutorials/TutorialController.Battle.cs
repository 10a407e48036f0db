namespace Orbling.Game;

// The steps within a battle.
public sealed partial class TutorialController
{
    public bool swapTutRun { get; private set; }

    /// <summary>The first unit is out, and food is hurried along to the first upgrade.</summary>
    public bool tut3Step3 { get; set; }

    /// <summary>The food upgrade has been shown.</summary>
    public bool tut3Step4 { get; set; }

    public void ResetAllFlagTut3() => tut3Step3 = tut3Step4 = false;

    public void Tut7Step1() => TeachBooster(Tutorial.Tornado, 0, "/Tutorial/Tornado");

    public void Tut9Step1() => TeachBooster(Tutorial.Meteor, 1, "/Tutorial/Meteor");

    public void Tut11Step1() => TeachBooster(Tutorial.SpeedUp, 2, "/Tutorial/SpeedUp");

    public void TutBoosterCampaign()
    {
        if (!tutorialOnRun) TeachBooster(Tutorial.Immunity, 3, "/Tutorial/Immunity");
    }

    public void TutX2Btn()
    {
        if (!Passed(Tutorial.GameSpeed)) Spotlight.Hand(GameUI.Instance);
    }

    private void TeachBooster(int tut, int booster, string textId)
    {
        if (!Passed(tut)) Spotlight.Say(textId);
    }
}
