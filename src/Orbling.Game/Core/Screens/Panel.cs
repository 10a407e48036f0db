namespace Orbling.Game;

/// <summary>What a screen lies over. Among screens of one depth, the one opened last is in front.</summary>
public enum PanelDepth
{
    /// <summary>Controls over the world: the hub, the battle's HUD.</summary>
    Hud,

    /// <summary>Fills the window.</summary>
    Page,
    Popup,

    /// <summary>Above everything, a tutorial's dimmer included.</summary>
    Notice,
}

/// <summary>
/// A screen or popup. It fills the window, is built once when the game scene starts, is open while it is active, and
/// leaves through a short animation on real time during which it takes no clicks. A popup takes none while it grows in
/// either: a click that was meant for what lay there before, or that began before the popup was fully shown, is lost
/// rather than landing on a control that the player has not seen yet.
/// </summary>
public abstract class Panel : Widget, IBack
{
    /// <summary>The room for orders within one depth.</summary>
    private const int OrdersPerDepth = 1000;

    private const float OpenSeconds = 0.28f;

    /// <summary>Longer than the gap in the slowest stream of clicks that a player runs on without looking.</summary>
    public const float CalmSeconds = 1.2f;

    private static int unaskedOpenings;

    private readonly Widget clickShield = new Widget("ClickShield").Cover().Blocking().Hidden();
    private double movedAt = double.MinValue, quietSince;

    protected Panel()
    {
        IsActive = false;
        this.Cover();
    }

    /// <summary>Set just before opening: the caller, not a timer, then releases the back flag.</summary>
    public bool overrideBack { get; set; }

    /// <summary>Open, and not on its way out.</summary>
    public bool IsOpen => IsLive && !ani.IsIn("Close");

    protected Animator ani { get; } = new() { Unscaled = true };

    /// <summary>Still growing in, or on its way out.</summary>
    public bool IsMoving => IsLive && Time.RealNow - movedAt < OpenSeconds;

    /// <summary>
    /// It opened by itself rather than at the player's click, so that a click of the player's may be on its way to what lay
    /// there before. So does one that opened at a click on such a popup before it had settled.
    /// </summary>
    public bool IsUnasked { get; private set; }

    /// <summary>
    /// Asked for, or unasked but since stood still on screen for <see cref="CalmSeconds"/> with no press anywhere. Only
    /// then do its buttons that spend or start a battle take a click (<see cref="Kit.Commits"/>).
    /// </summary>
    public bool IsSettled { get; private set; } = true;

    /// <summary>A presentation that the player reads; the popups that open by themselves wait until it has closed.</summary>
    public virtual bool Presents => false;

    /// <summary>The cream window of a popup; pages have none.</summary>
    public PopupWindow? Window { get; private set; }

    /// <summary>Darkens what lies behind it.</summary>
    public bool Dims { get; private set; }

    protected virtual PanelDepth Depth => PanelDepth.Popup;

    /// <summary>Opens what the player did not ask for: every screen that comes up meanwhile is <see cref="IsUnasked"/>.</summary>
    public static void OpenUnasked(Action open)
    {
        unaskedOpenings++;
        try
        {
            open();
        }
        finally
        {
            unaskedOpenings--;
        }
    }

    /// <summary>Called every frame while it is open and unsettled, with whether the pointer is down.</summary>
    internal void Settle(bool pressed)
    {
        if (pressed || IsMoving) quietSince = Time.RealNow;
        else if (Time.RealNow - quietSince >= CalmSeconds) IsSettled = true;
    }

    /// <summary>Where the screens of a depth lie within the interface's layer.</summary>
    public static int OrderOf(PanelDepth depth) => (int)depth * OrdersPerDepth;

