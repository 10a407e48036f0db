namespace Orbling.Game;

/// <summary>A group of rewards of about the same worth, from which some of a wheel's slots are drawn.</summary>
public sealed record SpinRewardData(SpinReward[] data)
{
    /// <summary>Reads lines of: group (from 1), kind, amount, most slots on one wheel, icon.</summary>
    public static SpinRewardData[] CreatRewardsArrayFromData(string text) =>
    [
        .. RewardTable.Rows(text)
            .GroupBy(row => RewardTable.Number(row[0]), row => new SpinReward(
                RewardTable.Kind(row[1]), RewardTable.Number(row[2]), RewardTable.Number(row[3]), RewardTable.Number(row[4])))
            .OrderBy(group => group.Key)
            .Select(group => new SpinRewardData([.. group])),
    ];

    /// <summary>Draws slots evenly, each reward no more often than it allows.</summary>
    public List<SpinSlotData> GetRangeReward(int rangeLenght, int groupID, Random random)
    {
        List<SpinReward> left = [.. data];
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
