namespace Orbling.Game;

/// <summary>The hit points of a unit or a base.</summary>
public sealed class Health(HealthBar bar)
{
    /// <summary>A zombie's bite takes nobody below this share; whoever it would have is turned instead.</summary>
    private const float TurningShare = 0.2f;

    public HealthBar Bar => bar;
    public float health { get; private set; }
    public float maxHealth { get; private set; }

    /// <summary>What has got hold of the unit, for the rest of its life.</summary>
    public AttackPassive hittedPassive { get; private set; }

    public bool IsDead => health <= 0;
    public bool isFull => health == maxHealth;
    public float Share => health / maxHealth;

    public void Setup(float baseHealth, int unitLevel)
    {
        health = maxHealth = UpgradeManager.UpgradedUnitStats(baseHealth, unitLevel);
        hittedPassive = AttackPassive.None;
        bar.Reset();
    }

    public void GetHit(float dmg, AttackPassive passive)
    {
        health -= dmg;
        if (passive == AttackPassive.TurnEnemyToZombie) GetBitten();
        bar.Show(Share);
    }

    public void GetHealing(float share)
    {
        health = Math.Min(maxHealth, health + maxHealth * share);
        bar.Show(Share);
    }

    private void GetBitten()
    {
        if (!PrefInfo.TutPassed(Tutorial.Immunity) && BoosterManager.Instance.OffersImmunity) TutorialController.Instance.TutBoosterCampaign();
        if (Share < TurningShare && !BoosterManager.Instance.isBooster4Active)
            (hittedPassive, health) = (AttackPassive.TurnEnemyToZombie, TurningShare * maxHealth);
    }
}
