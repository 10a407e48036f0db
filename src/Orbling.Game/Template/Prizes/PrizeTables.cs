namespace Orbling.Game;

/// <summary>What the seven-day gift and the two wheels give.</summary>
public sealed record PrizeTables(RewardData[] dailyGiftsList, RewardData[] rewardDatas, WeightedValue[] PricesWithWeights)
{
    public static PrizeTables Current => Content.Load<PrizeTables>("tables/puzzle-prizes");

    /// <summary>Draws a row of the weighted wheel. A weight counts as the next whole number.</summary>
    public int DrawRow(Random random)
    {
        int[] weightedList = [.. PricesWithWeights.SelectMany((row, index) => Enumerable.Repeat(index, (int)MathF.Ceiling(Math.Max(row.Weight, 0))))];
        return weightedList[random.Next(weightedList.Length)];
    }
}

/// <summary>A sector of the weighted wheel: the hints that it pays, and its share of the chances.</summary>
public sealed record WeightedValue(int Hints, float Weight);
