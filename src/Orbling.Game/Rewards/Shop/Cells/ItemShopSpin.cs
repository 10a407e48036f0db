/*
 * Sells standard spin tickets through two buttons, whose gem prices are read from ShopTables when
 * the card is built. The ticket count is a live text, so the handler for SpinController's update
 * event has no text to write and just swells it.
 */
namespace Orbling.Game;

/// <summary>Standard tickets for gems, singly or by the ten.</summary>
public sealed class ItemShopSpin : ShopCard
{
    private const TypeGiftDailyReward Kind = TypeGiftDailyReward.StandardSpinTicket;

    public ItemShopSpin() : base(DataDailyReward.GetSprite(Kind, 1), Kind.NameId(), Narrow)
    {
        // Each button carries its own amount, x1 or x10, so the card's shared amount is hidden.
        quantityTxt.IsActive = false;
        content.Attach(new LiveText(() => YouHave(SpinController.Instance.GetTicket(TicketType.Normal))));
        AddOffer(tickets: 1, ShopTables.Current.price1);
        AddOffer(tickets: 10, ShopTables.Current.price2);
    }

    /// <summary>
    /// Paired with the removal in OnDisable; without that, a card enabled twice would swell twice
    /// per update.
    /// </summary>
    protected override void OnEnable() => SpinController.Instance.updateAc += UpdateText;

    protected override void OnDisable() => SpinController.Instance.updateAc -= UpdateText;

    private void UpdateText() => content.Swell(1.2f, 0.17f);

    private void AddOffer(int tickets, int price) =>
        AddButton(Kit.Button(Tone.Green, Row(gap: 4, Kit.Icon("icons/gem", 28), Kit.Caption().Says($"{price}")),
            () => Buy(tickets, price)))
            .Named($"BuyTickets{tickets}")
            .With(Kit.SmallCaption().Says($"x{tickets}").In(Tone.Gold).Pin(Anchor.TopRight, -18, 0));

    private void Buy(int tickets, int price)
    {
        SoundController.Instance.PlaySoundEffect2(SFX_2.ButtonClick);
        // Tickets are added after the gems are taken, so a refused payment ends here.
        if (!TryPay(price, inGems: true)) return;
        SpinController.Instance.AddTicket(TicketType.Normal, tickets);
        AnalyticsManager.Instance.LogEvent("Buy_SpinStanTicket");
    }
}
