/*
 * Runs a strike as one routine: Fall resets the parts and starts Strike, which lowers the rig
 * while the scenery darkens, then swaps it for explosions, a crater and the projectile that does
 * the damage. The scenery's tint belongs to the battlefield, so Strike brings it back to white
 * before it switches the node off.
 */
namespace Orbling.Game;

/// <summary>Falls on the middle of the lane and kills every enemy near it.</summary>
public sealed class Meteor : Node
{
    private const int Damage = 500000;
    private const float FallSeconds = 1, DarkenSeconds = 0.5f, BlastSeconds = 0.25f, BlastSize = 9;

    /// <summary>To either side of the impact.</summary>
    private const float Reach = 8;

    private static readonly Vector2 From = new(-6, 2), To = new(0, -6);
    private static readonly Color tintColor = new(1, 0.55f, 0.45f);

    private readonly RigSprite meteors = new("effects/meteor");
    private readonly RigSprite crater;
    private readonly Projectile projectile = new(Side.Player, new Vector2(2 * Reach, 4), To);

    /// <param name="crater">It lies on the ground, and outlasts the strike.</param>
    public Meteor(RigSprite crater)
    {
        (this.crater, crater.Position) = (crater, To - new Vector2(0, 0.5f));
        this.OnLayer(SortingLayer.Effects).With(meteors, projectile);
        meteors.Rig.Play("fall", loop: true);
    }

    /// <summary>
    /// The projectile stays off until the impact, so that nothing is hit while the meteors are
    /// still in the air.
    /// </summary>
    public void Fall()
    {
        (meteors.IsActive, projectile.IsActive, IsActive) = (true, false, true);
        GameManager.Instance.playingCamController.Shake(2, 1);
        Run(Strike(GameManager.Instance.battlefield.Scenery));
    }

    private IEnumerable<Wait> Strike(Scenery background)
    {
        for (var seconds = 0f; seconds < FallSeconds; seconds += Time.Delta)
        {
            meteors.Position = Vector2.Lerp(From, To, Ease.InQuad.At(seconds / FallSeconds));
            // The tint is complete halfway through the fall; the clamp holds it there while the
            // ratio runs on towards 2.
            background.Tint = Color.Lerp(Color.White, tintColor, Maths.Clamp01(seconds / DarkenSeconds));
            yield return Wait.Frame;
        }

        meteors.IsActive = false;
        crater.Rig.Play("hit");
        VibrationController.Instance.PlayHeavyImpact();
        EffectManager.Instance.PlayExplostionEff(To, BlastSize);
        // Side blasts shrink outwards: 0.45 lands 3.6 from the middle at size 5.67, and 0.8 lands
        // 6.4 away at size 3.78.
        foreach (var part in new[] { -0.8f, -0.45f, 0.45f, 0.8f })
            EffectManager.Instance.PlayExplostionEff(To + new Vector2(part * Reach, -0.5f), BlastSize * (0.9f - Math.Abs(part) * 0.6f));

        projectile.Setup(Damage, default);
        for (var seconds = 0f; seconds < BlastSeconds; seconds += Time.Delta)
        {
            background.Tint = Color.Lerp(tintColor, Color.White, seconds / BlastSeconds);
            yield return Wait.Frame;
        }

        (background.Tint, IsActive) = (Color.White, false);
    }
}
