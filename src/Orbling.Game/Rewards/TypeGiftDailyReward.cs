namespace Orbling.Game;

/// <summary>The kinds of reward that every feature shares. The numbers are in saves.</summary>
public enum TypeGiftDailyReward
{
    Gold,
    Tornado,
    Meteor,
    SpeedUp,

    /// <summary>Counted in hours.</summary>
    AutoShield,
    StandardSpinTicket,
    PremiumSpinTicket,
    Gem,
    Elixir,
    Immune,
}

public static class RewardKinds
{
    /// <summary>The battle's number for a booster; null for any other kind.</summary>
    public static int? BoosterId(this TypeGiftDailyReward kind) => kind switch
    {
        TypeGiftDailyReward.Tornado => 0,
        TypeGiftDailyReward.Meteor => 1,
        TypeGiftDailyReward.SpeedUp => 2,
        TypeGiftDailyReward.Immune => 3,
        _ => null,
    };

    /// <summary>An amount as the player reads it: "250", or "3H" of shield.</summary>
    public static string Quantity(this TypeGiftDailyReward kind, int amount) =>
        kind == TypeGiftDailyReward.AutoShield ? Localization.Text("/Reward/Hours", amount) : $"{amount}";

    public static string NameId(this TypeGiftDailyReward kind) => $"/Reward/{kind}";
}
