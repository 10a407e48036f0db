/*
 * Runs one side's base through a battle. Setup places it, fills its health and dresses it for the
 * mode; after that SendOut feeds pooled units in at the door, and OnSkillTower starts the air
 * strike. GetHit takes the damage and shows it in sound, smoke, text and bar colour, until Die
 * hands the result to GameManager. The collider doubles as the sign that the base stands, so Setup
 * has to run before each battle to switch it on again.
 */
namespace Orbling.Game;

/// <summary>A side's base: units come out of its door, it calls the air strike, and its fall ends the battle.</summary>
public sealed class Tower : Unit
{
    public const float GroundY = -6.3f;
    public const int BehindUnits = 500;

    private const float BodyWidth = 2, BarHeight = 4.4f, RoofHeight = 2.6f, RubbleHeight = 0.5f;
    private const int FlinchTrack = 1;
    /// <summary>
    /// Shares of full health, unlike LastStand, which is compared with the health points
    /// themselves.
    /// </summary>
    private const float ScorchedShare = 0.7f, BurningShare = 0.4f, CriticalShare = 0.2f;

    /// <summary>With either base this near its end, no more waves come.</summary>
    private const float LastStand = 10;

    private readonly RigSprite flag = new("bases/flag") { Order = -1 };
    private readonly ParticleEmitter smoke1 = new("smoke-light"), smoke2 = new("smoke-heavy");
    private readonly ParticleEmitter speedUp = new ParticleEmitter("speed-up") { PlayOnEnable = true }.Hidden();
    /// <summary>
    /// Buffer for CheckUnitNearby, kept so that the bot's checks in Update need no new array each
    /// time.
    /// </summary>
    private readonly Collider[] results = new Collider[20];
    private readonly AnimSkill skill;

    public Tower(Side side) : base(BodyWidth, new HealthBar(2, 0.32f) { Y = BarHeight })
    {
        Join(side);
        (Name, Order, flag.Scale) = ($"{side}Base", BehindUnits, model.Scale);
        // Only the player's tower takes baseRange into its tree; the enemy's has the node too, but
        // it stays outside.
        this.With(
            flag, smoke1, smoke2, speedUp, skill = new AnimSkill(this), side == Side.Player ? baseRange : null,
            new WorldCanvas { Y = BarHeight + 0.38f, Order = HealthBar.OverUnits }.With(healthText));
    }

    public Label healthText { get; } = Kit.Caption().Sized(260, 40);

    /// <summary>Marks how far the player's air strike reaches. The HUD shows it while the strike is ready.</summary>
    public Node baseRange { get; } = new Sprite("effects/range").Hidden();

    /// <summary>In the world.</summary>
    public Vector2 spawnUnitPoint => Position + new Vector2(0.9f * Side.Direction(), 0);

    /// <summary>
    /// Setup switches the collider on and Die switches it off, so there is no second flag to keep
    /// in step.
    /// </summary>
    public bool IsStanding => col2D.Enabled;

    public bool ShowsSpeedUp { set => speedUp.IsActive = value; }

    public void Setup(int baseHealth, float x)
    {
        (Position, col2D.Enabled) = (new Vector2(x, GroundY), true);
        health.Setup(baseHealth, UpgradeManager.BaseCurveLevel);
        (health.Bar.Visible, healthText.IsActive, baseRange.IsActive) = (true, true, false);
        smoke1.Y = smoke2.Y = RoofHeight;
        ShowHealth();

        var isLair = Side == Side.Enemy && GameManager.Instance.isCampaign;
        model.Rig.Load(isLair ? "bases/lair" : "bases/tower");
        // The lair's skins are named by the bitwise complement of the concept: 0 gives "-1", 1
        // gives "-2".
        model.Rig.SetSkin(isLair ? $"{~(int)CampaignManager.Instance.GetPlayingMap().concept}" : FlagOf(Side));
        model.Rig.Play("idle1", loop: true);
        flag.IsActive = !isLair;
        if (!isLair) flag.Rig.SetSkin(FlagOf(Side));
        flag.Rig.Play("idle", loop: true);
        baseRange.Position = new Vector2(AnimSkill.Reach(UpgradeManager.Instance.GetSkillRange()), 0.3f);
    }

