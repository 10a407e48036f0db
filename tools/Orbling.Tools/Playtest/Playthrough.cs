/*
 * Plays one seeded run as a loop of rounds: Play sleeps if the day is full, collects, spends, and
 * then starts a ranked match, a campaign chapter or a classic attack. Battles are not recorded
 * where they are started: the navigator gets Fight as a callback and calls it when it finds a
 * battle running on its way to the hub. Fight adds to the battles list, and Wall, IsMatchDue and
 * IsChapterDue read that list to steer the next round. The run ends when the style's goals are
 * met, the last level is won or a wall is reached.
 */
using Microsoft.Extensions.Logging;

namespace Orbling.Tools;

/// <summary>
/// One player's way through the game, from the choice of a country on. It looks at the game's state as a person looks at the
/// screen, but changes it only through the pointer, and never watches an ad.
/// </summary>
public sealed class Playthrough : IDisposable
{
    private const int MatchesPerDay = 2, LevelsBeforeCampaign = 10;

    private readonly PlaytestPlan plan;
    private readonly Action<BattleRecord> onBattle;
    private readonly TestGame game;
    private readonly Navigator navigator;
    private readonly General general;
    private readonly Quartermaster quartermaster;
    private readonly DailyRound dailyRound;
    private readonly Campaigner campaigner;
    private readonly List<BattleRecord> battles = [];
    private int day = 1, logLinesRead;

    public Playthrough(PlaytestPlan plan, Action<BattleRecord>? onBattle = null)
    {
        (this.plan, this.onBattle) = (plan, onBattle ?? (_ => { }));
        // The navigator and the general draw from this one random stream, so an extra draw in
        // either shifts the later choices of both and changes the run that a seed gives.
        var whim = new Random(plan.Seed);
        var setup = new GameSetup { Seed = 1000 * plan.Seed, Launch = new Launch { BuildMode = AdsState.AdsProduction } };
        game = plan.Style == PlayStyle.FullArmy ? WithFullArmy(setup, plan.Country) : TestGame.Start(setup);
        // Fight uses the general and the quartermaster, which are set further down, so nothing in
        // this constructor may send the navigator home.
        navigator = new Navigator(game, whim, Fight);
        general = new General(game, plan.Style, whim);
        quartermaster = new Quartermaster(game, navigator, plan.Style);
        dailyRound = new DailyRound(game, navigator);
        campaigner = new Campaigner(game, navigator);
    }

    private static bool HasTheWorld => WorldMapHandler.Instance.havingCountry.Count == Atlas.Lands.Count;

    private static int ChaptersWon => CampaignManager.TotalUnlockChapter();

    private IEnumerable<BattleRecord> Today => battles.Where(battle => battle.Day == day);

    /// <summary>
    /// Zero for the two weak styles, so no chapter is ever due for them and the lands alone keep
    /// them playing.
    /// </summary>
    private int ChaptersToWin =>
        Campaigner.ChaptersPerDifficulty * plan.Style switch { PlayStyle.Sensible => 1, PlayStyle.FullArmy => 3, _ => 0 };

    private bool HasLandsToWin => plan.Style != PlayStyle.FullArmy && !HasTheWorld;

    /// <summary>
    /// The campaign keeps pace with the conquest, and a chapter that was lost waits for one more classic battle.
    /// </summary>
    private bool IsChapterDue => CampaignManager.Instance.isUnlocked && ChaptersWon < ChaptersToWin
        && (!HasLandsToWin || (battles[^1].Kind != BattleKind.Campaign && ChaptersWon < ChaptersToWin * ConquestDone));

    /// <summary>
    /// Runs from 0 at classic level 10 to 1 at the number of lands. Halfway between, IsChapterDue
    /// lets the chapters won rise to half of ChaptersToWin.
    /// </summary>
    private static float ConquestDone => Maths.InverseLerp(LevelsBeforeCampaign, Atlas.Lands.Count, GameManager.ClassicLevel);

    private bool IsMatchDue =>
        plan.Style == PlayStyle.Sensible && PVPManager.Instance.isUnlocked2
        && Today.Count(battle => battle.Kind == BattleKind.Ranked) < MatchesPerDay;

    /// <summary>
    /// Try includes the loss itself, so with a patience of 10 the tenth loss at a level makes the
    /// wall. Just the last battle is looked at, which is why Play asks again before each round.
    /// </summary>
    private BattleRecord? Wall => battles is [.., { Won: false } last] && last.Try >= plan.Patience ? last : null;