    public void Init()
    {
        (Layer, Order) = Depth == PanelDepth.Notice ? (SortingLayer.Overlay, 0) : (SortingLayer.UI, OrderOf(Depth));
        clickShield.Order = OrdersPerDepth - 1;
        var window = Window = Add(Build()).Find<PopupWindow>();
        Dims = FindAll<Box>().Exists(box => box.Name == "Dimmer");
        Add(clickShield);
        Attach(ani)
            .State("Open", Transition(OpenSeconds, alpha: "0 0, 0.12 1", scale: "0 0.7, 0.28 1 OutBack").AtEnd(() => clickShield.IsActive = false))
            .State("Close", Transition(0.16f, alpha: "0 1, 0.16 0 InQuad", scale: "0 1, 0.16 0.8 InBack").AtEnd(Deactive));
        PostInit();

        Clip Transition(float seconds, string alpha, string scale) =>
            new Clip(seconds).Keys(alpha, value => Alpha = value).Keys(scale, value => window?.UniformScale = value);
    }

    public virtual void Show() => Active();

    public virtual void Hide()
    {
        BackButtonController.Instance.UnRegister(this);
        clickShield.IsActive = IsLive;
        if (ani.IsIn("Close")) return;
        ani.SetTrigger("Close");
        movedAt = Time.RealNow;
    }

    public virtual void Deactive()
    {
        clickShield.IsActive = false;
        IsActive = false;
    }

    public virtual void Active()
    {
        BackButtonController.Instance.Register(this, overrideBack);
        var growsIn = !IsOpen;
        if (growsIn)
        {
            BringToFront();
            movedAt = Time.RealNow;
            IsUnasked = unaskedOpenings > 0 || PanelManager.Instance.Panels.Any(panel => panel != this && panel is { IsLive: true, IsSettled: false });
            IsSettled = !IsUnasked;
            quietSince = Time.RealNow;
        }

        if (ani.IsIn("Close")) ani.Play("Open");
        clickShield.IsActive = growsIn && Depth >= PanelDepth.Popup;
        IsActive = true;
        overrideBack = false;
    }

    /// <summary>An interstitial that this screen asked for is over.</summary>
    public virtual void ShowAfterAd() { }

    public virtual void Close() => Hide();

    /// <summary>
    /// The back key does what the screen's own cross or back arrow does, as long as the player could click it there and
    /// then; a screen without one, or whose one a lesson covers, stays.
    /// </summary>
    public virtual void OnBack() => PressReachable("Close", "Back");

    /// <summary>
    /// Whether the back key may act here: not while something, such as a lesson's dimmer, lies over the screen's own
    /// way out. A screen without a cross or back arrow says itself what the key does.
    /// </summary>
    public virtual bool CanGoBack => Ways("Close", "Back") is var ways && (ways.Count == 0 || ways.Exists(IsReachable));

    /// <summary>Clicks the first of the screen's live buttons of these names that a click of the player's would reach, if any.</summary>
    protected bool PressReachable(params string[] names)
    {
        var button = Ways(names).FirstOrDefault(IsReachable);
        if (button is IPressHandler press) press.OnClick();
        return button is not null;
    }

    private List<Button> Ways(params string[] names) =>
        FindAll<Button>().Where(button => button is { IsLive: true, Interactable: true } && names.Contains(button.Name)).ToList();

    /// <summary>Nothing lies on it but the shield that keeps clicks off the screen while it grows in.</summary>
    private bool IsReachable(Button button) => Input.WidgetAt(button.ScreenBounds.Center) is { } hit && (hit == clickShield || hit.FindAbove<Button>() == button);

    /// <summary>The screen's widgets. Every manager has woken by now, but none has started.</summary>
    protected abstract Widget Build();

    /// <summary>One-time set-up after <see cref="Build"/>.</summary>
    protected virtual void PostInit() { }
}

/// <summary>A screen that is reached through its class: <c>MessagePanel.Instance.SetUp(...)</c>.</summary>
public abstract class Panel<T> : Panel where T : Panel<T>
{
    protected Panel()
    {
        Instance = (T)this;
        Destroyed += () => Instance = null!;
    }

    /// <summary>Set for as long as the game scene lives; where it may be missing, ask <see cref="Exists"/>.</summary>
    public static T Instance { get; private set; } = null!;

    public static bool Exists => Instance is not null;
}
