namespace Orbling.Game;

/// <summary>Ranked play. Here: who may play, against whom, and for how many points.</summary>
public sealed partial class PVPManager : Singleton<PVPManager>
{
    private const string UnlockRuleKey = "Mode_PvP2", AdUnlockKey = "UnlockPVPAd", AnnouncedKey = "ShowPopUpPVP";
    private const string FirstWinKey = "FirstTimePlayRankPVP", StreakKey = "PVPStreak";
    private const int DefaultUnlockLevel = 6;

    /// <summary>Outside the top list, a match moves the player by this many places: up for points won, down for points lost.</summary>
    private const int LeastDrift = 2, MostDrift = 9;

    private FakeUserGenerate? fakeData;

    public PVPManager()
    {
        time = new TimeManager(this);
        Add(con);
    }

    public bool isUnlocked2 => PlayerProgress.Level >= GetUnlockLevel() || Prefs.GetFlag(AdUnlockKey);

    /// <summary>The player has won a ranked match.</summary>
    public bool IsPlayedPvp => Prefs.Has(FirstWinKey);

    public int StreakSave => Prefs.GetInt(StreakKey);

    /// <summary>Which of <see cref="RankGroup.All"/> the next match is against.</summary>
    public int groupRank { get; private set; }

    private RankGroup Group => RankGroup.All[groupRank];
    private SkillBotRandom Skill => Group.botSkill;

    public int GetUnlockLevel() => UnlockRule(field: 0) ?? DefaultUnlockLevel;

    public bool IsUsingAdToUnlock() => UnlockRule(field: 1) == 1;

    public void SetIsUnlockWithAd() => Prefs.SetFlag(AdUnlockKey);

    /// <summary>The player has been told that ranked play is open.</summary>
    public bool IsShowPopUp() => Prefs.GetFlag(AnnouncedKey);

    public void SetShowPopUp() => Prefs.SetFlag(AnnouncedKey);

    public void CaculateGroup(int rank) => groupRank = IsPlayedPvp ? Matchmaking.Group(rank, GameManager.ClassicLevel, StreakSave, groupRank) : 0;

    /// <summary>A player of the top list meets another one of it; everybody else meets a made-up one.</summary>
    public LB_UserInfo GetRandomUserInfoBetween(int index) =>
        index is >= 0 and <= TotalCountry && top50Players.Where(row => row.username != UserData.ID).ToList() is [_, ..] others
            ? Rng.Pick(others).ToUserInfo()
            : GetFakeInfo();

    public LB_UserInfo GetFakeInfo() =>
        (fakeData ??= new FakeUserGenerate(FakeUserGenerate.Authored)).GetFakeData() with { score = Matchmaking.ScoreNear(UserData.SCORE) };

    public LevelData GetLevelData() => Rng.Pick(Group.levels);

    public int GetRandomLevelRange() => Rng.Range(Skill.startRndRange, Skill.endRndRange);

    public int GetRandomLevelDamage() => Rng.Range(Skill.startRndDmg, Skill.endRndDmg);

    public int GetRandomLevelRecharge() => Rng.Range(Skill.startRndCharge, Skill.endRndCharge);

    /// <summary>How many of the player's units the opponent's air strike waits for.</summary>
    public int GetRandomLevelUnit() => Rng.Range(Skill.startRndUnit, Skill.endRndUnit);

    /// <summary>Enters the player for this season and says what the match is worth. The result screen applies the points.</summary>
    /// <param name="timePlay">In minutes.</param>
    public int OnUpdatePointAfterMatch(bool isWin, float timePlay)
    {
        JoiningSeason = seasonID;
        var (least, most) = Matchmaking.Points(isWin, timePlay);
        return Rng.Range(least, most + 1);
    }

    /// <summary>
    /// Moves the score, which stops at 0, and the rank that stands for the player outside the top list, which stops
    /// short of it: only the server's list says who is in it.
    /// </summary>
    public void UpdateUserScore(int scoreAdd)
    {
        UserData.UpdateUserInfo("score", int.CreateSaturating((long)UserData.SCORE + scoreAdd));
        if (UserData.Rank < 0) UserData.SetRandomStartRank();
        var drift = Rng.Range(LeastDrift, MostDrift + 1);
        UserData.UpdateUserInfo("rank", Math.Max(UserData.Rank + (scoreAdd > 0 ? -drift : drift), TotalCountry + 1));
    }

    public void AddStreak(bool isWin) => Prefs.SetInt(StreakKey, Matchmaking.Streak(StreakSave, isWin));

    public void SetPlayedPvp() => Prefs.SetFlag(FirstWinKey);

    protected override void Start()
    {
        UserData.Init();
        QueueSeasonReward();
        SetUp();
    }

    private static int? UnlockRule(int field) =>
        int.TryParse(Prefs.GetString(UnlockRuleKey).Split(',').ElementAtOrDefault(field), out var value) ? value : null;
}
