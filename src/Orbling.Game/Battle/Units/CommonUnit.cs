namespace Orbling.Game;

public enum UnitState { Move, Attack, KnockBack, Init, Die, Stop, TurningZombie }

/// <summary>One fighter of either side. Once sent out it runs by itself: it walks, swings at what it finds, and dies.</summary>
public sealed partial class CommonUnit : Unit
{
    private const float BodyWidth = 1, BossScale = 1.35f;
    private const int RiderId = 5, FirstEnemyOnlyId = 11;

    /// <summary>The body's animation plays on track 0, under these two.</summary>
    private const int RecoilTrack = 1, EmoteTrack = 2;

    private readonly SingleAttack singleAttack;
    private readonly AoeAttack multiAttack;
    private readonly Movement movement;
    private readonly UnitMarks marks = new();
    private string attackAnimName = "", heavyAttackAnimName = "";
    private Skill passiveSkill;
    private bool isCelebrating;

    // Counted down in physics steps rather than waited for in routines: they change too often in a crowd, and a new
    // state simply overwrites them.
    private float stateLeft, restLeft;

    public CommonUnit() : base(BodyWidth, new HealthBar(0.8f, 0.18f))
    {
        attack = singleAttack = new SingleAttack(this);
        (multiAttack, movement) = (new AoeAttack(this), new Movement(this));
        figure = Add(new UnitFigure(this)).With(model, health.Bar, marks);
    }

    /// <summary>The kind that it was spawned as, even after it has turned.</summary>
    public UnitStatsData Data { get; private set; } = null!;

    public UnitFigure figure { get; }
    public UnitState state { get; private set; } = UnitState.Die;
    public Attack attack { get; private set; }
    public bool isBoss { get; private set; }
    public int unitLevel { get; private set; }
    public int cost => Data.cost;

    /// <summary>Past the reach of pauses, pushes and timers.</summary>
    private bool IsOutOfTheFight => isCelebrating || state is UnitState.Die or UnitState.TurningZombie;

    /// <summary>Starts a new life; nothing of the last one is left.</summary>
    public void OnSpawn(UnitStatsData data, Side side, int level, bool boss)
    {
        (Data, unitLevel, isBoss, isCelebrating, hasTurned, Alpha) = (data, level, boss, false, false, 1);
        attack = data.attackType == AttackType.Area ? multiAttack : singleAttack;
        col2D.Enabled = true;
        GameManager.Instance.UnitsOf(side).Add(this);

        var bonus = side == Side.Player ? MinningProfile.GetData() : null;
        var risesFromTheGrave = side == Side.Enemy && GameManager.Instance.isCampaign;
        health.Setup(StartingHealth(bonus), level);
        Become(data, side, risesFromTheGrave, bonus is null ? data.attackDamage : UpgradeManager.PlayerUnitDamage(data, bonus));
        movement.Setup(data.moveSpeed * (1 + (bonus?.bonusUnitMoveSpeed ?? 0)));

        soundSource.OnSpawnPlay();
        if (risesFromTheGrave) marks.Zombify();
        else EffectManager.Instance.PlaySpawnParticle(model.WorldPosition);
    }

    /// <summary>Lower on the screen is nearer, and so in front.</summary>
    public void PlaceAt(Vector2 place)
    {
        (Position, Order) = (place, (int)(-100 * place.Y));
        figure.StepOntoRoad();
    }

    public void Stop()
    {
        if (!IsOutOfTheFight) (state, model.Rig.TimeScale) = (UnitState.Stop, 0);
    }

    public void Continue()
    {
        if (!IsOutOfTheFight && state == UnitState.Stop) (state, model.Rig.TimeScale) = (UnitState.Move, 1);
    }

    public void Win()
    {
        if (state == UnitState.Die) return;
        LayDownArms();
        (isCelebrating, state, model.Rig.TimeScale) = (true, UnitState.Stop, 1);
        model.Rig.Queue("win", loop: true);
    }

    /// <summary>A tornado has picked it up.</summary>
    public void HideUnit() => (col2D.Enabled, Alpha) = (false, 0);

