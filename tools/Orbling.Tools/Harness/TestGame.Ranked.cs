namespace Orbling.Tools;

// Moves in ranked play.
public sealed partial class TestGame
{
    /// <summary>A player who has come just far enough for ranked play.</summary>
    public static readonly HomeProfile Challenger = new() { Level = 9, PlayerLevel = 6, UnitLevel = 3 };

    /// <summary>The hub of a player who knows ranked play and has these points in the season of the set-up's start.</summary>
    public static TestGame WithPoints(int points, GameSetup? setup = null, HomeProfile? profile = null) =>
        AtHome(profile ?? Challenger, (setup ??= new GameSetup()) with
        {
            Profile = (() =>
            {
                Prefs.SetFlag("TutPVP");
                if (points == 0) return;
                UserData.UpdateUserInfo("score", points);
                Prefs.SetFlag("FirstTimePlayRankPVP");
                Prefs.SetInt("JoiningPVPSeason", SeasonRules.Table.CaculateSeasonID(Clock.UtcNow));
            }) + setup.Profile,
        });

    /// <summary>From the hub or the gate to the leaderboards, through the tutorial if it comes.</summary>
    public TestGame OpenRanked()
    {
        if (!PvPPanel.Instance.IsOpen) Tap(PvPLockPanel.Instance.IsOpen ? "Join" : "Ranked").WaitFor<PvPPanel>();
        if (Live<TutPVP>().Any(tutorial => tutorial.IsExplaining)) Tap("Ok").WaitUntil(() => Live<Image>().Any(image => image.Name == "Hand"));
        return WaitUntil(() => CanTap("Match"));
    }

    /// <summary>From the ranked screen to the moment when the battle's controls have appeared.</summary>
    public TestGame StartMatch() => Tap("Match").WaitFor<GameUI>();

    /// <summary>Fights a match out by clicks and comes back to the leaderboards.</summary>
    public TestGame PlayMatch() => StartMatch().FightUntil<ResultPVPPanel>().Tap("Home").WaitFor<PvPPanel>().OpenRanked();

    /// <summary>Cuts the running match short and waits until its result takes clicks.</summary>
    public TestGame EndMatch(bool won)
    {
        GameManager.Instance.TowerOf(won ? Side.Enemy : Side.Player).DieNow();
        return WaitFor<ResultPVPPanel>().DismissAd().WaitUntil(() => CanTap("Home"));
    }

    /// <summary>Reads both pages of a season's end, which leaves the gate of the new season open.</summary>
    public TestGame TakeSeasonRewards() => WaitFor<RewardPvpPanel>().Tap("Next").Tap("Next").WaitFor<PvPLockPanel>();
}
