/*
 * SetUp books the score and the streak at once, while the coins are owed through Dues and paid by
 * DoEarnCoinEff. The labels lag behind on purpose and count up to the stored values. canClick
 * keeps the buttons shut until that is over. PayAgain adds a second helping of the prizes, and
 * ShowDoubling then leaves through Home, as the other two buttons do.
 */
namespace Orbling.Game;

/// <summary>Pays for a ranked battle and moves the player's score. Its buttons wait until the prizes are in.</summary>
public sealed class ResultPVPPanel : ResultScreen<ResultPVPPanel>
{
    private const float CountSeconds = 0.3f, CountDelay = 0.4f;

    /// <summary>How long the doubled prizes stay up once they have been counted and paid.</summary>
    private const float ReadSeconds = 1;

    private readonly Prize bpPrize = new(RankedKit.PointsIcon);
    private readonly Label bpText = Kit.Caption();
    private readonly DoubleClaimButton spinBtn;
    private readonly Button homeBtn, upgradeBtn;
    /// <summary>
    /// shownScore is the number on the label, which trails UserData.SCORE until a count has run.
    /// </summary>
    private int earnedCoin, earnedBP, shownScore;

    public ResultPVPPanel()
    {
        spinBtn = new DoubleClaimButton(PayAgain);
        homeBtn = WayOut(Tone.Blue, "icons/home", "Home", Home);
        upgradeBtn = WayOut(Tone.Green, "icons/upgrade", "Upgrade", GoToUpgrade);
    }

    private bool canClick
    {
        get;
        set => field = spinBtn.IsOffered = homeBtn.Interactable = upgradeBtn.Interactable = value;
    }

    public void SetUp(bool isWin, long earnedCoin, int earnedBP)
    {
        (this.earnedCoin, this.earnedBP) = ((int)earnedCoin, earnedBP);
        this.KillTweens();
        // This has to come before UpdateUserScore, because the prize and the count both start from
        // the old score.
        ShowScore(UserData.SCORE);

        var pvp = PVPManager.Instance;
        if (isWin) pvp.SetPlayedPvp();
        pvp.UpdateUserScore(earnedBP);
        pvp.AddStreak(isWin);

        // A loss takes no more than the player had.
        Open(isWin, earnedCoin);
        Subtitle.Localize("/PVP/MatchTitle");
        // The difference is shown, not earnedBP: with 5 points and a loss of 12 the score stops at
        // 0 and the label says -5.
        bpPrize.Amount.In(earnedBP < 0 ? Tone.Red : Tone.Green).Says($"{UserData.SCORE - shownScore}");
        spinBtn.Reset(needsAd: true);
        spinBtn.Caption.Localize(isWin ? "/PVP/ClaimX2" : "/Common/x2Gold");
        upgradeBtn.IsActive = UpgradeManager.Instance.Unlocked;
        canClick = GameController.Instance.canTap = false;
        // OweCoins runs here, ahead of the routine's first wait, so the debt is noted before the
        // animation begins.
        Run(DoEarnCoinEff(OweCoins()));
    }

    public override void Close()
    {
        BackButtonController.Instance.canBack = true;
        Hide();
    }

    public override void OnBack() { }

    protected override Widget Build() => Frame(bpPrize, [homeBtn, spinBtn, upgradeBtn], RankedKit.Points(bpText));

    private void Home()
    {
        if (!canClick) return;
        canClick = false;
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
        Close();
        PvPPanel.Instance.SetUp();
        GameManager.Instance.SetupHome();
    }

    private void GoToUpgrade()
    {
        Home();
        UpgradeUI.Instance.Show();
    }

    private Action OweCoins()
    {
        // The copy keeps the sum fixed if SetUp changes the field before the payment is made.
        var coins = earnedCoin;
        return Dues.Owe(() => CoinManager.Instance.AddCoin(coins));
    }

    private void ShowScore(int score) => bpText.Says($"{shownScore = score}");

    private Tween Count(int from, int to, Action<int> show) => Tweens.Value(this, from, to, CountSeconds, value => show((int)MathF.Round(value)));

    private IEnumerable<Wait> DoEarnCoinEff(Action pay)
    {
        yield return Wait.Seconds(1);
        FlyCoins();
        pay();
        Count(shownScore, UserData.SCORE, ShowScore).Delayed(CountDelay);
        // The count ends 0.7 seconds after the coins fly, well before the buttons open at 2.4
        // seconds in all.
        yield return Wait.Seconds(1.4f);
        canClick = true;
    }

    /// <summary>Doubles the coins, and the points too unless they were lost.</summary>
    private void PayAgain()
    {
        // SetUp has already added the points once, so a win worth 28 comes to 56.
        if (earnedBP > 0) PVPManager.Instance.UpdateUserScore(earnedBP);
        AnalyticsManager.Instance.LogEvent("Ads_Rewarded_PvP_ClaimX2");
        TrackingUserSupporter.TriggerAndLog(TrackingUser.User_Reward_Gold, 2);

        var pay = OweCoins();
        // With the screen closed there is nothing to animate, so the coins are paid straight away.
        if (IsOpen) Run(ShowDoubling(pay));
        else pay();
    }

    private IEnumerable<Wait> ShowDoubling(Action pay)
    {
        canClick = false;
        FlyCoins();
        // A score of 100 with a win of 28 stands at 128 here and counts on to 156, while the prize
        // goes from 28 to 56.
        Count(shownScore, UserData.SCORE, ShowScore);
        Count(earnedCoin, 2 * earnedCoin, coins => CoinPrize.Amount.Says($"+{coins}")).Delayed(CountDelay);
        if (earnedBP > 0) Count(earnedBP, 2 * earnedBP, points => bpPrize.Amount.Says($"{points}")).Delayed(CountDelay);
        yield return Wait.Seconds(1);
        pay();

        // Leaving the moment the count ends would credit twice the points that the player has read.
        yield return Wait.Seconds(ReadSeconds);
        // Home returns early while canClick is false, so it must be set first.
        canClick = true;
        Home();
    }
}
