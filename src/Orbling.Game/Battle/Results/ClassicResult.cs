namespace Orbling.Game;

/// <summary>What the two screens after a classic battle share: coins, experience and the doubled claim.</summary>
public abstract class ClassicResult<T> : ResultScreen<T> where T : ClassicResult<T>
{
    protected const string ClaimedKey = "FirstClaimx2";

    private int earnedCoin;
    private PopupTurns.Turn? levelUp;

    protected ClassicResult()
    {
        HomeBtn = WayOut(Tone.Blue, "icons/home", "Home", Home);
        UpgradeBtn = WayOut(Tone.Green, "icons/upgrade", "Upgrade", GoToUpgrade);
        SpinBtn = new DoubleClaimButton(PayAgain);
        SpinBtn.Clicked += () => Prefs.SetFlag(ClaimedKey);
    }

    protected static bool HasEverClaimed => Prefs.GetFlag(ClaimedKey);

    protected Prize ExpPrize { get; } = new("icons/exp");
    protected DoubleClaimButton SpinBtn { get; }
    protected Button HomeBtn { get; }
    protected Button UpgradeBtn { get; }

    /// <summary>How long a doubled claim that has been paid keeps the screen open.</summary>
    protected virtual float SecondsAfterClaim => 0;

    public abstract void Home();

    /// <summary>Opens the screen and promises its prizes, which the returned steps hand over.</summary>
    protected Payout Open(bool won, int coins, BattleExperience exp, bool claimNeedsAd)
    {
        Open(won, earnedCoin = coins);
        ExpPrize.Amount.Localize("/Result/Exp", exp.Shown);
        SpinBtn.Reset(claimNeedsAd);
        return new Payout(OweCoins(), Dues.Owe(() => PrefInfo.AddPlayerExp(exp.Granted)), Dues.Owe(RaiseLevel));
    }

    /// <summary>Ends once the level's popup, if one is due, has opened.</summary>
    protected IEnumerable<Wait> UpgradeProgress(Payout payout)
    {
        payout.Exp();
        yield return Wait.For(LevelCard.Roll(0.5f));
        payout.Level();
        yield return Wait.Until(() => levelUp is not { IsDone: false });
    }

    protected Action OweCoins()
    {
        var coins = earnedCoin;
        return Dues.Owe(() => CoinManager.Instance.AddCoin(coins));
    }

    private void GoToUpgrade()
    {
        Home();
        UpgradeUI.Instance.Show();
    }

    // A level whose popup cannot open here stays owed, and gets it at home. Its popup offers a unit for coins, so it waits
    // until the prizes have landed and the screen is still.
    private void RaiseLevel()
    {
        if (!PlayerProgress.TryLevelUp()) return;
        LevelCard.Progress.Value = 0;
        LevelCard.Roll(0.25f);
        if (IsOpen && !TutorialController.Instance.tutorialOnRun)
        {
            levelUp = PopupTurns.Instance.Open(LevelUpUI.Instance.Setup, commits: true, isWanted: () => IsOpen && !TutorialController.Instance.tutorialOnRun);
        }
    }

    private void PayAgain()
    {
        if (SpinBtn.NeedsAd)
        {
            TrackingUserSupporter.TriggerAndLog(TrackingUser.User_Reward_Gold, 2);
            AnalyticsManager.Instance.LogEvent("Ads_Rewarded_X2reward");
        }

        var pay = OweCoins();
        if (IsOpen) Run(Claim());
        else pay();

        IEnumerable<Wait> Claim()
        {
            FlyCoins();
            yield return Wait.Seconds(1);
            pay();
            yield return Wait.Seconds(SecondsAfterClaim);
            Home();
        }
    }

    protected sealed record Payout(Action Coins, Action Exp, Action Level);
}
