namespace Orbling.Game;

// The running season, and the rewards of the one that the player last played in.
public sealed partial class PVPManager
{
    private const string JoiningKey = "JoiningPVPSeason";
    private const int SeasonRewardPriority = 1;

    private readonly TimeManager time;
    private Routine? doSetUp, claim;
    private DateTime timeEnd;

    /// <summary>Worked out once a run, when the time is known: a season that ends meanwhile goes on until the next start.</summary>
    public int seasonID { get; private set; }

    public bool hasRealTime { get; private set; }

    /// <summary>Below zero while the time is not known.</summary>
    public TimeSpan TimeLeft => timeEnd - time.UtcNow;

    /// <summary>The season of the player's last match, or -1.</summary>
    public int JoiningSeason
    {
        get => Prefs.GetInt(JoiningKey, -1);
        private set => Prefs.SetInt(JoiningKey, value);
    }

    private bool HasSeasonEnded => JoiningSeason >= 0 && JoiningSeason != seasonID;
    private bool IsClaimDue => HasSeasonEnded && !OwedSeasons.IsSettled(JoiningSeason);

    private static void QueueSeasonReward()
    {
        if (OwedSeasons.Any) ChoosingComponentUI.Instance.AddPiority(SeasonRewardPriority, ShowSeasonReward);
    }

    private static void ShowSeasonReward()
    {
        if (OwedSeasons.Claim() is not { } result) return;
        RewardPvpPanel.Instance.SetUp(result.playerRank, result.countryRank, UserData.Info);
        Prefs.Save();
        QueueSeasonReward();
    }

    // These two run on the manager, and one at a time, so that closing the screen that waits for them cuts nothing short.
    private Routine SetUp() => doSetUp is { IsRunning: true } ? doSetUp : doSetUp = Run(DelaySetUp());

    private Routine StartClaim() => claim is { IsRunning: true } ? claim : claim = Run(ClaimPreSeason(JoiningSeason));

    private IEnumerable<Wait> DelaySetUp()
    {
        var rules = SeasonRules.Table;
        Log.Info("Start fetch PVP required");
        time.InitializeTime(rules.useRealTime || MasterControl.Instance.adsState == AdsState.AdsProduction);
        yield return Wait.Until(() => time.STATUS != TimeFetchResult.Pending);
        if (time.STATUS != TimeFetchResult.Success) yield break;

        Log.Info("Real time fetched");
        (hasRealTime, seasonID) = (true, rules.CaculateSeasonID(time.UtcNow));
        timeEnd = rules.EndOf(seasonID);
        OnClaimSeasonReward();
    }

    private void OnClaimSeasonReward()
    {
        if (HasSeasonEnded && UserData.SCORE > 0) UserData.ClearScore();
        if (IsClaimDue) StartClaim();
    }

    private IEnumerable<Wait> ClaimPreSeason(int season) => ReadBoards("topRankOld", ("Fail to get country", "Fail to get player"), (countries, players) =>
    {
        var countryRank = 1 + countries.OrderByDescending(row => row.OldScore).ToList().FindIndex(row => row.country_id == UserData.Info.countryID);
        var playerRank = 1 + PositionIn(players);
        if (playerRank == 0 && UserData.Rank < 1) UserData.SetRandomStartRank();
        OwedSeasons.Add(new SeasonResult(season, playerRank > 0 ? playerRank : UserData.Rank, countryRank));
        QueueSeasonReward();
    });
}
