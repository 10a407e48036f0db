using Microsoft.Extensions.Logging;

namespace Orbling.Tools;

/// <summary>
/// One player's way through the game, from the choice of a country on. It looks at the game's state as a person looks at the
/// screen, but changes it only through the pointer, and never watches an ad.
/// </summary>
public sealed class Playthrough : IDisposable
{
    private readonly PlaytestPlan plan;
    private readonly Action<BattleRecord> onBattle;
    private readonly TestGame game;
    private readonly Navigator navigator;
    private readonly General general;
    private readonly Quartermaster quartermaster;
    private readonly DailyRound dailyRound;
    private readonly List<BattleRecord> battles = [];
    private int day = 1, logLinesRead;

    public Playthrough(PlaytestPlan plan, Action<BattleRecord>? onBattle = null)
    {
        (this.plan, this.onBattle) = (plan, onBattle ?? (_ => { }));
        var whim = new Random(plan.Seed);
        game = TestGame.Start(new GameSetup { Seed = 1000 * plan.Seed, Launch = new Launch { BuildMode = AdsState.AdsProduction } });
        navigator = new Navigator(game, whim, Fight);
        general = new General(game, plan.Style, whim);
        quartermaster = new Quartermaster(game, navigator, plan.Style);
        dailyRound = new DailyRound(game, navigator);
    }

    private static bool HasTheWorld => WorldMapHandler.Instance.havingCountry.Count == Atlas.Lands.Count;

    private BattleRecord? Wall => battles is [.., { Won: false } last] && last.Try >= plan.Patience ? last : null;

    /// <exception cref="TimeoutException">The game stalled.</exception>
    /// <exception cref="InvalidOperationException">The game logged an error.</exception>
    public PlaytestReport Play()
    {
        ChooseCountry();
        while (!HasTheWorld && Wall is null && GameManager.ClassicLevel <= plan.LastLevel)
        {
            if (battles.Count(battle => battle.Day == day) >= plan.BattlesPerDay) Sleep();
            dailyRound.Collect();
            quartermaster.Shop();
            Attack();
            CheckLog();
        }

        return new PlaytestReport(battles, Wall);
    }

    public void Dispose() => game.Dispose();

    private void ChooseCountry()
    {
        var land = HomeProfile.LandCalled(plan.Country);
        var hands = new Hands(game.WaitFor<SelectCountryUI>());
        if (hands.Live<SelectBallBtn>().Find(button => button.Country.id == land.CountryId) is { } listed) hands.ScrollAndTap(listed);
        else game.Tap(Camera.WorldToScreen(land.Position));
        game.Wait(Hands.Beat).Tap(CountrySelectConfirm.Instance.IsOpen ? "ConfirmCountry" : "LetsGo").WaitFor<ChoosingComponentUI>();
    }

    private void Attack()
    {
        navigator.GoHome();
        if (HasTheWorld) return;
        navigator.Open<PrefightPanel>("Attack");
        navigator.GoHome();
    }

    private void Sleep()
    {
        game.Restart(away: TimeSpan.FromDays(1));
        day++;
        navigator.GoHome();
    }

    private void Fight()
    {
        var battle = BattleRecord.OfRunningBattle(day);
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
        for (; logLinesRead < game.LogLines.Count; logLinesRead++)
        {
            if (game.LogLines[logLinesRead] is { Level: >= LogLevel.Error, Message: var message }) throw new InvalidOperationException($"The game logged an error: {message}");
        }
    }
}
