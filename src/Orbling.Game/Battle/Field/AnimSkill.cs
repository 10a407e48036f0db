namespace Orbling.Game;

/// <summary>A base's air strike. The plane and its bombs are the show; one projectile along the ground does the damage.</summary>
public sealed class AnimSkill : Node
{
    /// <summary>The reach in the very first battle, whatever the upgrades say.</summary>
    private const int FirstLevelRange = 500;

    private const float FlightSeconds = 7, startPos = -9, endPos = 75, PlaneScale = 0.8f;
    private const float BombInterval = 0.1f, BombSeconds = 0.5f, BombLead = 2, GroundY = -6.5f, BlastSize = 5;
    private const int BombCount = 7;

    // The plane stays high over both bases, clear of their health bars, and swoops on the lane between them.
    private const float HighAltitude = -0.4f, LowAltitude = -2.3f, SwoopFrom = 2, SwoopTo = 8;

    private readonly Tower tower;
    private readonly RigSprite plane = new RigSprite("effects/plane").Hidden();
    private readonly Sprite[] thans = [.. Enumerable.Range(0, BombCount).Select(_ => new Sprite("effects/bomb").Hidden())];
    private readonly Projectile projectile;

    public AnimSkill(Tower tower)
    {
        (this.tower, Layer) = (tower, SortingLayer.Effects);
        projectile = new Projectile(tower.Side, new Vector2(1, 4));
        this.With([.. thans, plane, projectile]);
    }

    public bool IsFlying => plane.IsActive;

    private int Direction => tower.Side.Direction();

    /// <summary>The reach in world units, from one in design units.</summary>
    public static float Reach(int skillRange) => (GameManager.IsFirstLevel ? FirstLevelRange : skillRange) / LevelData.DesignUnits;

    /// <summary>Game seconds that a full recharge takes right now, given the share that upgrades take off it.</summary>
    public static float Cooldown(float seconds, float recharge) => Math.Max(seconds * (1 - recharge) / BoosterManager.boosterArgs, Time.Step);

    public void PlaySkill(int damage, int skillRange)
    {
        plane.StopRoutines();
        (plane.Scale, plane.IsActive) = (new Vector2(Direction, 1) * PlaneScale, true);
        plane.Rig.SetSkin(tower.model.Rig.Skin);
        plane.Rig.Play("fly", loop: true);
        plane.Run(Fly());
        plane.Run(Bombard(damage, Reach(skillRange)));
    }

    protected override void OnEnable()
    {
        foreach (var part in Children) part.IsActive = false;
    }

    private float Altitude(float x) =>
        float.Lerp(HighAltitude, LowAltitude, Ease.InOutSine.At(Maths.InverseLerp(SwoopFrom, SwoopTo, Math.Abs(tower.X) - Math.Abs(x))));

    private IEnumerable<Wait> Fly()
    {
        for (var t = 0f; t < 1; t += Time.Delta / FlightSeconds)
        {
            var x = tower.X + Direction * float.Lerp(startPos, endPos, t);
            plane.WorldPosition = new Vector2(x, Altitude(x));
            plane.Rotation = new Vector2(1, Altitude(x + 0.5f) - Altitude(x - 0.5f)).Degrees() / 2;
            yield return Wait.Frame;
        }

        plane.IsActive = false;
    }

    private IEnumerable<Wait> Bombard(int damage, float range)
    {
        for (var shot = false; ;)
        {
            var ahead = (plane.WorldPosition.X - tower.X) * Direction + 1;
            if (ahead > 0 && ahead <= range)
            {
                if (!shot) projectile.Setup(damage, tower.Position, Direction * 0.75f * range, range);
                shot = true;
                if (Array.Find(thans, bomb => !bomb.IsActive) is { } free) Run(Drop(free));
            }

            yield return Wait.Seconds(BombInterval);
        }
    }

    private IEnumerable<Wait> Drop(Sprite bomb)
    {
        var from = plane.WorldPosition + new Vector2(0, 0.25f);
        var to = new Vector2(from.X + Direction * BombLead, GroundY);
        (bomb.Scale, bomb.IsActive) = (new Vector2(Direction, 1), true);
        for (var t = 0f; t < 1; t += Time.Delta / BombSeconds)
        {
            bomb.WorldPosition = Vector2.Lerp(from, to, Ease.InSine.At(t));
            yield return Wait.Frame;
        }

        bomb.IsActive = false;
        EffectManager.Instance.PlayExplostionEff(to, BlastSize);
        GameManager.Instance.playingCamController.Shake(1.5f, 1);
        tower.soundSource.PlayAnywhere("units/bomb");
        VibrationController.Instance.PlayMediumImpact();
    }
}
