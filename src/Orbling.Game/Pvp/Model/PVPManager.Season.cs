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
        RewardPvpPanel.Instance.SetUp(result.playerRank, result.countryRank, UserData.Info with { score = result.points }, result.countryPoints);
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

    // The new season starts from nothing only once the old one has been written down: its end shows and pays what the
    // player had reached then, not the start rank that the reset draws.
    private void OnClaimSeasonReward()
    {
        if (IsClaimDue) StartClaim();
        else ResetEndedSeason();
    }

    private void ResetEndedSeason()
    {
        if (HasSeasonEnded && UserData.SCORE > 0) UserData.ClearScore();
    }

    private IEnumerable<Wait> ClaimPreSeason(int season) => ReadBoards("topRankOld", ("Fail to get country", "Fail to get player"), (countries, players) =>
    {
        var byOldScore = countries.OrderByDescending(row => row.OldScore).ToList();
        var countryRank = 1 + byOldScore.FindIndex(row => row.country_id == UserData.Info.countryID);
        var playerRank = 1 + PositionIn(players);
        if (playerRank == 0 && UserData.Rank < 1) UserData.SetRandomStartRank();
        var countryPoints = countryRank > 0 ? byOldScore[countryRank - 1].OldScore : 0;
        OwedSeasons.Add(new SeasonResult(season, playerRank > 0 ? playerRank : UserData.Rank, countryRank, UserData.SCORE, countryPoints));
        ResetEndedSeason();
        QueueSeasonReward();
    });
}
