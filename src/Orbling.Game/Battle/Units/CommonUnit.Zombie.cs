/*
 * Turns a bitten unit to the other side. GetHit calls ActivePassive, which starts TurnZombie once
 * per life: the unit drops its weapon, changes rosters, heals to full while its tint pulses, then
 * Become gives it the zombie kind's figure and attack. Dying stops the routine midway.
 */
namespace Orbling.Game;

// Being turned into a zombie of the other side.
public sealed partial class CommonUnit
{
    /// <summary>The kind that every turned unit becomes.</summary>
    public const int SwitchData = 11;

    private const float HealingShare = 0.05f, HealingSeconds = 0.2f, PulseSeconds = 0.4f;

    private static readonly Color zombieColor = new(0.427451f, 0.5254902f, 0.1686275f);
    private static readonly string[] ZombieSkins = ["-1", "-2"];

    private bool hasTurned;

    public void RefreshImmunity() => marks.IsImmune = Side == Side.Player && !IsOutOfTheFight && BoosterManager.Instance.isBooster4Active;

    private void ActivePassive()
    {
        if (hasTurned || isCelebrating) return;
        hasTurned = true;
        Run(TurnZombie());
    }

    /// <summary>
    /// Picks only among skins the loaded rig has, so Become must load the rig first.
    /// </summary>
    private string GetZombieSkin() => Array.FindAll(ZombieSkins, model.Rig.Data!.HasSkin) is [_, ..] skins ? Rng.Pick(skins) : "default";

    private IEnumerable<Wait> TurnZombie()
    {
        var newSide = Side.Other();
        (state, col2D.Layer, health.Bar.Color) = (UnitState.TurningZombie, Sides.TurningLayer, BarColor(Side.Enemy));
        attack.OnUnregisterAttackEvent();
        Restart("emote", loop: true);
        model.Rig.Clear(RecoilTrack);
        marks.LookInfected(untilCured: true);
        // Side still names the old side here; it changes only in Become, after the healing.
        GameManager.Instance.UnitsOf(Side).Remove(this);
        GameManager.Instance.UnitsOf(newSide).Add(this);

        var pulse = Run(Pulse());
        while (!health.isFull)
        {
            health.GetHealing(HealingShare);
            yield return Wait.Seconds(HealingSeconds);
        }

        // Stopped before Become whitens the tint, or the next pulse would colour it again.
        pulse.Stop();
        var stride = Side == Side.Player ? (100 + MinningProfile.GetData().bonusUnitMoveSpeed) / 100 : 1;
        var kind = ResourceManager.Instance.unitStats.stats[SwitchData];
        Become(kind, newSide, zombie: true, kind.attackDamage);
        movement.Setup(Data.moveSpeed * stride);
        marks.Zombify();
    }

    private IEnumerable<Wait> Pulse()
    {
        for (var seconds = 0f; ; seconds += Time.Delta)
        {
            // A triangle wave: white at 0 seconds, full zombie colour at 0.4, white again at 0.8.
            model.Tint = Color.Lerp(Color.White, zombieColor, 1 - Math.Abs(seconds / PulseSeconds % 2 - 1));
            yield return Wait.Frame;
        }
    }
}
