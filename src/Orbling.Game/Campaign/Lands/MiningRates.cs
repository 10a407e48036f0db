/*
 * Shows what a land yields an hour, its drop chance and, if asked for, the names of its drops,
 * each as an icon with text. The entries are created once with the widget, and Show refills them
 * for a land and a job, so a caller has to call it again whenever the pickaxe or the boosts
 * change.
 */
using System.Globalization;

namespace Orbling.Game;

/// <summary>What a land yields an hour and its chance of a drop, on a dark plate. Whatever a boost doubles stands out.</summary>
internal sealed class MiningRates : Box
{
    private static readonly BoxStyle Plate = Styles.Pill with { Radius = 14 };

    /// <summary>
    /// Two of each match the two yields a land can have; Fill leaves out values beyond that.
    /// </summary>
    private readonly Entry[] yields = [new(), new()], drops = [new(), new()];
    private readonly Entry chance = new();
    private readonly Flex dropNames;
    private readonly bool namesDrops;

    /// <param name="namesDrops">Adds a line that says what the drops are.</param>
    public MiningRates(bool namesDrops) : base(Plate)
    {
        this.namesDrops = namesDrops;
        dropNames = Row(gap: 6, drops);
        this.Wide(296).Padded(8, 5).With(Column(gap: 0, Row(gap: 10, yields), chance, dropNames));
    }

    /// <param name="work">The job, or the draft of one, whose pickaxe and boosts count.</param>
    public void Show(CampaignLand land, MinningWork? work)
    {
        // Without a job the comparison with true fails, so nothing is marked as doubled.
        Fill(yields, land.Yields, (entry, yield) => entry.Show(
            DataDailyReward.GetSprite(yield.item), () => Localization.Text("/Camp/PerHour", $"{yield.Rate(work):0}"), work?.Doubles(yield.item) == true));
        Fill(drops, land.SpecialListDrop, (entry, drop) => entry.Show(
            DataDailyReward.GetSprite(drop.rewardType), () => Localization.Text(drop.rewardType.NameId()), isDoubled: false));
        // A rate of 2.5 percent reads "2.50", or "5.00" with the drop boost, with a point in every
        // language.
        var percent = land.DropChance(work).ToString("0.00", CultureInfo.InvariantCulture);
        chance.Show("army/skill-luck", () => Localization.Text("/Camp/DropChance", percent), work?.x2DropRate == true);
        (chance.IsActive, dropNames.IsActive) = (land.hasSpecialItem, land.hasSpecialItem && namesDrops);
    }

    private static void Fill<T>(Entry[] entries, T[] values, Action<Entry, T> show)
    {
        // Runs over the entries, not the values, so that leftovers from an earlier land are
        // hidden: with one yield, the second entry goes.
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i].IsActive = i < values.Length;
            if (i < values.Length) show(entries[i], values[i]);
        }
    }

    private sealed class Entry : Flex
    {
        private readonly Image icon = Kit.Icon(null, 30);
        private readonly Label text = Kit.SmallCaption().High(34).Wrapping();
        private readonly Image up = Kit.Icon("icons/arrow-up", 20).Tinted(Palette.Buff).With(Motion.Bob(new Vector2(0, -4), 0.8f));

        public Entry() : base(vertical: false, gap: 3) => this.With(icon, text, up);

        public void Show(Picture picture, Func<string> value, bool isDoubled)
        {
            text.Localize(value);
            (icon.Picture, text.Color, up.IsActive) = (picture, isDoubled ? Palette.Buff : Color.White, isDoubled);
        }
    }
}
