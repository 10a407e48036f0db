namespace Orbling.Game;

/// <summary>Bursts reward icons from where they were earned and flies them to their counter.</summary>
public sealed class AttractorEffect : Singleton<AttractorEffect>
{
    /// <summary>Enough for two bursts at once.</summary>
    private const int Stock = 20;

    private static readonly string[] Sprites = ["icons/coin", "icons/exp", "icons/gem", "icons/elixir", "icons/skill-point"];

    private readonly Canvas canvas = new(SortingLayer.Overlay, OverlayOrder.FlyingRewards);
    private readonly OneHitPool<CoinCollect> pool = new(() => new CoinCollect(), Stock);

    public AttractorEffect() => this.With(canvas, pool);

    /// <summary>The icons in the air.</summary>
    public IEnumerable<CoinCollect> effectObjects => canvas.Children.Cast<CoinCollect>();

    /// <param name="spawnPos">A <see cref="Node.ScreenPosition"/>; zero is the middle of the window.</param>
    public void Setup(int quantity, Vector2 spawnPos, FlyKind kind) => Setup(quantity, spawnPos, (int)kind, (int)kind);

    /// <summary>Target and sprite are numbers of <see cref="FlyKind"/>; a negative sprite keeps whatever each icon showed last.</summary>
    public void Setup(int quantity, Vector2 spawnPos, int target, int sprite) => Setup(
        quantity, spawnPos == default ? Viewport.Size / 2 : spawnPos, FlyTarget.PlaceOf((FlyKind)target), sprite < 0 ? null : Art.Load(Sprites[sprite]));

    /// <summary>Flies between any two places on the screen.</summary>
    public void Setup(int quantity, Vector2 spawnPos, Vector2 target, Picture? sprite = null)
    {
        for (var i = 0; i < quantity; i++)
        {
            var icon = pool.Take(canvas);
            icon.Picture = sprite ?? icon.Picture;
            icon.Position = spawnPos;
            icon.DoAnimation(target, onAttracted: () => pool.Return(icon));
        }
    }
}
