namespace Orbling.Game;

/// <summary>The standard and the premium wheel, each with a ticket of its own. The names are in saves.</summary>
public enum TicketType { Normal, Vip }

public static class Tickets
{
    public static Picture Icon(this TicketType type) => DataDailyReward.GetSprite(
        type == TicketType.Vip ? TypeGiftDailyReward.PremiumSpinTicket : TypeGiftDailyReward.StandardSpinTicket);
}
