/*
 * Shows a popup with the enemy's ball, once only, whose button leads back into battle. TagData
 * copies the land held on the map, because redrawing the map lets go of it, so it must run while
 * that land is still held. Setup dresses the enemy from the copy, and Revenge hands it back to the
 * map before attacking.
 */
namespace Orbling.Game;

/// <summary>Ends the upgrade tutorial by sending the player back against the land that beat them.</summary>
public sealed class TutUpgradeRevenge : Panel<TutUpgradeRevenge>
{
    private const string ShownKey = "TutUpgradeRevenge";

    private readonly FigureView me = Kit.Figure("ball", "idle2"), enemy = Kit.Figure("ball", "idle1").FacingLeft();

    public CountryData? holdingCountryData { get; private set; }

    public void TagData() => holdingCountryData = WorldMapHandler.Instance.onHolingComponent;

    public void Setup()
    {
        if (Prefs.GetFlag(ShownKey)) return;
        Prefs.SetFlag(ShownKey);
        // With no tagged land the enemy wears the skin of the map's fallback target; with neither,
        // its skin is left as it is.
        if ((holdingCountryData ?? WorldMapHandler.Instance.dataCouldPlay) is { } land) enemy.Wear(land.CountryId);
        Show();
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
    }

    public override void Close()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
        base.Close();
    }

    protected override Widget Build() =>
        Kit.Popup(Kit.Title("/Revenge/Title"), onClose: Close,
            Column(gap: 18,
                Kit.Showcase(Row(gap: 12, me, Kit.Icon("icons/sword", 80).With(Motion.Rock()), enemy)).Sized(500, 220),
                Kit.Body("/Revenge/Text").Sized(500, 70),
                Kit.Button(Tone.Gold, "icons/sword", Kit.Caption("/InvadedReport/Revenge"), Revenge).Named("Revenge").Wide(280).Commits()));

    private void Revenge()
    {
        Close();
        var map = WorldMapHandler.Instance;
        // This must come before Attack, which goes for the held land first. A land that the player
        // owns by now is not held again.
        if (!PvPPanel.Instance.IsLive && holdingCountryData is { } land && !map.CheckIfDefeated(land.id)) map.onHolingComponent = land;
        ChoosingComponentUI.Instance.Attack();
        UpgradeUI.Instance.Deactive();
        PvPPanel.Instance.Deactive();
        MasterControl.Instance.ShowBanner();
    }
}
