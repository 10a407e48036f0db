namespace Orbling.Game;

/// <summary>Ends the upgrade tutorial by sending the player back against the land that beat them.</summary>
public sealed class TutUpgradeRevenge : Panel<TutUpgradeRevenge>
{
    public CountryData? holdingCountryData { get; private set; }

    public void TagData() => holdingCountryData = WorldMapHandler.Instance.onHolingComponent;

    public void Setup() => Show();

    protected override Widget Build() => Kit.Popup(null, Close, Kit.Figure());
}
