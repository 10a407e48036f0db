namespace Orbling.Game;

/// <summary>One thing that a land yields steadily.</summary>
public sealed record MinningInfo(TypeGiftDailyReward item, float perHour)
{
    /// <summary>The amount an hour, with what the skill tree adds.</summary>
    public double GetSpeedBonus()
    {
        var bonus = MinningProfile.GetData();
        return perHour * (1.0 + item switch
        {
            TypeGiftDailyReward.Gold => bonus.bonusGold,
            TypeGiftDailyReward.Gem => bonus.bonusGem,
            TypeGiftDailyReward.Elixir => bonus.bonusFelixir,
            _ => 0,
        });
    }

    /// <summary>The amount an hour under a job's pickaxe and boosts.</summary>
    public double Rate(MinningWork? work) => GetSpeedBonus() * (work?.speed ?? 1) * (work?.Doubles(item) == true ? 2 : 1);
}
