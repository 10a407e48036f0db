/*
 * Picks the first unit in the stats table whose unlock level lies above the player's, and shows
 * its figure with the level to reach. The choice is made in Refresh and kept in a field that the
 * tap handler reads, so Refresh has to run again after a level-up.
 */
namespace Orbling.Game;

/// <summary>The next kind of unit that a player level will open. It is gone once all are open.</summary>
public sealed class NextUnitTeaser : Button
{
    private readonly FigureView skeletonGraphic = Kit.Figure();
    private readonly Label nextText = Kit.Entry().Wrapping();
    private UnitStatsData? stats;

    public NextUnitTeaser() : base(Styles.Card(Tone.Cream))
    {
        Clicked += PopupNextUnitUnlock;
        this.Named("NextUnit").Sized(248, 68).Padded(96, 5, 10, 9).With(nextText.Fill(), skeletonGraphic.Sized(92).At(Anchor.BottomLeft, 6, -6));
    }

    public void Refresh()
    {
        // The comparison is strict: at level 5 a unit that unlocks at 5 is passed over. Table
        // order decides which of the later units counts as next.
        stats = UnitStats.Table.stats.FirstOrDefault(unit => unit.levelUnlock > PlayerProgress.Level);
        IsActive = stats is not null;
        if (stats is null) return;
        skeletonGraphic.Show(stats.assets);
        // The lambda captures this local, so it keeps its unit even when a later Refresh changes
        // the field.
        var unit = stats;
        nextText.Localize(() => WithLevel("/ChooseEnemy/ReachLevel", unit));
    }

    private static string WithLevel(string textId, UnitStatsData unit) => Localization.Text(textId).Replace("XXX", $"{unit.levelUnlock}");

    private void PopupNextUnitUnlock()
    {
        if (stats is not null) NextUnitPopup.Instance.SetUp(WithLevel("/NextUnit/Narrator", stats), stats.assets);
    }
}
