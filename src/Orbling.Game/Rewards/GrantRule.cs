/*
 * Turns a reward into coins, tickets, shield or boosters by passing its amount to whatever keeps
 * that kind. It remembers nothing, so each call pays again and callers must make sure that a
 * reward is due only once.
 */
namespace Orbling.Game;

/// <summary>The one rule by which every feature hands a reward over.</summary>
public static class GrantRule
{
    public static void Grant(this SpinReward reward)
    {
        var (kind, amount) = (reward.rewardType, reward.amount);
        switch (kind)
        {
            case TypeGiftDailyReward.Gold: CoinManager.Instance.AddCoin(amount); break;
            case TypeGiftDailyReward.Gem: CoinManager.Instance.AddGem(amount); break;
            case TypeGiftDailyReward.Elixir: CoinManager.Instance.AddElixir(amount); break;
            case TypeGiftDailyReward.StandardSpinTicket: SpinController.Instance.AddTicket(TicketType.Normal, amount); break;
            case TypeGiftDailyReward.PremiumSpinTicket: SpinController.Instance.AddTicket(TicketType.Vip, amount); break;
            case TypeGiftDailyReward.AutoShield: TerritoryShield.Extend(amount); break;
            // Each kind not named above must have a booster id; one without it throws here.
            default: PrefInfo.AddNumBooster(kind.BoosterId()!.Value, amount); break;
        }
    }
}
