namespace Orbling.Game;

/// <summary>The puzzle game's lives. They come back one at a time, also while the game is closed.</summary>
public sealed class HeartManager : Singleton<HeartManager>
{
    public const int MAX_HEART = 5;

    /// <summary>The minutes that a life takes, up to a number of solved levels.</summary>
    private static readonly (int Level, int Minutes)[] REFILL_TIMES = [(50, 1), (100, 3), (200, 5), (300, 10), (1000, 15)];

    private int currentHeart = MAX_HEART;
    private TimeSpan span;
    private float timer = 1;

    /// <summary>When the next life comes, by the wall clock: an ad card that stops the game's time does not stop it.</summary>
    private DateTime due;

    public static event Action<int>? onUpdate;
    public static event Action<TimeSpan>? onUpdateTime;

    public bool IsFull => currentHeart >= MAX_HEART;

    private static TimeSpan RefillTime =>
        TimeSpan.FromMinutes(REFILL_TIMES.First(row => row.Level >= GameMode.Classic.Reached() - 1).Minutes);

    public int GetHeart() => currentHeart;

    public TimeSpan GetTimeLeft() => span;

    public void AddHeart(int amount)
    {
        PrefInfo.SetHeart(currentHeart = Math.Min(currentHeart + amount, MAX_HEART));
        if (IsFull) Prefs.Delete("LastDieTime");
        else if (span <= TimeSpan.Zero) StartRefill();
        timer = 0;
        Announce();
    }

    public void UseHeart()
    {
        if (currentHeart <= 0 || PrefInfo.IsUnlimited()) return;
        if (IsFull) StartRefill();
        PrefInfo.SetHeart(--currentHeart);
        Announce();
    }

    public void OnBuyUnlimited()
    {
        currentHeart = MAX_HEART;
        Announce();
    }

    protected override void Start() => CatchUp();

    protected override void OnApplicationPause(bool paused) => CatchUp();

    // The counter ticks in the update that finds its second run out, in real time, and shows the whole seconds left.
    protected override void Update()
    {
        if (IsFull) return;
        if (Clock.Now >= due)
        {
            span = TimeSpan.Zero;
            AddHeart(1);
            return;
        }

        if (timer > 0)
        {
            timer -= Time.Step;
            return;
        }

        span = TimeSpan.FromSeconds(Math.Floor((due - Clock.Now).TotalSeconds));
        onUpdateTime?.Invoke(span);
        timer = 1;
    }

    /// <summary>
    /// Adds the lives that came due by the calendar, and moves the anchor on by every period that came due, also by those
    /// beyond the top. A clock that was set back takes none away.
    /// </summary>
    private void CatchUp()
    {
        var (lastTime, period) = (PrefInfo.GetLastDieTime(), RefillTime);
        if (lastTime > Clock.Now) lastTime = Clock.Now;
        var came = (long)((Clock.Now - lastTime) / period);
        currentHeart = PrefInfo.IsUnlimited() ? MAX_HEART : (int)Math.Min(PrefInfo.GetHeart() + came, MAX_HEART);
        due = lastTime + (came + 1) * period;
        span = due - Clock.Now;
        if (came > 0)
        {
            PrefInfo.SetHeart(currentHeart);
            PrefInfo.SetLastDieTime(lastTime + came * period);
        }
        else if (!IsFull)
        {
            PrefInfo.SetLastDieTime(lastTime);
        }

        Announce();
    }

    private void StartRefill()
    {
        PrefInfo.SetLastDieTime(Clock.Now);
        (span, timer) = (RefillTime, 0);
        due = Clock.Now + span;
    }

    private void Announce()
    {
        onUpdate?.Invoke(currentHeart);
        onUpdateTime?.Invoke(span);
    }
}
