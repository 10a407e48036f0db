/*
 * Runs a six-lane wheel that pays hints. The constructor fills the lanes from the weighted table;
 * OnSpin then draws a row, and SpinTheWheel turns the wheel to that row's lane, lights it and
 * grants its prize. The spinning flag is up from the click until a second after the prize, and
 * meanwhile it disables both buttons and marks the page as busy.
 */
namespace Orbling.Game;

/// <summary>The hint wheel: free once a calendar day, then for ads. The prize is drawn first and the wheel turned to it.</summary>
public sealed class SpinPanelOld : MenuPage<SpinPanelOld>
{
    private const string LastSpinKey = "LastSpin";
    private const float SecondsPerTurn = 2;

    private readonly PrizeWheel wheel = new("puzzle-menu/wheel-six", sectors: 6);
    private readonly Button freeSpin, adsSpin;
    private readonly Widget onCountdownText;
    private bool spinning;

    public SpinPanelOld()
    {
        freeSpin = PuzzleKit.MainButton(Tone.Green, "icons/spin", Kit.Title("/Prize/FreeSpin"), () => OnSpin(isFree: true)).Named("FreeSpin");
        adsSpin = PuzzleKit.MainButton(Tone.Gold, "icons/ad", Kit.Title("/Prize/Spin"), () => RewardedAd.Watch(() => OnSpin(isFree: false)))
            .Named("AdSpin");
        onCountdownText = Row(gap: 14, Kit.Caption("/Common/FreeSpinIn"), PuzzleKit.Countdown(() => TimeLeft.Digits(TimeLeft.ToMidnight)));
        foreach (var (row, prize) in Rows.Index())
            LaneOf(row).SetUp(new RewardData(prize.Hints, RewardCurrency.Hint, prize.Hints > 2 ? "puzzle-menu/hints" : null), prefix: "x");
    }

    /// <summary>
    /// With no stored date the default one is so long ago that the spin is free.
    /// </summary>
    public static bool IsFreeSpinReady => Clock.Today - StoredDate.Read(LastSpinKey).GetValueOrDefault() >= TimeSpan.FromDays(1);

    protected override bool IsBusy => spinning;

    private static WeightedValue[] Rows => PrizeTables.Current.PricesWithWeights;

    public void SetUp()
    {
        wheel.Select(null);
        Update();
        Show();
        SFX.wheelin.Play();
    }

    protected override Widget Build() =>
        PuzzleKit.Page(Tone.Blue, Kit.Title("/Prize/HintWheel"), onBack: Close, onShop: ToShop,
            wheel,
            Space(40),
            Column(gap: 16, freeSpin, adsSpin, onCountdownText).High(190).Aligned(Anchor.Top));

    protected override void Update()
    {
        freeSpin.IsActive = IsFreeSpinReady;
        adsSpin.IsActive = onCountdownText.IsActive = !freeSpin.IsActive;
        freeSpin.Interactable = adsSpin.Interactable = !spinning;
    }

    /// <summary>
    /// Climbs from 0 to 1, flat at both ends. The spin applies it twice for a gentler start and
    /// stop: at a tenth of the time the first pass gives 0.028 and the second 0.0023.
    /// </summary>
    private static float SmoothStep(float x) => x * x * (3 - 2 * x);

    /// <summary>Clicks that quicken for ten seconds and then drag.</summary>
    private static IEnumerable<Wait> PlaySpinSound()
    {
        for (float timer = 0, timeDelay = 0.2f; timer < 12.5f; timer += timeDelay)
        {
            yield return Wait.Seconds(timeDelay);
            SFX.spin.Play();
            // The gap shrinks from 0.2 to 0.1 seconds, then jumps to 0.3 and grows by 0.1 with
            // each click.
            timeDelay = timer < 10 ? Math.Max(timeDelay - 0.01f, 0.1f) : Math.Max(timeDelay + 0.1f, 0.3f);
        }
    }

    /// <summary>The rows lie the other way round than the lanes, because this wheel is aimed clockwise.</summary>
    private SpinLane LaneOf(int row) => wheel.lanes[(Rows.Length - row) % Rows.Length];

    private void OnSpin(bool isFree)
    {
        if (spinning) return;
        spinning = true;
        SFX.clickSFX.Play();
        wheel.Select(null);
        Run(SpinTheWheel(PrizeTables.Current.DrawRow(Rng.Source), turns: Rng.Range(6, 8), isFree));
    }

    private IEnumerable<Wait> SpinTheWheel(int row, int turns, bool isFree)
    {
        var sound = Run(PlaySpinSound());
        // Row 1 of 6 with 7 turns aims at -2580 degrees, a sixth of a turn beyond seven full ones,
        // and LaneOf finds that row's prize in lane 5.
        var to = -360f * (turns + (float)row / Rows.Length);
        yield return Wait.For(Tweens.Value(wheel, wheel.Angle, to, turns * SecondsPerTurn, angle => wheel.Angle = angle)
            .Eased(t => SmoothStep(SmoothStep(t))));

        // Six turns last 12 seconds, less than the clicks may run, so they are cut off here.
        sound.Stop();
        SFX.endSpin.Play();
        LaneOf(row).SetSelected(true);
        LaneOf(row).Prize.Grant(wheel);
        // Spins paid for with an ad leave the date alone and so don't use up the free one.
        if (isFree) StoredDate.Write(LastSpinKey, Clock.Today);
        yield return Wait.Seconds(1);
        spinning = false;
    }
}
