/*
 * Flies currency icons from a prize to the counter of that currency. SetUp starts a routine that
 * hands over to Stream or Cloud; both fetch icons with PopUp and send each off with Fly, which
 * gives it back through PutAway. The children of holderCoin are the icons in use, and Clean
 * returns them to the pool. isActive covers only the launching, so a request that comes while the
 * last icons are still in flight is accepted and cuts them short.
 */
namespace Orbling.Game;

/// <summary>Icons that spring from a prize and curve up to their counter. It only shows; the caller pays.</summary>
public sealed class RewardEffect : Singleton<RewardEffect>
{
    private const int Stock = 10;
    private const float SpreadSeconds = 0.3f, SpreadReach = 150, HoverSeconds = 0.4f, LongestGap = 0.02f;

    private readonly Canvas holderCoin = new(SortingLayer.Overlay, OverlayOrder.FlyingRewards);
    private readonly OneHitPool<Image> pool = new(() => Kit.Icon(null, 60).Pin(Anchor.TopLeft), Stock);

    /// <summary>Icons are still being launched, so further requests are ignored.</summary>
    private bool isActive;

    public RewardEffect() => this.With(holderCoin, pool);

    /// <summary>
    /// Coin becomes "icons/coin", so a new currency needs a picture by its lower-case name.
    /// </summary>
    public static string IconOf(Currency currency) => $"icons/{currency.ToString().ToLowerInvariant()}";

    /// <summary>The point of the curve from a to o that b pulls at.</summary>
    public static Vector2 CalculatePoint(float t, Vector2 a, Vector2 b, Vector2 o) => Vector2.Lerp(Vector2.Lerp(a, b, t), Vector2.Lerp(b, o, t), t);

    /// <param name="isOldFly">One after another in a stream, rather than all at once in a cloud.</param>
    /// <param name="quick">A stream is over in a third of the time.</param>
    public void SetUp(int amount, Node? source, Currency currency, bool isOldFly = false, bool quick = true, float delay = 0)
    {
        if (isActive) return;
        Clean();
        isActive = true;
        // Read once, before any delay, so the icons start here even if the source moves on
        // meanwhile.
        var from = source?.ScreenPosition ?? Viewport.Size / 2;
        Run(Generate());

        IEnumerable<Wait> Generate()
        {
            if (delay > 0) yield return Wait.RealSeconds(delay);
            yield return Wait.For(isOldFly ? Stream(amount, from, currency, quick ? 0.3f : 0.9f) : Cloud(amount, from, currency));
            isActive = false;
        }
    }

    public void Clean()
    {
        // Routines stop first, or a running Fly would go on moving an icon that is already back in
        // the pool. This also stops SetUp's own routine before it can clear isActive, hence the
        // next line.
        StopRoutines();
        isActive = false;
        while (holderCoin.Children is [Image icon, ..]) PutAway(icon);
    }

    private static Vector2 CounterOf(Currency currency) =>
        PanelManager.Instance.FindAll<CoinPanel>().LastOrDefault(counter => counter.IsLive && counter.Currency == currency)?.Find<Image>()?.ScreenPosition
        ?? Viewport.Size.WithY(0);

    private static Wait Gap() => Wait.Seconds(Rng.Cosmetic.Between(0, LongestGap));

    private IEnumerable<Wait> Stream(int amount, Vector2 source, Currency currency, float seconds)
    {
        const float PopSeconds = 0.14f;
        for (var i = 0; i < amount; i++)
        {
            var icon = PopUp(currency, source, reach: 10, PopSeconds);
            AfterReal(PopSeconds, () => Run(Fly(icon, CounterOf(currency), Rng.Cosmetic.Between(1.7f, 2))));
            yield return Wait.RealSeconds(seconds / amount);
        }
    }

    private IEnumerable<Wait> Cloud(int amount, Vector2 source, Currency currency)
    {
        var icons = new Image[amount];
        for (var i = 0; i < amount; i++)
        {
            icons[i] = PopUp(currency, source, SpreadReach, SpreadSeconds);
            yield return Gap();
        }

        yield return Wait.Seconds(HoverSeconds);
        SoundManager.Instance.PlaySFX(SoundManager.Instance.soundPrefab.GetCoinClip());
        // A cloud shares one target, looked up after the hover; a stream looks it up anew for each
        // icon.
        var counter = CounterOf(currency);
        foreach (var icon in icons)
        {
            Run(Fly(icon, counter, Rng.Cosmetic.Between(3.7f, 4)));
            yield return Gap();
        }
    }

    private Image PopUp(Currency currency, Vector2 source, float reach, float seconds)
    {
        var icon = pool.Take(holderCoin);
        (icon.Picture, icon.Position) = (IconOf(currency), source);
        icon.Scaled(0).ScaleTo(1, seconds).Unscaled();
        // The square root spreads the icons evenly over the disc instead of crowding them at its
        // centre: with a reach of 150, a draw of 0.25 lands 75 out, so a quarter of them fall in
        // the inner quarter of the area.
        icon.MoveBy(Maths.Direction(Rng.Cosmetic.Between(0, 360)) * reach * MathF.Sqrt(Rng.Cosmetic.NextSingle()), seconds).Unscaled();
        return icon;
    }

    private IEnumerable<Wait> Fly(Image icon, Vector2 to, float speed)
    {
        var from = icon.Position;
        var bend = from + (to - from) * new Vector2(Rng.Cosmetic.NextSingle(), Rng.Cosmetic.NextSingle());
        // Speed is in curves per second and itself grows by 1 each second: from 3.7 the flight
        // takes about 0.26 seconds, from 1.7 about 0.51.
        for (var progress = 0f; progress < 1; progress += speed * Time.Step, speed += Time.Step)
        {
            icon.Position = CalculatePoint(progress, from, bend, to);
            yield return Wait.Frame;
        }

        icon.Position = to;
        yield return Wait.For(icon.ScaleTo(0, 0.06f).Unscaled());
        PutAway(icon);
    }

    private void PutAway(Image icon)
    {
        // Clean may catch an icon that is still popping up, and its tweens must not go on in the
        // pool.
        icon.KillTweens();
        pool.Return(icon);
    }
}
