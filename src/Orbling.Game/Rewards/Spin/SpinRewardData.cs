namespace Orbling.Game;

/// <summary>A reward of a group, with its weight in a draw of one.</summary>
public readonly record struct SpinDataRandomBox(int percentBox, SpinReward reward);

/// <summary>A group of rewards of about the same worth, from which some of a wheel's slots are drawn.</summary>
/// <param name="equalPercent">A draw of one ignores the weights.</param>
public sealed record SpinRewardData(SpinDataRandomBox[] data, bool equalPercent = true)
{
    /// <summary>Reads lines of: group (from 1), kind, amount, most slots on one wheel, icon.</summary>
    public static SpinRewardData[] CreatRewardsArrayFromData(string text) =>
    [
        .. RewardTable.Rows(text)
            .GroupBy(row => RewardTable.Number(row[0]), row => new SpinDataRandomBox(0, new SpinReward(
                RewardTable.Kind(row[1]), RewardTable.Number(row[2]), RewardTable.Number(row[3]), RewardTable.Number(row[4]))))
            .OrderBy(group => group.Key)
            .Select(group => new SpinRewardData([.. group])),
    ];

    /// <summary>One reward of the group; none if it is empty or has no weight at all.</summary>
    public SpinReward? GetRandomReward(Random random)
    {
        var isEven = equalPercent || data.Length == 1;
        var rest = random.Next(data.Sum(Weight));
        return data.FirstOrDefault(box => (rest -= Weight(box)) < 0).reward;

        int Weight(SpinDataRandomBox box) => isEven ? 1 : box.percentBox;
    }

    /// <summary>Draws slots evenly, each reward no more often than it allows.</summary>
    public List<SpinSlotData> GetRangeReward(int rangeLenght, int groupID, Random random)
    {
        List<SpinReward> left = [.. data.Select(box => box.reward)];
        List<SpinSlotData> slots = [];
        while (slots.Count < rangeLenght)
        {
            var index = random.Next(left.Count);
            var reward = left[index];
            slots.Add(new SpinSlotData(reward with { showMax = -1 }, groupID));
            if (reward.showMax > 1) left[index] = reward with { showMax = reward.showMax - 1 };
            else left.RemoveAt(index);
        }

        return slots;
    }
}
