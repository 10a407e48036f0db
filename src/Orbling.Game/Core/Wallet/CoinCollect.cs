/*
 * Animates one reward icon in two stages, a random scatter and then a curved flight to the target.
 * AttractorEffect sets the pooled icon's picture and position before calling DoAnimation, whose
 * callback returns the icon to the pool.
 */
namespace Orbling.Game;

/// <summary>One flying reward: it scatters, then swoops to its target, on real time.</summary>
public sealed class CoinCollect : Image
{
    private static readonly Vector2 AppearDuration = new(0.4f, 0.65f), AppearRange = new(108, 144), AttractDuration = new(0.6f, 1.2f);

    public CoinCollect() : base("icons/coin") => this.Sized(54).Pin(Anchor.TopLeft);

    public void DoAnimation(Vector2 target, Action onAttracted)
    {
        var (scatter, flight) = (Draw(AppearDuration), Draw(AttractDuration));
        // InBack first dips behind its start and InSine does not, so easing the axes differently
        // bends the path; chance decides which axis backs away.
        var (across, up) = Rng.Cosmetic.Next(2) == 1 ? (Ease.InSine, Ease.InBack) : (Ease.InBack, Ease.InSine);
        (UniformScale, Rotation) = (0, Rng.Cosmetic.Next(360));
        this.Sequence()
            .Then(this.MoveBy(Maths.Direction(Rng.Cosmetic.Between(0, 360)) * Draw(AppearRange), scatter).Eased(Ease.OutCirc))
            .Join(Tumble(scatter).Eased(Ease.OutCirc))
            .Join(this.ScaleTo(0.8f, scatter).Eased(Ease.OutBack))
            .Then(this.MoveXTo(target.X, flight).Eased(across))
            .Join(this.MoveYTo(target.Y, flight).Eased(up))
            .Join(Tumble(flight).Eased(Ease.InSine))
            .Join(this.ScaleTo(1, flight).Eased(Ease.Linear))
            .Unscaled()
            .OnComplete(onAttracted);
    }

    /// <summary>
    /// Ends the sequence when the icon goes off, so no tween keeps moving it.
    /// </summary>
    protected override void OnDisable() => this.KillTweens();

    private static float Draw(Vector2 range) => Rng.Cosmetic.Between(range.X, range.Y);

    private Tween Tumble(float seconds) => this.RotateBy(Rng.Cosmetic.Next(-360, 360), seconds);
}