    /// <summary>A tornado sets it down.</summary>
    public void ShowUnit(float x)
    {
        (Alpha, X) = (1, x);
        movement.CancelPush();
        col2D.Enabled = !isCelebrating && state != UnitState.Die;
        if (!IsOutOfTheFight) Appear();
    }

    protected override void FixedUpdate()
    {
        if (state == UnitState.Stop && !isCelebrating) return;
        movement.Slide();
        if (IsOutOfTheFight) return;

        attack.Step();
        if (IsOutOfTheFight) return;
        if (state is UnitState.Init or UnitState.KnockBack && (stateLeft -= Time.Step) <= 0) state = UnitState.Move;
        if ((restLeft -= Time.Step) > 0 && attack.HadTarget) return;

        attack.DoAttack();
        if (attack.HadTarget) Swing();
        else if (state != UnitState.Init) Walk();
    }

    protected override void OnDisable() => state = UnitState.Die;

    /// <summary>Only the player's units have a bonus.</summary>
    private float StartingHealth(CampaignProfileData? bonus)
    {
        var points = isBoss && GameManager.ClassicLevel > BotController.LastLevelWithoutBoss ? 2 * Data.health
            : bonus is null ? Data.health : UpgradeManager.PlayerUnitHealth(Data, bonus);
        if (bonus is null && GameManager.IsFirstLevel) points /= 2;
        return isBoss && GameManager.Instance.botController.boss2Spawned ? 2 * points : points;
    }

    /// <summary>Takes on the figure, voice and weapon of a kind, and makes its entrance.</summary>
    private void Become(UnitStatsData kind, Side side, bool zombie, float damage)
    {
        var rig = model.Rig;
        rig.Load(kind.assets);
        var skin = zombie ? GetZombieSkin() : FlagOf(side);
        rig.SetSkin(skin);
        (model.UniformScale, model.Tint) = (isBoss ? BossScale : 1, Color.White);
        Join(side);

        var top = -rig.Data!.Bounds.Y / Picture.PixelsPerUnit * model.UniformScale;
        (health.Bar.Y, health.Bar.Color) = (top + 0.12f, BarColor(side));
        figure.Fit(top);
        marks.Reset(isBoss, top, model.UniformScale);

        var voice = kind.id >= FirstEnemyOnlyId ? skin : CountryOf(side)?.GetSound(kind.id + 1) ?? "default";
        var ridesABull = kind.id == RiderId && voice is "-1" or "3" or "4" or "5";
        (attackAnimName, heavyAttackAnimName) = ridesABull ? ("attack2", "heavy_attack2") : ("attack", "heavy_attack");
        soundSource.Setup(ResourceManager.Instance.sd.GetUnitSound(kind.id, voice));

        passiveSkill = isBoss ? Skill.CanNotBeKnockBack : kind.passiveSkill;
        attack.Setup(kind, damage, unitLevel);
        Appear();
        RefreshImmunity();
    }

    private static Color BarColor(Side side) => (side == Side.Player ? Tone.Green : Tone.Red).Face();

    private static CountryData? CountryOf(Side side) =>
        side == Side.Player ? WorldMapHandler.Instance.GetCountryData(PrefInfo.GetFirstCountry()) : GameManager.Instance.currentAttackingCountry;

    private void Appear() => (state, stateLeft, restLeft) = (UnitState.Init, Restart("appear").Duration, 0);

    private void Walk()
    {
        state = UnitState.Move;
        if (model.Rig[0] is { IsComplete: false, Loop: false }) return;
        SetAnimation("move", loop: true);
        movement.OnMove();
    }

    /// <summary>A swing cuts only a walk short; anything else is waited for, a step at a time.</summary>
    private void Swing()
    {
        restLeft = 0;
        if (model.Rig[0] is { IsComplete: false, Loop: false }) return;
        attack.RestartRhythmAfter(Data.knockHit);
        var swing = Restart(attack.IsHeavyAttack ? heavyAttackAnimName : attackAnimName);
        var speed = swing.Duration / Data.attackSpeed;
        (swing.TimeScale, restLeft) = (Math.Max(speed, 1), 1 / speed);
        if (state == UnitState.Move) state = UnitState.Attack;
    }
}
