namespace Orbling.Game;

// The steps within a battle.
public sealed partial class TutorialController
{
    /// <summary>The first battle starts with food for one unit, and room for the first upgrade.</summary>
    private const int FirstFood = 40, FirstFoodCap = 50;

    /// <summary>Whether the running battle is to teach the basics.</summary>
    public static bool IsFirstBattleLesson => !Passed(Tutorial.FirstBattle) && !GameManager.Instance.isPVP;

    /// <summary>A lesson that falls due while a popup, an ad or another lesson holds the battle has to wait.</summary>
    public static bool MayInterrupt => Time.Scale > 0 && !Instance.tutorialOnRun;

    /// <summary>The player has been asked to swipe, and has not yet.</summary>
    public bool swapTutRun { get; private set; }

    /// <summary>The first unit is out, and food is hurried along to the first upgrade.</summary>
    public bool tut3Step3 { get; set; }

    /// <summary>The food upgrade has been shown.</summary>
    public bool tut3Step4 { get; private set; }

    /// <summary>
    /// How far right of the middle the guide speaks while the view is on the player's base, so as not to hide the base's
    /// health; the skill step looks at the enemy's end of the field and keeps the middle.
    /// </summary>
    private const float BesideOwnBase = 170;

    private static GameUI Hud => GameUI.Instance;

    public void ResetAllFlagTut3() => tut3Step3 = tut3Step4 = false;

    public void Tut3Step1(Tower enemyBase)
    {
        SetFood(0, cap: FirstFood);
        BeginPausedStep().Highlight(enemyBase).Point(enemyBase.healthText).Say("/Tutorial/EnemyBase", Anchor.Left, onNext: () => GoOn());
    }

    public void Tut3Step2()
    {
        var card = Hud.Rows.Buttons[0];
        SetFood(FirstFood, FirstFoodCap);
        BeginPausedStep().Highlight(card).Hand(card).Say("/Tutorial/Spawn", across: BesideOwnBase);
    }

    /// <summary>In the first battle the enemy waits for the player's first unit.</summary>
    public void OnUnitSpawned()
    {
        if (!IsFirstBattleLesson || tut3Step4) return;
        CompleteStep(() => tut3Step3 = true);
        GameManager.Instance.botController.StartWaves();
    }

    /// <summary>A word on food that may come before its upgrade.</summary>
    public void Tut3Step3()
    {
        var card = Hud.Rows.Buttons[0];
        BeginStep().Dim().Highlight(Hud.Food, card).Point(Hud.Food, card).Say("/Tutorial/Food", across: BesideOwnBase, onNext: () => GoOn(() =>
        {
            // The next step holds the game until the upgrade is bought.
            SetFood(FirstFoodCap, FirstFoodCap);
            Tut3Step4();
        }));
    }

    public void Tut3Step4()
    {
        tut3Step4 = true;
        BeginPausedStep().Highlight(Hud.Food, Hud.FoodUpgrade).Point(Hud.FoodUpgrade).Say("/Tutorial/FoodUpgrade", across: BesideOwnBase);
    }

    public void Tut3Step5(Node skillRange)
    {
        GameManager.Instance.playingCamController.Reveal(skillRange);
        BeginPausedStep().Highlight(skillRange, Hud.Skill).Point(skillRange).Hand(Hud.Skill).Say("/Tutorial/Skill");
    }

    public void Tut7Step1() => Hud.Run(GiveBooster(Tutorial.Tornado, Booster.Tornado, "/Tutorial/Tornado"));

    public void Tut9Step1() => Hud.Run(GiveBooster(Tutorial.Meteor, Booster.Meteor, "/Tutorial/Meteor"));

    public void Tut11Step1() => Hud.Run(GiveBooster(Tutorial.SpeedUp, Booster.SpeedUp, "/Tutorial/SpeedUp"));

    public void TutBoosterCampaign()
    {
        if (tutorialOnRun || Passed(Tutorial.Immunity) || !Hud.Boosters[Booster.Immunity].IsLive) return;
        if (PrefInfo.NumBooster((int)Booster.Immunity) < 1) PrefInfo.AddNumBooster((int)Booster.Immunity, 1);
        TeachBooster(Booster.Immunity, "/Tutorial/Immunity");
    }

    /// <summary>Only a hint: the battle goes on, and the hand gives way to any real step.</summary>
    public void TutX2Btn()
    {
        if (PrefInfo.FreeX2() && !Passed(Tutorial.GameSpeed) && !tutorialOnRun) Spotlight.Over(PanelDepth.Hud).Hand(Hud.Speed);
    }

    public void SwitchTut1()
    {
        if (Passed(Tutorial.RowSwap)) return;
        swapTutRun = GameManager.Instance.isPause = true;
        BeginStep().Dim().Highlight(Hud.Rows.Cards).Swipe(Hud.Rows.Cards).Say("/Tutorial/Swipe", across: BesideOwnBase);
    }

    public void SwitchTut2()
    {
        swapTutRun = false;
        BeginPausedStep().Highlight(Hud.Rows.Cards, Hud.Rows.ChangeListBtn).Hand(Hud.Rows.ChangeListBtn).Say("/Tutorial/SwapButton", across: BesideOwnBase);
    }

    /// <summary>Any swap but the one that the first step asks for ends the lesson.</summary>
    public void SwitchTutFin()
    {
        if (!swapTutRun) CompleteTut(Tutorial.RowSwap);
    }

    private static void SetFood(int food, int cap) => (FoodManager.Instance.currentFood, FoodManager.Instance.maxFood) = (food, cap);

    // A booster refuses taps while a tornado or a meteor is under way, and neither would end in a paused game.
    private IEnumerable<Wait> GiveBooster(int tut, Booster booster, string textId)
    {
        yield return Wait.Until(() => MayInterrupt && !BoosterManager.Instance.IsStriking);
        if (Passed(tut)) yield break;
        PrefInfo.AddNumBooster((int)booster, 1);
        TeachBooster(booster, textId);
    }

    private void TeachBooster(Booster booster, string textId)
    {
        BoosterManager.Instance.UnlockBooster((int)booster);
        Hud.Boosters.HoldOn(booster);
        BeginPausedStep().Highlight(Hud.Boosters[booster]).Hand(Hud.Boosters[booster]).Say(textId, across: BesideOwnBase);
    }

    private void GoOn(Action? next = null)
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        CompleteStep(next);
    }

    private Spotlight BeginPausedStep()
    {
        Time.Scale = 0;
        return BeginStep().Dim();
    }
}
