/*
 * Setup takes the clicked land, fills the popup from it and shows it. The green button then runs
 * OnConfirm, which passes the stored land to SelectCountryUI.Settle to become the home country.
 * Closing the popup instead settles nothing and turns the map's touch handling back on.
 */
namespace Orbling.Game;

/// <summary>Asks whether the country that was clicked on the map is to be the player's own.</summary>
public sealed class CountrySelectConfirm : Panel<CountrySelectConfirm>
{
    private readonly Label countryName = Kit.Title();
    private readonly FigureView skeletonGraphic = Kit.Figure("ball", "idle2");
    private readonly Button confirmBtn;
    private CountryData? land;

    public CountrySelectConfirm() => confirmBtn = Kit.Button(Tone.Green, "/SelectCountry/LetsGo", OnConfirm).Named("ConfirmCountry");

    public void Setup(CountryData land)
    {
        this.land = land;
        SelectCountryUI.OwnFirstUnit();
        countryName.Localize(land.CountryTextId);
        skeletonGraphic.Wear(land.CountryId);
        // The current home cannot be confirmed again: if the stored home is 7, a land whose
        // CountryId is 7 leaves the button disabled.
        confirmBtn.Interactable = land.CountryId != PrefInfo.GetFirstCountry();
        Show();
    }

    public override void Close()
    {
        base.Close();
        WorldMapHandler.Instance.getObjectTouch.IsActive = true;
    }

    protected override Widget Build() =>
        Kit.Popup(countryName, onClose: Close,
            Column(gap: 18,
                Kit.Showcase(skeletonGraphic).Sized(380, 220),
                Kit.Body("/SelectCountry/Question").Sized(380, 64),
                confirmBtn));

    private void OnConfirm()
    {
        if (land is null) return;

        // The picker's tutorial may still be pointing at its own button.
        TutorialController.Instance.CompleteStep();
        Deactive();
        SelectCountryUI.Settle(land);
    }
}