    /// <exception cref="TimeoutException">The game stalled.</exception>
    /// <exception cref="InvalidOperationException">The game logged an error.</exception>
    public PlaytestReport Play()
    {
        if (!PrefInfo.IsDoneChoosingCountry) ChooseCountry();
        // ClassicLevel is the level that comes next, so a last level of 5 ends the run once this
        // reads 6.
        while ((HasLandsToWin || ChaptersWon < ChaptersToWin) && Wall is null && GameManager.ClassicLevel <= plan.LastLevel)
        {
            if (Today.Count() >= plan.BattlesPerDay) Sleep();
            dailyRound.Collect();
            campaigner.Mine();
            campaigner.BuySkills();
            quartermaster.Shop();
            if (IsMatchDue) PlayMatch();
            else if (IsChapterDue) campaigner.PlayChapter();
            else Attack();
            CheckLog();
        }

        return new PlaytestReport(battles, Wall)
        {
            Lands = WorldMapHandler.Instance.havingCountry.Count,
            Chapters = ChaptersWon,
            Hauls = campaigner.Hauls,
            Skills = PotentialManager.Instance.TotalNodeUpgrade,
            Seasons = navigator.SeasonEnds,
        };
    }

    public void Dispose() => game.Dispose();

    private static TestGame WithFullArmy(GameSetup setup, string country) => TestGame.WithCampaign(
        Campaigner.ChaptersPerDifficulty,
        setup with
        {
            Profile = () =>
            {
                foreach (var unit in UnitKind.All) PrefInfo.SetUnitLevel(unit.Id, unit.Stats.upgradeCost.Length);

                // A stored level beyond a table counts as its top.
                foreach (var stat in Enum.GetValues<BaseStatType>()) PrefInfo.SetBaseLevel((int)stat, int.MaxValue);
                PrefInfo.SetSlotLineup(0, LineUp.FirstTen);
                PrefInfo.SetUsingLineup(0);
            },
        },
        new HomeProfile(country) { Level = Atlas.Lands.Count, PlayerLevel = PlayerProgress.TopLevel });

    private void ChooseCountry()
    {
        var land = HomeProfile.LandCalled(plan.Country);
        var hands = new Hands(game.WaitFor<SelectCountryUI>());
        var listed = hands.Live<SelectBallBtn>().Find(button => button.Country.id == land.CountryId);
        // A country that the list does not show is picked on the map itself, and is then confirmed
        // by a different button.
        if (listed is null) game.Tap(Camera.WorldToScreen(land.Position));
        else hands.ScrollAndTap(listed);
        game.Wait(Hands.Beat).Tap(listed is null ? "ConfirmCountry" : "LetsGo").WaitFor<ChoosingComponentUI>();
    }

    private void Attack()
    {
        navigator.GoHome();
        // The way home can itself fight a battle, and if that wins the last land there is nothing
        // left to attack.
        if (HasTheWorld) return;
        navigator.Open<PrefightPanel>("Attack");
        // The battle is fought in here: GoHome calls Fight once the game is playing, then clicks
        // through the results.
        navigator.GoHome();
    }

    private void PlayMatch()
    {
        navigator.Open<PvPPanel>("Ranked");
        // Until isPlaying is set, GoHome sees no battle and would try its ways out instead, so the
        // match has to be running first.
        game.OpenRanked().Tap("Match").WaitUntil(() => GameManager.Instance.isPlaying);
        navigator.GoHome();
    }

    private void Sleep()
    {
        game.Restart(away: TimeSpan.FromDays(1));
        // Today filters by this number, so raising it sets the day's counts of battles and ranked
        // matches back to zero.
        day++;
        navigator.GoHome();
    }

    private void Fight()
    {
        var battle = BattleRecord.OfRunningBattle(day);
        // Counted before the new record is added, over the whole run and not just in a row: two
        // earlier losses at this kind and level make this the third try, even with other battles
        // in between.
        var losses = battles.Count(earlier => !earlier.Won && (earlier.Kind, earlier.Level) == (battle.Kind, battle.Level));
        var won = general.Fight(losses);
        battles.Add(battle with
        {
            Try = losses + 1,
            Won = won,
            Seconds = GameManager.Instance.timeCounting,
            Boosters = general.BoostersUsed,
            Sent = general.Sent,
            Invested = quartermaster.Invested,
        });
        onBattle(battles[^1]);
    }

    private void CheckLog()
    {
        // The position is kept between rounds, so each line is checked once. It is not reset by
        // Sleep and so relies on LogLines growing without being cleared.
        for (; logLinesRead < game.LogLines.Count; logLinesRead++)
        {
            if (game.LogLines[logLinesRead] is { Level: >= LogLevel.Error, Message: var message })
            {
                throw new InvalidOperationException($"The game logged an error: {message}");
            }
        }
    }
}
