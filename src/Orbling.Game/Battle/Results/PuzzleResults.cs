namespace Orbling.Game;

// What the puzzle game may ask of the two classic results.
public sealed partial class ResultPanel
{
    private const int earnedStar = 1;

    public void Next() => LeaveFor(null);

    public void Retry() => LeaveFor(GameController.Instance.Retry);

    /// <summary>Pays a puzzle level's coins without its celebration.</summary>
    public void SkipEndGame() => CoinManager.Instance.AddCoin(GameController.Instance.currentEarnedCoin);

    /// <summary>The coins once more and a gem, for an ad.</summary>
    public void WatchAds() => MasterControl.Instance.GrantAfterAd(() =>
    {
        if (!canClick) return;
        canClick = false;
        Prefs.SetFlag(ClaimedKey);
        FlyCoins();
        After(1, OweCoins() + Dues.Owe(() => CoinManager.Instance.AddGem(earnedStar)));
        AnalyticsManager.Instance.LogEvent("REWARDAD_ENDGAME");
    });

    private void LeaveFor(Action? next)
    {
        if (!canClick) return;
        canClick = false;
        Close();
        next?.Invoke();
        SoundController.Instance.PlaySoundEffect(SFX_2.ButtonClick);
    }
}

public sealed partial class ResultPanelFail
{
    private const float HeartSeconds = 0.6f;

    /// <summary>Tries a puzzle level again.</summary>
    public void UpdateButton()
    {
        Close();
        GameController.Instance.Retry();
    }

    public void OnBuyHeart() => After(HeartSeconds, UpdateButton);

    /// <summary>Goes on with the furthest classic puzzle.</summary>
    public void PlayNormalMode()
    {
        Close();
        GameController.Instance.SetUp(Math.Min(LevelManager.Instance.GetTotalLevel((int)GameMode.Classic), GameManager.ClassicLevel), GameMode.Classic);
    }
}
