/*
 * Draws one booster's state and passes taps on to BoosterManager, which decides what a tap does.
 * Visualize rebuilds the whole look from the stored unlock, the stock and the running state. It is
 * called when the button is enabled, when the manager reports a change, and from Update as a
 * countdown moves on. The lock's fade-out is the one part that runs by itself, started by
 * OpenLock.
 */
namespace Orbling.Game;

/// <summary>One booster: its lock, or else its stock, its price or its countdown.</summary>
public sealed class BoosterButton : Button
{
    /// <summary>
    /// Indexed by the booster's enum value, so the order must follow the enum.
    /// </summary>
    private static readonly string[] Icons = ["icons/tornado", "icons/meteor", "icons/speed-up", "icons/immune"];

    private readonly int id;
    private readonly Image ico, lockIco = Kit.Icon("icons/lock", 40), glow = Kit.Icon("kit/rays", 84).With(Motion.Spin(3));
    private readonly Label num = Kit.SmallCaption();
    private readonly Box numContainer;
    private readonly PriceTag price = new();
    private int countdown;

    public BoosterButton(Booster booster)
    {
        id = (int)booster;
        ico = Kit.Icon(Icons[id], 60);
        numContainer = new Box(Styles.Outlined(Tone.Green.Lip(), 20) with { OutlineWidth = 3 }).Sized(36, 30).With(num);
        Clicked += () => BoosterManager.Instance.Use(booster);
        this.Named($"{booster}").Sized(82).Padded(0, 0, 0, 6).With(
            glow.Pin(Anchor.Center), ico, lockIco.At(Anchor.BottomRight), numContainer.At(Anchor.BottomRight, 6, 6), price.Sized(88, 26).At(Anchor.Bottom, y: 8));
    }

    private static BoosterManager Boosters => BoosterManager.Instance;

    protected override void Awake()
    {
        Boosters.Changed += Visualize;
        Boosters.Unlocked += OpenLock;
    }

    protected override void OnEnable() => Visualize();

    protected override void Update()
    {
        // Redraws only when the number of seconds differs from the one last drawn, not in each
        // frame of the countdown.
        if (Boosters.Runs(id) && Boosters.SecondsLeft(id) != countdown) Visualize();
    }

    private void Visualize()
    {
        var (unlocked, stock, runs) = (PrefInfo.UnlockedBooster(id), PrefInfo.NumBooster(id), Boosters.Runs(id));
        // A lock outranks a running booster: grey if locked, gold while running, violet otherwise.
        this.SetTone(!unlocked ? Tone.Grey : runs ? Tone.Gold : Tone.Violet);
        (ico.Greyed, glow.IsActive) = (!unlocked, runs);
        // A fade in progress keeps control of the lock; setting the alpha here would cut it short.
        if (!lockIco.IsTweening()) lockIco.Alpha = unlocked ? 0 : 1;

        num.Says($"{stock}");
        // The stock badge and the price strip exclude each other. Unlocked and idle with 2 in
        // stock shows the badge; with 0 in stock it shows the price; while running, the strip
        // holds the countdown whatever the stock.
        numContainer.IsActive = unlocked && stock > 0 && !runs;
        price.IsActive = unlocked && !numContainer.IsActive;
        countdown = Boosters.SecondsLeft(id);
        if (runs) price.ShowWord("/Battle/Seconds", countdown);
        else price.Show(Boosters.isUsingGem ? "icons/gem" : "icons/coin", $"{Boosters.Price(id)}");
    }

    private void OpenLock(int unlocked)
    {
        if (unlocked == id) lockIco.FadeTo(0, 0.25f).Unscaled();
    }
}
