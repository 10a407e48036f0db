/*
 * Shows the stored count of one ticket type and opens the shop's booster tab when tapped. It
 * listens to SpinController only while enabled, so OnEnable and OnDisable must stay paired.
 */
namespace Orbling.Game;

/// <summary>Counts one kind of ticket, and leads to the shop that sells them.</summary>
public sealed class TicketPanel : Button
{
    private readonly TicketType type;
    private readonly Label dataText = Kit.Caption();
    private readonly Image coinTransform;

    public TicketPanel(TicketType type)
    {
        this.type = type;
        coinTransform = Kit.Icon(type.Icon(), 54);
        Clicked += OpenShop;
        this.Named($"Tickets{type}").Padded(0, 0, 26, 0)
            .With(Kit.Counter(coinTransform, dataText), Kit.Icon("icons/plus", 34).At(Anchor.Right));
    }

    protected override void OnEnable()
    {
        SpinController.Instance.updateAc += UpdateData;
        // Catches up with changes made while the panel was disabled and not listening.
        UpdateData();
    }

    protected override void OnDisable() => SpinController.Instance.updateAc -= UpdateData;

    private static void OpenShop()
    {
        // The shop stays shut during a spin.
        if (!NewSpinPanel.Instance.isSpinning) CoinRewardPanel.Instance.Setup(ShopShelves.BoosterTab);
    }

    private void UpdateData()
    {
        // The event does not say which type changed, so a panel also refreshes and swells when the
        // other type's count does.
        dataText.Text = $"{SpinController.Instance.GetTicket(type)}";
        coinTransform.Swell(1.34f, 0.08f);
    }
}
