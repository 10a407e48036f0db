namespace Orbling.Game;

/// <summary>Pays for a classic battle that was lost, and shows the way to a stronger army.</summary>
public sealed partial class ResultPanelFail : ClassicResult<ResultPanelFail>
{
    /// <summary>The first loss at this level opens the upgrade screen and teaches it.</summary>
    private const int UpgradeLessonLevel = 5;

    private const int LostLandPriority = 1;

    private readonly Widget needMorePower = Kit.Bubble(
        Kit.Body("/Result/NeedMorePower").Sized(190, 90),
        new Image("kit/bubble-tail").Turned(90).Pin(Anchor.BottomLeft, 36, 8));

    public void SetUp(int level, int coin)
    {
        var invasions = AutoInvadingSystem.Instance;
        if (invasions.isOnRevenge)
        {
            invasions.invadingFailed = true;
            ChoosingComponentUI.Instance.AddPiority(LostLandPriority, () => InvadedReportUI.Instance.Setup());
        }

        var exp = BattleExperience.OfLoss(GameManager.Instance.GetSecondPlayingGame(), invasions.isOnRevenge);
        Run(Pay(Open(won: false, coin, exp, claimNeedsAd: HasEverClaimed || GameManager.ClassicLevel > 1)));
        Subtitle.Localize("/Result/Level", level);
        needMorePower.IsActive = GameManager.ClassicLevel >= UpgradeLessonLevel;
        if (GameManager.ClassicLevel == UpgradeLessonLevel && !PrefInfo.UsedVarData5())
        {
            PrefInfo.SetUsedVarData5();
            UpgradeManager.Instance.SetUnlocked();
            After(1, () => TutorialController.Instance.Tut4Step1(UpgradeBtn));
        }

        UpgradeBtn.IsActive = UpgradeManager.Instance.Unlocked;
    }

    public override void Home()
    {
        if (!IsOpen) return;
        Hide();
        Deactive();
        TutorialController.Instance.CompleteStep();

        // A land that is still held at home counts as conquered.
        WorldMapHandler.Instance.onHolingComponent = null;
        GameManager.Instance.SetupHome();
    }

    /// <summary>Merely closing would leave the player on an empty battlefield.</summary>
    public override void OnBack() => Home();

    protected override Widget Build() =>
        Frame(ExpPrize, [HomeBtn, SpinBtn, UpgradeBtn.With(needMorePower.Beside(Anchor.Top, x: 170, y: -26))]);

    private IEnumerable<Wait> Pay(Payout payout)
    {
        yield return Wait.Seconds(1);
        FlyCoins();
        yield return Wait.Seconds(1.4f);
        payout.Coins();
        ExpPrize.Fly(FlyKind.Exp);
        yield return Wait.For(UpgradeProgress(payout));
    }
}
