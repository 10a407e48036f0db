/*
 * Shows a unit's level, summary, health, attack and six smaller facts. Show runs on each selection
 * and reads the unit's table row and stored level. Health and attack are GrowingStat rows that
 * apply the level and the bonus themselves, while the other facts come from the table row, with
 * the cooldown cut by the training stat. A locked unit has its figures masked.
 */
using static System.FormattableString;

namespace Orbling.Game;

/// <summary>A unit's figures on the upgrade screen, and what its next level adds.</summary>
internal sealed class UnitDetails : Flex
{
    private readonly DetailsHeading heading = new();
    private readonly Label summary = Kit.Note();
    private readonly GrowingStat health = new("Health", "icons/health", "/Upgrade/Health", Tone.Green, UpgradeManager.PlayerUnitHealth);
    private readonly GrowingStat attack = new("Damage", "icons/damage", "/Upgrade/Damage", Tone.Red, UpgradeManager.PlayerUnitDamage);
    private readonly Label atkSpeed = Kit.Entry(), target = Kit.Entry(), range = Kit.Entry();
    private readonly Label moveSpeed = Kit.Entry(), cost = Kit.Entry(), coolDown = Kit.Entry();

    public UnitDetails() : base(vertical: true, gap: 6) => this.With(
        heading,
        summary.Flush().FillWidth().High(24),
        health,
        attack,
        Grid(columns: 3, gap: 6,
            Fact("icons/sword", "/Upgrade/AttackSpeed", atkSpeed),
            Fact("icons/bomb", "/Upgrade/Target", target),
            Fact("icons/range", "/Upgrade/Range", range),
            Fact("icons/speed", "/Upgrade/MoveSpeed", moveSpeed),
            Fact("icons/food", "/Upgrade/Cost", cost),
            Fact("icons/clock", "/Upgrade/Cooldown", coolDown)));

    public void Show(UnitKind unit)
    {
        var stats = unit.Stats;
        summary.Localize(unit.IsLocked ? "/Upgrade/Secret" : stats.description[0]);
        health.Show(unit);
        attack.Show(unit);
        // Only an owned unit has a level to show; the other two states put a plain text into the
        // same label.
        if (unit.IsOwned) heading.ShowLevel(unit.Level, unit.IsAtTop);
        else heading.itemLevel.Localize(unit.IsLocked ? "/Common/Locked" : "/Upgrade/ReadyUnlock");

        // The two growing stats have already masked themselves above, so only the remaining labels
        // are overwritten here. Returning early keeps the real figures from replacing the question
        // marks.
        if (unit.IsLocked)
        {
            foreach (var label in new[] { heading.item, atkSpeed, target, range, moveSpeed, cost, coolDown }) label.Says(UnitKind.Unknown);
            return;
        }

        heading.item.Localize(unit.NameId);
        atkSpeed.Says(Invariant($"{stats.attackSpeed:0.0#}"));
        target.Localize($"/Unit/{stats.attackType}Attack");
        range.Localize($"/Unit/{stats.range}");
        moveSpeed.Localize($"/Unit/{stats.moveSpeedType}");
        cost.Says($"{stats.cost}");
        // Training is a fraction taken off the cooldown: 10 seconds with training at 0.2 shows 8.
        // The invariant format keeps a decimal point in each language.
        coolDown.Localize("/Upgrade/Seconds", Invariant($"{stats.cooldown * (1 - UpgradeManager.Instance.GetTraining()):0.##}"));
    }

    private static Box Fact(Picture icon, string nameId, Label value) =>
        Kit.Well(
            Row(gap: 8,
                Kit.Icon(icon, 34),
                Column(gap: 0, Kit.Note(nameId).Flush().Sized(136, 20), value.Flush().Sized(136, 24)))).Sized(196, 52).Padded(8, 4);

    /// <summary>
    /// A figure that rises with the level, as the battle reckons it, bonus included. A kind that is still to be unlocked
    /// shows what it will come with. The bar is full for the strongest kind at its top level.
    /// </summary>
    private sealed class GrowingStat : Box
    {
        /// <summary>
        /// Picks the figure this row stands for, health or damage, out of a table row and the bonus
        /// profile.
        /// </summary>
        private readonly Func<UnitStatsData, CampaignProfileData, float> read;
        private readonly Bar bar;
        private readonly Label value = Kit.Entry(), gain = Kit.Entry().In(Tone.Green);

        public GrowingStat(string name, Picture icon, string nameId, Tone tone, Func<UnitStatsData, CampaignProfileData, float> read) : base(Styles.Well)
        {
            (this.read, bar) = (read, Kit.Bar(tone));
            value.Named(name);
            this.FillWidth().High(40).Padded(10, 4, 14, 4).With(
                Row(gap: 10,
                    Kit.Icon(icon, 30),
                    Kit.Entry(nameId).Flush().Sized(116, 28),
                    bar.High(22).Grow(),
                    value.Flush(TextAlign.End).Sized(76, 28),
                    gain.Flush(TextAlign.End).Sized(72, 28)).Fill());
        }

        public void Show(UnitKind unit)
        {
            var bonus = MinningProfile.GetData();
            var table = read(unit.Stats, bonus);
            // Locked is -1 and unlockable is 0, so both are raised to 1, the level the unit has
            // once it is unlocked.
            var level = Math.Max(unit.Level, UnitKind.FirstLevel);
            var now = UpgradeManager.UpgradedUnitStats(table, level);
            // The length of upgradeCost is the top level, as in UnitKind.IsAtTop. All kinds are
            // measured with the same bonus as this one, so the bars of different units can be
            // compared.
            var best = UnitKind.All.Max(kind => UpgradeManager.UpgradedUnitStats(read(kind.Stats, bonus), kind.Stats.upgradeCost.Length));
            value.Says(unit.IsLocked ? UnitKind.Unknown : $"{now}");
            // The price is null at the top level and also for a unit not yet owned, so neither
            // shows a gain.
            gain.Says(unit.UpgradePrice is null ? "" : $"+{UpgradeManager.GetDelta2Stats(table, level)}");

            // Figures grow by a fifth each level, so on a plain scale the first ten levels would not show.
            bar.KillTweens();
            // The fourth root lifts small shares: a unit at 1/16 of the best figure fills half the
            // bar. A locked unit rolls to 0, so that the bar does not give away what the label
            // hides.
            bar.RollTo(unit.IsLocked ? 0 : MathF.Pow((float)now / best, 0.25f), 0.25f).Unscaled();
        }
    }
}
