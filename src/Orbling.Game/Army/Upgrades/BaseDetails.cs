/*
 * Shows one base stat: name, level, icon, description, its value now and after the next level, and
 * a bar of progress.
 */
namespace Orbling.Game;

/// <summary>A stat of the base on the upgrade screen, and what its next level makes of it.</summary>
internal sealed class BaseDetails : Flex
{
    private readonly DetailsHeading heading = new();
    private readonly Image icon = Kit.Icon(null, 92);
    private readonly Label infoDescription = Kit.Body(), updateStats = Kit.Heading();
    private readonly Bar levels = Kit.Bar(Tone.Blue);

    public BaseDetails() : base(vertical: true, gap: 10) => this.With(
        heading,
        Row(gap: 18, icon, infoDescription.Flush().High(108).Grow()).FillWidth(),
        Kit.Well(Column(gap: 8, updateStats.Sized(520, 44), levels.Sized(520, 24))).FillWidth().High(104));

    public void Show(BaseUpgrade stat)
    {
        // UpgradePrice is null only at the top level, so it doubles as the test for it.
        var isTop = stat.UpgradePrice is null;
        heading.item.Localize(stat.NameId);
        heading.ShowLevel(stat.Level + 1, isTop);
        icon.Picture = stat.Icon;
        infoDescription.Localize(stat.DescriptionId);
        updateStats.Says(stat.UpdateStats());
        // Stored levels start at 0, so both sides get one more: level 4 with a top level of 9
        // gives 5 / 10 = 0.5.
        levels.Value = (stat.Level + 1f) / (stat.TopLevel + 1);
    }
}
