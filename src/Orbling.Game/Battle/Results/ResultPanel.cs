namespace Orbling.Game;

/// <summary>Pays for a classic battle that was won. Its buttons wait until the prizes are in.</summary>
public sealed partial class ResultPanel : ClassicResult<ResultPanel>
{
    /// <summary>A win that took longer than this suggests an upgrade.</summary>
    private const int SlowWinSeconds = 120;

    protected override float SecondsAfterClaim => SpinBtn.NeedsAd ? 0 : 1;

    private bool canClick
    {
        get => HomeBtn.Interactable;
        set => SpinBtn.IsOffered = HomeBtn.Interactable = UpgradeBtn.Interactable = value;
    }

    public void SetUp(int level, int earnedCoin)
    {
        var seconds = GameManager.Instance.GetSecondPlayingGame();
        var isFirstWin = GameManager.ClassicLevel == 2;
        var exp = BattleExperience.OfWin(GameManager.Instance.baseExp, seconds, isFirstWin, AutoInvadingSystem.Instance.isOnRevenge);
        Run(Pay(Open(won: true, earnedCoin, exp, claimNeedsAd: HasEverClaimed || GameManager.ClassicLevel > 2)));
        Subtitle.Localize("/Result/Level", level);
        canClick = GameController.Instance.canTap = false;
        UpgradeBtn.IsActive = seconds > SlowWinSeconds && PrefInfo.TutPassed(Tutorial.Upgrade);

        // After the very first win the free claim is the only way on, so that nobody misses it.
        HomeBtn.IsActive = !isFirstWin || SpinBtn.NeedsAd;
        if (!HomeBtn.IsActive) TutorialController.Instance.FirstTimeWin(SpinBtn);
    }

    public override void Home()
    {
        if (!IsOpen) return;
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        Close();
        GameManager.Instance.SetupHome();
    }

    public override void Close()
    {
        BackButtonController.Instance.canBack = true;
        Hide();
    }

    public override void OnBack() { }

    protected override Widget Build() => Frame(ExpPrize, [HomeBtn, SpinBtn, UpgradeBtn]);

    private IEnumerable<Wait> Pay(Payout payout)
    {
        yield return Wait.Seconds(1);
        FlyCoins();
        yield return Wait.Seconds(1.4f);
        ExpPrize.Fly(FlyKind.Exp);
        yield return Wait.Seconds(0.6f);
        payout.Coins();
        yield return Wait.Seconds(0.3f);
        yield return Wait.For(UpgradeProgress(payout));
        canClick = true;
    }
}
