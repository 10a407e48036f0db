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

    public static string IconOf(Currency currency) => $"icons/{currency.ToString().ToLowerInvariant()}";

    /// <summary>The point of the curve from a to o that b pulls at.</summary>
    public static Vector2 CalculatePoint(float t, Vector2 a, Vector2 b, Vector2 o) => Vector2.Lerp(Vector2.Lerp(a, b, t), Vector2.Lerp(b, o, t), t);

    public void SetUp(int amount, Node source, Currency currency)
    {
        if (isActive) return;
        Clean();
        isActive = true;
        Run(DoGenerate(amount, source.ScreenPosition, currency));
    }

    public void Clean()
    {
        StopRoutines();
        isActive = false;
        while (holderCoin.Children is [Image icon, ..]) PutAway(icon);
    }

    private static Vector2 CounterOf(Currency currency) =>
        PanelManager.Instance.FindAll<CoinPanel>().LastOrDefault(counter => counter.IsLive && counter.Currency == currency)?.Find<Image>()?.ScreenPosition
        ?? Viewport.Size.WithY(0);

    private static Wait Gap() => Wait.Seconds(Rng.Cosmetic.Between(0, LongestGap));

    private IEnumerable<Wait> DoGenerate(int amount, Vector2 source, Currency currency)
    {
        var icons = new Image[amount];
        for (var i = 0; i < amount; i++)
        {
            var icon = icons[i] = pool.Take(holderCoin);
            (icon.Picture, icon.Position) = (IconOf(currency), source);
            icon.Scaled(0).ScaleTo(1, SpreadSeconds);
            icon.MoveBy(Maths.Direction(Rng.Cosmetic.Between(0, 360)) * SpreadReach * MathF.Sqrt(Rng.Cosmetic.NextSingle()), SpreadSeconds);
            yield return Gap();
        }

        yield return Wait.Seconds(HoverSeconds);
        SoundManager.Instance.PlaySFX(SoundManager.Instance.soundPrefab.GetCoinClip());
        var counter = CounterOf(currency);
        foreach (var icon in icons)
        {
            Run(Fly(icon, counter));
            yield return Gap();
        }

        isActive = false;
    }

    private IEnumerable<Wait> Fly(Image icon, Vector2 to)
    {
        var from = icon.Position;
        var bend = from + (to - from) * new Vector2(Rng.Cosmetic.NextSingle(), Rng.Cosmetic.NextSingle());
        for (float progress = 0, speed = Rng.Cosmetic.Between(3.7f, 4); progress < 1; progress += speed * Time.Step, speed += Time.Step)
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
        icon.KillTweens();
        pool.Return(icon);
    }
}
