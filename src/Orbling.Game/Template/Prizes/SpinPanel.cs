namespace Orbling.Game;

/// <summary>The lucky wheel: free once in 24 hours, then for ads. Nothing aims it; the prize is wherever it stops.</summary>
public sealed class SpinPanel : MenuPage<SpinPanel>
{
    private const float TopSpeed = 13, CrawlSpeed = 0.9f, TickGap = 0.08f, ChaseSeconds = 0.5f;

    /// <summary>How far inside a lane the pointer comes to rest at the least, in degrees.</summary>
    public const float LineMargin = 8;

    private const string StartSFX2 = "puzzles/wheel-whirl", MusicSFX = "puzzles/wheel-tune";

    private readonly PrizeWheel wheel = new("puzzle-menu/wheel-eight", sectors: 8);
    private readonly Widget freeSpinBtn, adSpinBtn, doubleOffer;
    private readonly DoubleButton x2RewardBtn;
    private bool canSpin = true;

    /// <summary>The prize that was just won, for as long as an ad may double it.</summary>
    private RewardData? currentResult;

    public SpinPanel()
    {
        freeSpinBtn = PuzzleKit.MainButton(Tone.Green, "icons/spin", Kit.Title("/Prize/FreeSpin"), () => Spin(isFree: true)).Named("FreeSpin");
        adSpinBtn = Column(gap: 16,
            PuzzleKit.MainButton(Tone.Gold, "icons/ad", Kit.Title("/Prize/Spin"), () => RewardedAd.Watch(() => Spin(isFree: false))).Named("AdSpin"),
            Row(gap: 14, Kit.Caption("/Common/FreeSpinIn"), PuzzleKit.Countdown(() => TimeLeft.Digits(UntilFreeSpin))));
        doubleOffer = Column(gap: 12,
            x2RewardBtn = new DoubleButton(() => RewardedAd.Watch(X2Reward)),
            Kit.Button(Tone.Blue, "/Prize/NoThanks", () => currentResult = null).Wide(300).Named("NoThanks"));
    }

    public static bool IsFreeSpinReady => UntilFreeSpin <= TimeSpan.Zero;

    protected override bool IsBusy => !canSpin;

    private static TimeSpan UntilFreeSpin => PrefInfo.GetLastSpinTime() - Clock.Now + TimeSpan.FromDays(1);

    public void SetUp()
    {
        currentResult = null;
        SetItem();
        Update();
        Show();
        SFX.wheelin.Play();
        Run(ChaseLights());
    }

    protected override Widget Build() =>
        PuzzleKit.Page(Tone.Violet, Kit.Title("/Prize/LuckyWheel"), onBack: Close, onShop: ToShop,
            wheel,
            Space(40),
            Stack(freeSpinBtn, adSpinBtn, doubleOffer).High(190).Aligned(Anchor.Top));

    protected override void Update()
    {
        var isReady = canSpin && currentResult is null;
        (freeSpinBtn.IsActive, adSpinBtn.IsActive) = (isReady && IsFreeSpinReady, isReady && !IsFreeSpinReady);
        doubleOffer.IsActive = currentResult is not null;
    }

    /// <summary>
    /// The degrees to turn in each frame: up to speed, a while at it, a long glide and a crawl to the stop. The whole run is
    /// stretched by a hair, so that the pointer stops at a spot drawn anywhere in a lane at least the margin from its lines.
    /// </summary>
    private float[] Velocities()
    {
        var (hold, rate, velocity) = (Rng.Range(1f, 3f), Rng.Range(0.85f, 1.1f), 0f);
        var run = new List<float>();
        for (var push = 0f; velocity < TopSpeed; push += 0.03f) run.Add(velocity = Math.Min(velocity + push, TopSpeed));
        for (; hold > 0; hold -= Time.Step) run.Add(velocity);
        for (var glide = 0.1f; velocity >= CrawlSpeed; glide += Time.Step * rate) run.Add(velocity = 3 / glide);
        while ((velocity -= Time.Step) > 0) run.Add(velocity);

        var (lane, natural) = (360f / wheel.lanes.Count, run.Sum());
        var stop = wheel.Angle - natural;
        var middle = MathF.Round(stop / lane) * lane;
        var aim = middle + Rng.Range(-1f, 1f) * (lane / 2 - LineMargin);
        var stretch = (wheel.Angle - aim) / natural;
        return [.. run.Select(step => step * stretch)];
    }

    private void SetItem()
    {
        RewardData[] prizes = [.. PrizeTables.Current.rewardDatas];
        Rng.Source.Shuffle(prizes);
        foreach (var (lane, prize) in wheel.lanes.Zip(prizes)) lane.SetUp(prize.UnlessOwned(), prefix: "+");
        wheel.Select(null);
    }

    private IEnumerable<Wait> ChaseLights()
    {
        for (var highLightIndex = 0; ; highLightIndex++)
        {
            wheel.Select(highLightIndex % wheel.lanes.Count);
            yield return Wait.Seconds(ChaseSeconds);
        }
    }

    private void Spin(bool isFree)
    {
        if (!canSpin) return;
        canSpin = false;
        StopRoutines();
        Run(DelaySpin(isFree));
    }

    private IEnumerable<Wait> DelaySpin(bool isFree)
    {
        SFX.homeClick.Play();
        wheel.arrow.Swell(0.85f, 0.08f);
        SetItem();
        yield return Wait.Seconds(0.35f);
        SoundManager.Instance.PlaySFX(AudioClip.Load(StartSFX2));
        SoundManager.Instance.PlaySFX(AudioClip.Load(MusicSFX), time: 0.2f);

        var (lastBlock, sinceTick) = (-1, 0f);
        foreach (var velocity in Velocities())
        {
            // A card that stops the game's time holds the wheel where it is, so that it still stops where it was aimed.
            while (Time.Scale == 0) yield return Wait.Frame;
            wheel.Angle -= velocity;
            sinceTick += Time.Step;
            if (wheel.Sector != lastBlock)
            {
                wheel.Select(lastBlock = wheel.Sector);
                if (VibrationController.Instance.IsEnable && Prefs.GetInt("Vibration", 1) != 0) Vibrator.Vibrate(10);
                if (sinceTick >= TickGap) Tick();
            }

            yield return Wait.Frame;
        }

        OnSpinSucceed(isFree);

        void Tick()
        {
            sinceTick = 0;
            SFX.spin.Play(0.4f);
        }
    }

    private void OnSpinSucceed(bool isFree)
    {
        var prize = wheel.lanes[wheel.Sector].Prize;
        (canSpin, currentResult) = (true, prize.currency == RewardCurrency.Skin ? null : prize);
        x2RewardBtn.Offer(prize);
        if (isFree) PrefInfo.SetLastSpinTime(Clock.Now);
        SFX.endSpin.Play();
        SFX.clap.Play();
        EffectManager.Instance.PlayFireWork2();
        prize.Grant(wheel);
    }

    private void X2Reward()
    {
        currentResult?.Grant(wheel);
        currentResult = null;
    }
}