    /// <summary>Starts a unit from the pool at the door.</summary>
    public CommonUnit SendOut(CommonUnit unit, int id, int level, bool isBoss)
    {
        GameManager.Instance.world.Add(unit);
        unit.PlaceAt(SpawnBands.Place(Side, id, spawnUnitPoint));
        (unit.Name, unit.IsActive) = ($"{id}", true);
        // The id has three uses: it picks the spawn band, names the node and indexes the stats, so
        // it must be a valid index there.
        unit.OnSpawn(ResourceManager.Instance.unitStats.stats[id], Side, level, isBoss);
        return unit;
    }

    public void OnSkillTower(int damage, int range)
    {
        // The ordinary recording fits only a scale of exactly 1; any other speed gets the fast
        // one.
        soundSource.PlayAnywhere(Time.Scale == 1 ? "units/plane" : "units/plane-fast");
        skill.PlaySkill(damage, range);
    }

    /// <summary>How many of the other side stand at the door.</summary>
    public int CheckUnitNearby() => Physics.OverlapBounds(Rect.Around(spawnUnitPoint, new Vector2(3)), Side.Targets(), results);

    public override void GetHit(float dmg, AttackPassive passive)
    {
        // Blows can still land after the fall; they must not bring it about again.
        if (!IsStanding) return;
        // The attacker's passive is dropped here, so a base takes plain damage only.
        health.GetHit(dmg, AttackPassive.None);
        if (health.IsDead)
        {
            Die();
            return;
        }

        Overlay("hit", FlinchTrack);
        soundSource.Play("units/base-hit");
        EffectManager.Instance.PlayTowerHitEff(Position + new Vector2(0.7f * Side.Direction(), 0));
        ShowHealth();
        // The lower threshold is tested first, because a share of 0.3 would pass both; 0.6 reaches
        // only the light smoke.
        if (health.Share <= BurningShare) Smoulder("lose1.2", smoke2);
        else if (health.Share <= ScorchedShare) Smoulder("idle1.1", smoke1);
        if (health.health < LastStand) GameManager.Instance.botController.StopSpawn();
    }

    public void DieNow() => Die();

    public override void Die()
    {
        // Win and Lose go on to kill the losers, so the collider is switched off before they are
        // called, and a second call in the same battle ends here.
        if (!IsStanding || !GameManager.Instance.isPlaying) return;
        (col2D.Enabled, healthText.IsActive, health.Bar.Visible, Time.Scale) = (false, false, false, 1);
        model.Rig.Play("lose1");
        flag.IsActive = false;
        // The roof is gone, so smoke that is still rising has to come from the rubble.
        smoke1.Y = smoke2.Y = RubbleHeight;
        if (Side == Side.Enemy) GameManager.Instance.Win();
        else GameManager.Instance.Lose();

        EffectManager.Instance.PlayExplostionEff(Position, 6);
        VibrationController.Instance.PlayMediumImpact();
        SoundController.Instance.PlaySoundEffect(SFX_2.WinCheer);
        MusicController.Instance.ChangeVolumn(0.1f);
        soundSource.PlayAnywhere("units/base-fall");
    }

    protected override void Update()
    {
        var isSeen = Camera.Main.Sees(col2D.Bounds);
        if (Side == Side.Player) WorldMapHandler.Instance.playerVisible = isSeen;
        else WorldMapHandler.Instance.enemyVisible = isSeen;
    }

    private void ShowHealth()
    {
        healthText.Says($"{health.health:0}/{health.maxHealth:0}");
        healthText.Color = health.Share <= CriticalShare ? Tone.Red.Face() : Color.White;
        // Two blends that meet in gold at one half: a share of 0.25 is midway from red to gold,
        // 0.75 midway from gold to green.
        health.Bar.Color = health.Share < 0.5f
            ? Color.Lerp(Tone.Red.Face(), Tone.Gold.Face(), 2 * health.Share)
            : Color.Lerp(Tone.Gold.Face(), Tone.Green.Face(), 2 * health.Share - 1);
    }

    private void Smoulder(string animation, ParticleEmitter smoke)
    {
        SetAnimation(animation, loop: true);
        // Each further hit below the threshold comes through here, and smoke that is already
        // rising must not start over.
        if (!smoke.IsPlaying) smoke.Play();
    }
}
