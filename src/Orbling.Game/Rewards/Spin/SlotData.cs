namespace Orbling.Game;

public sealed record SpinSlotData(SpinReward reward, int groupID)
{
    /// <summary>It has been won, and cannot be again.</summary>
    public bool isDone { get; set; }
}

/// <summary>A built wheel: its slots, clockwise from the top.</summary>
public sealed record SlotData(List<SpinSlotData> data)
{
    public static SlotData Build(WheelTables tables, Random random)
    {
        var groups = tables.Groups;
        SpinSlotData[] slots =
            [.. tables.layout.SelectMany(entry => groups[entry.rewardIndex].GetRangeReward(entry.amount, entry.rewardIndex, random))];
        random.Shuffle(slots);
        return new SlotData([.. slots]);
    }

    /// <summary>Whether a wheel read from a save could have come from this layout.</summary>
    public bool Fits(WheelData[] layout) =>
        data.Count == layout.Sum(entry => entry.amount)
        && data.All(slot => slot is { groupID: >= 0 } && slot.groupID < layout.Length && slot.reward.IsSound());

    public int TotalRewardLeft() => data.Count(slot => !slot.isDone);

    /// <summary>Picks among the slots not yet won, each with its group's weight; evenly if none has any.</summary>
    public int GetRandomSlotIndex(WheelData[] layout, Random random)
    {
        var candidates = Open();
        var total = candidates.Sum(Weight);
        if (total <= 0) return candidates[random.Next(candidates.Count)];
        var rest = random.Between(0, total);
        foreach (var index in candidates)
        {
            if ((rest -= Weight(index)) < 0) return index;
        }

        return candidates[^1];

        float Weight(int index) => layout[data[index].groupID].percent;
    }

    public int GetFirstSpin(int groupID) => Open().FirstOrDefault(index => data[index].groupID == groupID, Open()[0]);

    /// <summary>Marks the picked slot as won, and as many others, drawn evenly, as make up the count.</summary>
    public List<SpinReward> Win(int picked, int count, Random random)
    {
        var others = Open();
        others.Remove(picked);
        while (others.Count > count - 1) others.RemoveAt(random.Next(others.Count));
        List<SpinSlotData> won = [data[picked], .. others.Select(index => data[index])];
        foreach (var slot in won) slot.isDone = true;
        return [.. won.Select(slot => slot.reward)];
    }

    private List<int> Open() => [.. Enumerable.Range(0, data.Count).Where(index => !data[index].isDone)];
}
