/*
 * Gives the enemy's tower its air strike in a ranked battle. SetUpBaseSkillBot switches the
 * component on for that mode alone and draws the strike's range, damage, recharge and required
 * crowd from the opponent's levels. Update then runs the recharge down and, once enough of the
 * player's units stand in reach, fires through the tower and starts over. It also changes to the
 * boss music once, late in the battle.
 */
namespace Orbling.Game;

/// <summary>A ranked opponent has an air strike too, and saves it until enough of the player's units are in reach.</summary>
public sealed class RankedSkill(Tower tower) : Component
{
    private const float RechargeSeconds = 45, BossMusicAfter = 120, BossMusicVolume = 0.7f;

    /// <summary>
    /// The array's length doubles as the number of units that a strike waits for, so resizing it
    /// changes when the strike fires.
    /// </summary>
    private Collider[] hits = [];
    private bool isBossMusic;
    private float timeCount;

    public int skillRange { get; private set; }
    public int skilDamage { get; private set; }
    public float skillRecharge { get; private set; }
    public int UnitsAwaited => hits.Length;

    public void SetUpBaseSkillBot()
    {
        (Enabled, isBossMusic, timeCount) = (GameManager.Instance.isPVP, false, 1);
        if (!Enabled) return;
        var (ranked, tables) = (PVPManager.Instance, UpgradeManager.Instance);
        skillRange = tables.GetSkillRange(ranked.GetRandomLevelRange());
        skilDamage = tables.GetSkillDmg(ranked.GetRandomLevelDamage());
        skillRecharge = tables.GetSkillRecharge(ranked.GetRandomLevelRecharge());
        hits = new Collider[ranked.GetRandomLevelUnit()];
    }

    protected override void Update()
    {
        if (!GameUI.Instance.IsLive) return;
        if (!isBossMusic && GameManager.Instance.timeCounting >= BossMusicAfter)
        {
            isBossMusic = true;
            MusicController.Instance.ChangeMusic(MusicType.BackgroundMusicBGBoss, BossMusicVolume);
        }

        // The share of the recharge still to go, from 1 down. It may sink below zero while the
        // crowd is too small, so the strike then fires in the first frame that finds enough units.
        timeCount -= Time.Delta / AnimSkill.Cooldown(RechargeSeconds, skillRecharge);
        if (timeCount > 0 || UnitInRange() < UnitsAwaited) return;
        timeCount = 1;
        tower.OnSkillTower(skilDamage, skillRange);
    }

    private int UnitInRange()
    {
        // Reaches only to the left of the tower, the way the enemy attacks.
        var reach = Rect.Between(tower.Position - new Vector2(skillRange / LevelData.DesignUnits, 0), tower.Position);
        return Physics.OverlapBounds(reach, Side.Enemy.Targets(), hits);
    }
}
